using Crackline.Engine.Physics;

namespace Crackline.Game.Level.Parts;

/// <summary>Which contacts break an egg: the line's, a prop marked to break eggs, and for armour only a hit fast enough.</summary>
public static class EggHits
{
    public static bool Breaks(Collision2D hit, float breakSpeed)
    {
        bool breaker = hit.GameObject.CompareTag("Line") || hit.GameObject.GetComponent<EggBreaker>() is not null
            || hit.Rigidbody?.GameObject.GetComponent<EggBreaker>() is not null;
        return breaker && (breakSpeed <= 0 || hit.RelativeVelocity.Length() >= breakSpeed);
    }
}
