/*
 * Supplies the bad egg's side of EggActor's break: Start points activeSkin and rb at this object,
 * and DestroyEgg calls HideFace to switch the face parts off.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>A bad egg: its looks are configured, its face hides when it breaks.</summary>
public class DS_EggController : EggActor
{
    public GameObject[] facialExpressions = Array.Empty<GameObject>();
    public Animator? animator;

    protected override void Start()
    {
        activeSkin = GameObject;
        rb = GetComponent<Crackline.Engine.Physics.Rigidbody2D>();
    }

    protected override void HideFace() => EggExpressions(false);

    public void EggExpressions(bool status)
    {
        // Disabled first, so the animator no longer drives the parts being switched.
        if (animator is not null) animator.Enabled = false;
        foreach (var part in facialExpressions) part?.SetActive(status);
    }
}
