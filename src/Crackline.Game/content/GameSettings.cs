namespace Crackline.Game.Content;

/// <summary>Scene values of the game scene (assets/settings/scene.json).</summary>
public sealed class SceneSettings
{
    /// <summary>Seconds allowed after the stroke is finished.</summary>
    public float Timer { get; set; } = 6f;
    public int TotalLevel { get; set; } = 12;
    /// <summary>World units between the line's points.</summary>
    public float VerticesDistance { get; set; } = 0.1f;
    /// <summary>Mass of the stroke template's body before the points are added.</summary>
    public float StrokeMass { get; set; } = 1f;
    public PointerSettings Pointer { get; set; } = new();
    /// <summary>One dot colour per line colour of the shop, "#RRGGBB".</summary>
    public List<string> LineColors { get; set; } = new() { "#2B2D42" };
}

/// <summary>The pointer body's target joint and size.</summary>
public sealed class PointerSettings
{
    public float Radius { get; set; } = 0.05f;
    /// <summary>Hertz.</summary>
    public float Frequency { get; set; } = 25f;
    public float DampingRatio { get; set; } = 1f;
    /// <summary>Newtons.</summary>
    public float MaxForce { get; set; } = 10000f;
    public float Mass { get; set; } = 0.1f;
}

/// <summary>The hand-tuned physics values given to Adjustment (assets/settings/physics-tuning.json).</summary>
public sealed class PhysicsTuning
{
    public float CharacterFriction { get; set; } = 0.6f;
    public float CharacterBounciness { get; set; }
    public float TargetFriction { get; set; } = 0.4f;
    public float TargetBounciness { get; set; } = 0.6f;
    public float GreenObstacleFriction { get; set; } = 0.8f;
    public float GreenObstacleBounciness { get; set; }
    public float YellowObstacleFriction { get; set; } = 0.2f;
    public float YellowObstacleBounciness { get; set; } = 0.7f;
    public float LineFriction { get; set; } = 0.5f;
    public float LineBounciness { get; set; }
    public float LineThickness { get; set; } = 0.12f;
    public float LineMass { get; set; } = 1f;
}

/// <summary>One egg skin: its shell, its pattern and the colour its shell fragments take.</summary>
public sealed class EggSkin
{
    public string Name { get; set; } = "Classic";
    public string Shell { get; set; } = "#8E5BD6";
    public string Pattern { get; set; } = "#5B2E9C";
    public string Fragment { get; set; } = "#8E5BD6";
}

/// <summary>Everything the game scene reads from assets/settings.</summary>
public sealed class GameSettings
{
    public SceneSettings Scene { get; set; } = new();
    public PhysicsTuning Physics { get; set; } = new();
    public List<EggSkin> Skins { get; set; } = new() { new EggSkin() };
    public bool Development { get; set; }
}
