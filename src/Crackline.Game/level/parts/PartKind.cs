namespace Crackline.Game.Level.Parts;

/// <summary>The names of the puzzle parts a level may hold; seen tips are stored under them.</summary>
public static class PartKind
{
    public const string Seesaw = "seesaw";
    public const string Prop = "prop";
    public const string Rope = "rope";
    public const string SpringPad = "springPad";
    public const string Conveyor = "conveyor";
    public const string NoDrawZone = "noDrawZone";
    public const string Glass = "glass";
    public const string ArmouredEgg = "armouredEgg";
    public const string InkBudget = "inkBudget";
}
