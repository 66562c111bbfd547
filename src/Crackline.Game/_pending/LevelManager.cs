/*
 * Holds the current level number and moves it on by one, saving it through PrefsManager.
 */
using Crackline.Engine.Core;

namespace Crackline.Game.Level;

public sealed class LevelManager : Behaviour
{
    public static LevelManager? Instance;
    public LevelPreFabHandler? currlevelHandler;
    public bool levelfailed;
    public int level;

    protected override void Awake() => Instance = this;

    public void IncreaseLevel()
    {
        // A failed level keeps its number, saved value and hint flag.
        if (levelfailed) return;
        level += 1;
        PrefsManager.level = level;
        Crackline.Game.UI.UiManager.LevelHintShown = false;
    }
}
