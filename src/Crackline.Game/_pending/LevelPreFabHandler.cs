/*
 * Keeps tutorial state as flags: ShowTutorial and StopTutorial switch showingTutorial and leave
 * startTutorial untouched.
 */
using Crackline.Engine.Core;

namespace Crackline.Game.Level;

public sealed class LevelPreFabHandler : Behaviour
{
    public bool startTutorial;
    public bool showingTutorial;

    public void ShowTutorial() => showingTutorial = true;
    public void StopTutorial() => showingTutorial = false;
}
