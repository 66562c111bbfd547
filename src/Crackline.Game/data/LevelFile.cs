namespace Crackline.Game.Data;

/// <summary>One level as stored in assets/levels: world units, the board centred on the origin.</summary>
public sealed class LevelFile
{
    /// <summary>The format this game writes; a file without a version is version 1, which differs only by lacking the newer fields.</summary>
    public const int CurrentVersion = 2;

    /// <summary>Stable identity that saved progress is keyed by; a file without one takes its file name without ".json".</summary>
    public string? Id { get; set; }
    public int? Version { get; set; }
    /// <summary>The displayed name.</summary>
    public string? Name { get; set; }
    /// <summary>What the level teaches, in a few words.</summary>
    public string? Teaches { get; set; }
    /// <summary>Seconds allowed after the stroke is finished; absent: the scene's Timer.</summary>
    public float? Timer { get; set; }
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
    /// <summary>Further strokes that win the level.</summary>
    public List<PlaySpec>? Solutions { get; set; }
    /// <summary>Strokes that must not win it.</summary>
    public List<PlaySpec>? MustFail { get; set; }
    public List<SeesawSpec>? Seesaws { get; set; }
    public List<PropSpec>? Props { get; set; }
    public List<RopeSpec>? Ropes { get; set; }
    public List<SpringPadSpec>? SpringPads { get; set; }
    public List<BlockSpec>? Conveyors { get; set; }
    /// <summary>Areas the stroke may not be drawn in; the finished line falls through them.</summary>
    public List<BlockSpec>? NoDrawZones { get; set; }
    public List<GlassSpec>? GlassPanes { get; set; }
    /// <summary>The longest stroke allowed, world units of ink; absent: unlimited.</summary>
    public float? InkBudget { get; set; }
    /// <summary>Most ink for three stars, then for two: [threeStarInk, twoStarInk]; absent: derived from the solution.</summary>
    public float[]? Stars { get; set; }
}
