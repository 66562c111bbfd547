/*
 * Adapts EggActor to an egg whose parts are found by child order, throws its loose objects before
 * the break, and records the loss so that HappyEgg, called by LevelManager after a win, skips a
 * broken egg.
 */
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>A good egg: its looks are its first three children; breaking it fails the level.</summary>
public class EggController : EggActor
{
    public Sprite? happyEgg;
    public bool goodEggDestroyed;

    protected override void Start()
    {
        activeSkin = GameObject;
        // Child order matters: 0 cracked, 1 broken, 2 loose objects. With fewer children, the
        // remaining fields keep their configured values.
        if (Transform.ChildCount > 0) crackedSkin = Transform.GetChild(0).GameObject;
        if (Transform.ChildCount > 1) brokenSkin = Transform.GetChild(1).GameObject;
        if (Transform.ChildCount > 2) eggObjects = Transform.GetChild(2).GameObject;
        rb = GetComponent<Crackline.Engine.Physics.Rigidbody2D>();
    }

    protected override void BeforeDestroy() => RemoveObjects();

    protected override void Report()
    {
        if (goodEgg) goodEggDestroyed = true;
        base.Report();
    }

    public void HappyEgg()
    {
        if (!goodEgg || goodEggDestroyed) return;
        if (GetComponent<SpriteRenderer>() is { } sprite && happyEgg is not null) sprite.Sprite = happyEgg;
    }
}
