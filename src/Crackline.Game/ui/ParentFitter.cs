/*
 * Stretches a rectangle over its parent by changing its scale and leaving its size alone. Fit runs
 * after every frame's updates and also whenever the rectangle's own size changes; a change of the
 * parent is picked up by the next LateUpdate.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Game.UI;

/// <summary>Scales its rectangle so that it covers its parent's rectangle exactly, depth held at 1.</summary>
public sealed class ParentFitter : Behaviour
{
    private RectTransform? _subscribed;

    protected override void OnEnable()
    {
        // Remembered so that OnDisable unsubscribes from the very object subscribed to here.
        _subscribed = Transform as RectTransform;
        if (_subscribed is not null) _subscribed.SizeChanged += Fit;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null) _subscribed.SizeChanged -= Fit;
        _subscribed = null;
    }

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Transform is not RectTransform own || own.Parent is not RectTransform parent) return;
        var r = own.Rect;
        // A zero side would divide by zero below, so the old scale stays until the rectangle has
        // an area.
        if (r.Width == 0 || r.Height == 0) return;
        var p = parent.Rect;
        // A 100×100 rectangle in a 540×960 parent gets the scale (5.4, 9.6, 1).
        var target = new Vector3(p.Width / r.Width, p.Height / r.Height, 1f);
        // Differences below about 0.00001 are ignored, so a rectangle that already fits is not
        // written again each frame.
        if (Vector3.DistanceSquared(own.LocalScale, target) >= 9.99999944e-11f) own.LocalScale = target;
    }
}
