namespace Crackline.Game.Scenes;

/// <summary>How the scenes are set up for this program run.</summary>
public sealed class SceneOptions
{
    /// <summary>The main menu greets a player; scripted play starts straight in the level.</summary>
    public bool ShowMainMenu { get; init; } = true;
}
