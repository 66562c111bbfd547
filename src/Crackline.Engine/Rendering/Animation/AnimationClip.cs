namespace Crackline.Engine.Rendering;

/// <summary>A named method called on the object's behaviours when a state's time passes <see cref="Time"/> (seconds).</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);

/// <summary>
/// One state of an animator: a duration in seconds, looping or not, optional curves and events,
/// and optionally the state it moves on to when it ends.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = new();
    private readonly Dictionary<AnimatedProperty, AnimationCurve> _curves = new();

    public AnimatorState(string name, float duration, bool loop = false)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a state needs a name", nameof(name));
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentException($"duration must be ≥ 0 seconds, got {duration}", nameof(duration));
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Duration { get; }
    public bool Loop { get; }

    /// <summary>The state entered when this one ends (not looping); null stays on the last frame.</summary>
    public string? Next { get; set; }

    public IReadOnlyList<AnimationEvent> Events => _events;
    public IReadOnlyDictionary<AnimatedProperty, AnimationCurve> Curves => _curves;

    public AnimatorState AddEvent(float time, string functionName)
    {
        if (!float.IsFinite(time) || time < 0) throw new ArgumentException($"event time must be ≥ 0, got {time}", nameof(time));
        _events.Add(new AnimationEvent(time, functionName));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public AnimatorState SetCurve(AnimatedProperty property, AnimationCurve curve)
    {
        _curves[property] = curve;
        return this;
    }

    /// <summary>The same curve on both scale axes.</summary>
    public AnimatorState SetScaleCurve(AnimationCurve curve) => SetCurve(AnimatedProperty.ScaleX, curve).SetCurve(AnimatedProperty.ScaleY, curve);
}

/// <summary>A move to another state when a trigger is set; from one state, or from any when <see cref="From"/> is null.</summary>
public readonly record struct AnimatorTransition(string? From, string Trigger, string To);

/// <summary>The states and trigger transitions an animator runs; shared by every animator (and copy) that uses it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(AnimatorState state)
    {
        _states.Add(state.Name, state);
        DefaultState ??= state.Name;
        return state;
    }

    public AnimatorState AddState(string name, float duration, bool loop = false) => AddState(new AnimatorState(name, duration, loop));

    /// <summary>Adds a move from a state (or any state when <paramref name="from"/> is null) to another on a trigger.</summary>
    public void AddTransition(string? from, string trigger, string to)
    {
        if (from is not null && !_states.ContainsKey(from)) throw new ArgumentException($"no state '{from}'", nameof(from));
        if (!_states.ContainsKey(to)) throw new ArgumentException($"no state '{to}'", nameof(to));
        _transitions.Add(new AnimatorTransition(from, trigger, to));
        _triggers.Add(trigger);
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>True when some transition uses this trigger.</summary>
    public bool HasTrigger(string trigger) => _triggers.Contains(trigger);
}
