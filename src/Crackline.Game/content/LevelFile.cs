namespace Crackline.Game.Content;

/// <summary>One level as stored in assets/levels: world units, the board centred on the origin.</summary>
public sealed class LevelFile
{
    public string? Name { get; set; }
    public List<EggSpec>? BadEggs { get; set; }
    public List<EggSpec>? GoodEggs { get; set; }
    public List<BlockSpec>? Obstacles { get; set; }
    public List<LiftSpec>? Lifts { get; set; }
    public WheelSpec? Wheel { get; set; }
    public List<BlockSpec>? Platforms { get; set; }
    public List<BlockSpec>? Targets { get; set; }
    public bool StartTutorial { get; set; }
    public bool WheelTutorial { get; set; }
    /// <summary>The tutorial hand's path, shown with the opening tutorial or a hint.</summary>
    public List<float[]>? Tutorial { get; set; }
    /// <summary>The points of one stroke that wins the level.</summary>
    public List<float[]>? Solution { get; set; }
    /// <summary>Taps the solution needs besides its stroke (a wheel to free, a lift to start).</summary>
    public List<TapSpec>? SolutionTaps { get; set; }
}

public sealed class TapSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Tapped once the stroke is finished rather than before it.</summary>
    public bool AfterStroke { get; set; }
}

public sealed class EggSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>A floating egg holds its place until the line hits it.</summary>
    public bool Floating { get; set; }
}

/// <summary>A box: a static obstacle, a rotating platform or a target.</summary>
public sealed class BlockSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    /// <summary>Degrees.</summary>
    public float Rotation { get; set; }
    /// <summary>"green" (grippy) or "yellow" (bouncy); obstacles only.</summary>
    public string? Material { get; set; }
    /// <summary>Degrees per second; platforms only.</summary>
    public float Speed { get; set; }
}

public sealed class LiftSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 1.2f;
    public float Height { get; set; } = 0.25f;
    /// <summary>"horizontal" or "vertical".</summary>
    public string? Axis { get; set; }
    public float Lower { get; set; }
    public float Upper { get; set; }
    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 1f;
    public bool StartMoving { get; set; }
    /// <summary>"left", "right", "up" or "down".</summary>
    public string? Direction { get; set; }
    public bool IgnoreLine { get; set; }
}

public sealed class WheelSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Mass { get; set; } = 2f;
    /// <summary>Released when the stroke is finished rather than by a tap.</summary>
    public bool ReleasedByStroke { get; set; }
}
