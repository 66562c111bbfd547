using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;
using Crackline.Game.Level;
using Crackline.Game.Scenes;

namespace Crackline.Game.Play;

/// <summary>
/// --record: writes the pointer of every frame of the first game scene, from its first frame with
/// no cover up, with the frame's time, so --play FILE can replay that level exactly. The file is written once the level's result is known
/// (so a window killed afterwards still leaves it), and again when that scene ends or the app quits.
/// </summary>
public sealed class PlayRecorder(string path, GameHost host) : IEngineSystem
{
    private int _stepsAtLastFrame;
    private RecordedPlay? _recording;
    private Scene? _scene;
    private bool _finished;
    private bool _savedAtResult;

    public void OnInput()
    {
        if (_finished) return;
        var active = SceneManager.GetActiveScene();
        if (_scene is null)
        {
            if (!PlayReady.Now) return;
            _scene = active;
            _recording = new RecordedPlay { Level = Saturating.Add(PrefsManager.level, 1) };
        }
        else if (active != _scene)
        {
            Finish();
            return;
        }
        var at = InputState.MousePosition;
        // After steps the game did not see (a cover, the wait before the start), the frame's time holds
        // that wait; a replay lives through its own wait, so only a plain frame's length is kept.
        bool afterWait = host.StepsTaken - _stepsAtLastFrame > 1 || _recording!.Frames.Count == 0;
        _stepsAtLastFrame = host.StepsTaken;
        double seconds = afterWait ? host.Options.FrameSeconds : Time.UnscaledDeltaTime;
        _recording!.Frames.Add(new RecordedFrame(seconds, InputState.GetMouseButton(0), at.X, at.Y));
        if (!_savedAtResult && LevelManager.Instance is { } lm && (lm.win || lm.levelfailed))
        {
            _savedAtResult = true;
            Save();
        }
    }

    public void OnAppRunEnd() => Finish();

    private void Finish()
    {
        if (_finished || _recording is null) return;
        _finished = true;
        Save();
    }

    private void Save()
    {
        try
        {
            _recording!.Save(path);
            Log.Debug($"recorded {_recording!.Frames.Count} frames of level {_recording.Level} to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the recording {path}: {e.Message}");
        }
    }
}
