namespace Crackline.Game.Ui;

/// <summary>Stand-in for the game UI until its branch is merged: only the members the game core calls.</summary>
public class UiManager : Crackline.Engine.Core.Behaviour
{
    public static UiManager? instance;
    public static bool LevelHintShown;
    public bool gameSound = true;
    public bool gameHaptics = true;
    public static readonly List<string> Calls = new();

    protected override void Awake() => instance = this;
    public void DrawStart() { }
    public void ShowLevelNumber(int level) => Calls.Add($"ShowLevelNumber {level}");
    public void DisableHintButton() => Calls.Add("DisableHintButton");
    public void Win() => Calls.Add("Win");
    public void Failed() => Calls.Add("Failed");
}
