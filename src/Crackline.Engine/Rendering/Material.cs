namespace Crackline.Engine.Rendering;

/// <summary>A render material whose colour is shared by every renderer that uses it: change it once, every user shows it.</summary>
public sealed class Material
{
    public Material(string name, Color color) { Name = name; Color = color; }
    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>An independent material with the same settings.</summary>
    public Material Clone() => new(Name, Color);
}
