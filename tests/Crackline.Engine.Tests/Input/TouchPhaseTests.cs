/*
 * Checks which touch phase a Behaviour sees in each frame of a press, and that an interceptor can
 * keep a press from the game. TouchLog notes the phase of touch 0 once per Update, or null without
 * a touch, so its list reads as one entry per frame. The tests script a pointer between steps and
 * compare the lists.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;

namespace Crackline.Engine.Tests.Input;

public sealed class TouchLog : Behaviour
{
    public readonly List<TouchPhase?> Phases = new();
    protected override void Update() => Phases.Add(InputState.TouchCount > 0 ? InputState.GetTouch(0).Phase : null);
}

public class TouchPhaseTests
{
    private sealed class Wall : IPointerInterceptor
    {
        public readonly List<TouchPhase> Seen = new();
        /// <summary>
        /// Only the strip left of x = 100 captures.
        /// </summary>
        public bool CapturesPress(Vector2 p) => p.X < 100;
        public void OnCapturedPointer(Vector2 p, TouchPhase phase) => Seen.Add(phase);
    }

    [Fact]
    public void Touch_zero_exists_in_press_frame_while_held_and_in_release_frame()
    {
        TouchLog? log = null;
        SceneManager.Register(0, "Touch", _ => log = new GameObject("log").AddComponent<TouchLog>());
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        host.Step();
        host.Scripted.Press(new Vector2(200, 300));
        host.Step();
        // A second step without movement gives Stationary.
        host.Step();
        host.Scripted.Move(new Vector2(210, 300));
        host.Step();
        host.Scripted.Release();
        host.Step();
        // The release frame still has the touch, as Ended; it takes one more frame for it to be
        // gone.
        host.Step();
        Assert.Equal(new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null }, log!.Phases);
    }

    [Fact]
    public void Press_captured_by_an_overlay_never_reaches_the_game()
    {
        TouchLog? log = null;
        SceneManager.Register(0, "Touch", _ => log = new GameObject("log").AddComponent<TouchLog>());
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.LoadFirstScene(0);
        var wall = new Wall();
        InputState.AddInterceptor(wall);
        host.Scripted.Press(new Vector2(50, 300));
        host.Step();
        // This point is outside the wall's strip, yet the wall still gets the move and the
        // release: who owns a press is settled where it begins and holds until it ends.
        host.Scripted.Move(new Vector2(300, 300));
        host.Step();
        host.Scripted.Release();
        host.Step();
        Assert.All(log!.Phases, p => Assert.Null(p));
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended }, wall.Seen);
    }
}
