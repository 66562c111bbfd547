using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

public enum EmissionShape
{
    /// <summary>From a random point in a circle of <see cref="ParticleSystem.ShapeRadius"/>, moving outward in every direction.</summary>
    Circle,
    /// <summary>Along the object's up direction, spread within <see cref="ParticleSystem.ConeAngle"/> degrees either side.</summary>
    Cone,
}

/// <summary>
/// Simple particle bursts in world space: <see cref="Play"/> emits <see cref="BurstCount"/> particles
/// at once; each lives, moves, falls and fades on its own. Plays when its object is activated while
/// <see cref="PlayOnAwake"/> is set. Random values come from <see cref="GameRandom"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour, IWorldRenderer
{
    private static readonly Sprite DefaultSprite = Sprite.Circle("particle", 1f, Color.White);

    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;

    public int BurstCount { get; set; } = 20;
    /// <summary>Seconds, picked per particle between min and max.</summary>
    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    /// <summary>World units per second.</summary>
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 3f;
    /// <summary>Diameter in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    /// <summary>Multiplier of the world's gravity (9.81 world units/s² downward).</summary>
    public float GravityModifier { get; set; }
    public EmissionShape Shape { get; set; } = EmissionShape.Circle;
    /// <summary>World units.</summary>
    public float ShapeRadius { get; set; }
    /// <summary>Degrees either side of the up direction.</summary>
    public float ConeAngle { get; set; } = 25f;
    public bool PlayOnAwake { get; set; } = true;
    public Sprite? Sprite { get; set; }
    public Material? SharedMaterial { get; set; }
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; WorldRenderers.Reorder(this); }
    }
    private int _sortingOrder;

    /// <summary>True from <see cref="Play"/> until its particles have all died or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _alive;

    /// <summary>Emits a burst now; particles still alive from an earlier burst keep going.</summary>
    public void Play()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Emit(BurstCount);
        IsPlaying = _alive > 0;
    }

    /// <summary>Stops playing; with <paramref name="clear"/> the particles vanish at once, else they live out their lives.</summary>
    public void Stop(bool clear = true)
    {
        IsPlaying = false;
        if (clear) _alive = 0;
    }

    public void Clear() => _alive = 0;

    /// <summary>Adds particles at the emitter now.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureRoom(_alive + count);
        var origin = Transform.Position;
        for (int i = 0; i < count; i++) _particles[_alive++] = NewParticle(new Vector2(origin.X, origin.Y));
    }

    protected override void OnEnable()
    {
        WorldRenderers.Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        WorldRenderers.Remove(this);
        Stop();
    }

    protected override void OnCopied(Component original, CopyMap map)
    {
        var o = (ParticleSystem)original;
        _particles = (Particle[])o._particles.Clone();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances every particle by a number of seconds.</summary>
    public void Simulate(float seconds)
    {
        var gravity = new Vector2(0, -9.81f * GravityModifier) * seconds;
        int write = 0;
        for (int i = 0; i < _alive; i++)
        {
            var p = _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * seconds;
            _particles[write++] = p;
        }
        _alive = write;
        if (_alive == 0) IsPlaying = false;
    }

    private Particle NewParticle(Vector2 origin)
    {
        Vector2 direction, offset = Vector2.Zero;
        if (Shape == EmissionShape.Cone)
        {
            float angle = float.DegreesToRadians(Transform.Rotation + 90f + GameRandom.Range(-ConeAngle, ConeAngle));
            direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            offset = GameRandom.InsideUnitCircle() * ShapeRadius;
        }
        else
        {
            var inside = GameRandom.InsideUnitCircle();
            float angle = GameRandom.Range(0f, MathF.Tau);
            direction = inside.LengthSquared() > 1e-6f ? Vector2.Normalize(inside) : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            offset = inside * ShapeRadius;
        }
        float speed = GameRandom.Range(SpeedMin, SpeedMax);
        float life = MathF.Max(1e-3f, GameRandom.Range(LifetimeMin, LifetimeMax));
        return new Particle { Position = origin + offset, Velocity = direction * speed, Lifetime = life };
    }

    private void EnsureRoom(int count)
    {
        if (_particles.Length >= count) return;
        Array.Resize(ref _particles, Math.Max(count, _particles.Length * 2));
    }

    void IWorldRenderer.Draw(DrawList list, in WorldToBoard view)
    {
        var sprite = Sprite ?? DefaultSprite;
        var material = SharedMaterial?.Color ?? Color.White;
        for (int i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float size = (StartSize + (EndSize - StartSize) * t) * view.PixelsPerUnit;
            var color = Color.Lerp(StartColor, EndColor, t) * material;
            list.AddSprite(sprite, view.ToBoard(new Vector3(p.Position, 0)), new Vector2(size * sprite.Aspect, size), 0f, color);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
