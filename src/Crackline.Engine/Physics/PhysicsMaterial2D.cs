namespace Crackline.Engine.Physics;

/// <summary>Friction and bounciness shared by every collider that uses it; changes reach them all at once, contacts in progress included.</summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;

    public PhysicsMaterial2D(string name = "Material") => Name = name;

    public string Name { get; set; }

    /// <summary>Coulomb friction coefficient, 0 or more (0.4 by default).</summary>
    public float Friction
    {
        get => _friction;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("friction must be finite and not negative", nameof(Friction)); _friction = value; Changed?.Invoke(this); }
    }

    /// <summary>Restitution, 0 (no bounce) or more.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { if (!float.IsFinite(value) || value < 0) throw new ArgumentException("bounciness must be finite and not negative", nameof(Bounciness)); _bounciness = value; Changed?.Invoke(this); }
    }

    internal event Action<PhysicsMaterial2D>? Changed;
}
