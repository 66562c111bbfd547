using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object in scaled time: moves between states on
/// named triggers, calls animation events by method name on the object's behaviours, and applies
/// the state's curves. A trigger no transition uses does nothing; a disabled animator takes no
/// triggers and fires no events.
/// </summary>
public sealed class Animator : Behaviour
{
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorState? _state;
    private float _time;
    private float _eventsFiredUntil;
    private readonly CurveApplier _curves = new();

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplier of the time the states advance by.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds since the current state began (wrapped for looping states).</summary>
    public float StateTime => _time;

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Sets a trigger; it waits until a transition from the current state consumes it, or until reset.</summary>
    public void SetTrigger(string name)
    {
        if (!IsActiveAndEnabled || Controller is null || !Controller.HasTrigger(name)) return;
        _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Enters a state at once, from its start; an unknown name is reported and ignored.</summary>
    public void Play(string stateName)
    {
        var state = Controller?.GetState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }
        Enter(state);
    }

    protected override void OnEnable()
    {
        if (_state is null && Controller?.DefaultState is { } first && Controller.GetState(first) is { } state) Enter(state);
    }

    protected override void Update()
    {
        if (Controller is null) return;
        if (_state is null)
        {
            if (Controller.DefaultState is not { } first || Controller.GetState(first) is not { } initial) return;
            Enter(initial);
        }
        TakeTransition();
        Advance(Time.DeltaTime * Speed);
        if (_state is not null && !IsDestroyed) _curves.Apply(this, _state, _time);
    }

    protected override void OnCopied(Component original, CopyMap map)
    {
        _triggers = new HashSet<string>(((Animator)original)._triggers, StringComparer.Ordinal);
        _curves.Forget();
    }

    private void TakeTransition()
    {
        // every transition waits for a trigger: with none set there is nothing to look at
        if (_triggers.Count == 0) return;
        var transitions = Controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.From is not null && t.From != _state!.Name) || !_triggers.Remove(t.Trigger)) continue;
            Enter(Controller.GetState(t.To)!);
            return;
        }
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0;
        _eventsFiredUntil = -1f;
    }

    private void Advance(float dt)
    {
        var state = _state!;
        float end = _time + dt;
        if (state.Loop && state.Duration > 0)
        {
            while (end >= state.Duration && IsActiveAndEnabled && _state == state)
            {
                FireEvents(state, end: state.Duration, includeEnd: false);
                end -= state.Duration;
                _eventsFiredUntil = -1f;
            }
            _time = end;
            FireEvents(state, end, includeEnd: true);
            return;
        }
        _time = MathF.Min(end, state.Duration);
        FireEvents(state, _time, includeEnd: true);
        if (end >= state.Duration && state.Next is { } next && _state == state && Controller!.GetState(next) is { } following)
            Enter(following);
    }

    private void FireEvents(AnimatorState state, float end, bool includeEnd)
    {
        foreach (var e in state.Events)
        {
            if (e.Time <= _eventsFiredUntil) continue;
            if (includeEnd ? e.Time > end : e.Time >= end) break;
            _eventsFiredUntil = e.Time;
            GameObject.SendMessage(e.FunctionName);
            // an event may switch the state, disable the animator or destroy the object
            if (_state != state || !IsActiveAndEnabled || IsDestroying) return;
        }
        _eventsFiredUntil = MathF.Max(_eventsFiredUntil, includeEnd ? end : end - 1e-6f);
    }
}
