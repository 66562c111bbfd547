/*
 * Counts down a stroke's lifetime once the finger lifts and then destroys the stroke object, with
 * lifetime and permanence copied from the DrawingManager at Start.
 */
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Input;

namespace Crackline.Game.Drawing;

/// <summary>Removes a stroke a fixed time after the finger lifts, unless strokes are permanent.</summary>
public class DestroyPath : Behaviour
{
    public DrawingManager? managerScript;
    public bool isPermanent = true;
    public float destroyCounter;
    public bool canDestroy;

    protected override void Start()
    {
        managerScript = GameObject.Find("DrawingManager")?.GetComponent<DrawingManager>();
        if (managerScript is null) return;
        destroyCounter = managerScript.lifeTime;
        isPermanent = managerScript.isPermanent;
    }

    protected override void Update()
    {
        // cloneNumber is already one past the newest stroke: after the first it is 1 and the
        // stroke is "Drawing0", so older strokes ignore this release.
        if (InputState.GetMouseButtonUp(0) && GameObject.Name == "Drawing" + (DrawingManager.cloneNumber - 1).ToString(CultureInfo.InvariantCulture))
            canDestroy = true;
        // A lifetime of 0 or less never enters the countdown, so such a stroke stays.
        if (destroyCounter > 0 && !isPermanent && canDestroy)
        {
            destroyCounter -= Time.DeltaTime;
            if (destroyCounter <= 0) Destroy(GameObject);
        }
    }
}
