namespace Crackline.Game.Data;

/// <summary>One egg skin: its shell, its pattern and the colour its shell fragments take.</summary>
public sealed class EggSkin
{
    public string Name { get; set; } = "Classic";
    public string Shell { get; set; } = "#8E5BD6";
    public string Pattern { get; set; } = "#5B2E9C";
    public string Fragment { get; set; } = "#8E5BD6";
}
