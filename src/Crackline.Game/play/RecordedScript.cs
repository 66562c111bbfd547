/*
 * Hands out one recorded frame per Drive call, ignoring the caller's frame time; FrameSeconds then
 * tells how long to step.
 */
using System.Numerics;
using Crackline.Engine.Hosting;

namespace Crackline.Game.Play;

/// <summary>Replays a recording: every frame gets its recorded pointer and lasts its recorded time.</summary>
public sealed class RecordedScript(RecordedPlay recording) : IPlayScript
{
    private int _next;

    public bool Done => _next >= recording.Frames.Count;

    public double? FrameSeconds { get; private set; }

    public void Drive(GameHost host, float frameSeconds)
    {
        if (Done)
        {
            // Without this reset, steps after the end would repeat the last recorded length.
            FrameSeconds = null;
            return;
        }
        // Done turns true as the last frame is taken, before the host steps it.
        var frame = recording.Frames[_next++];
        var at = new Vector2(frame.X, frame.Y);
        if (frame.Down) host.Scripted.Press(at);
        else host.Scripted.Release(at);
        FrameSeconds = frame.Seconds;
    }
}
