namespace Crackline.Game.Data;

/// <summary>Everything the game scene reads from assets/settings.</summary>
public sealed class GameSettings
{
    public SceneSettings Scene { get; set; } = new();
    public PhysicsTuning Physics { get; set; } = new();
    public List<EggSkin> Skins { get; set; } = new() { new EggSkin() };
    public bool Development { get; set; }
}
