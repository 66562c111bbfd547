/*
 * Layers sampled curve values over an object's transform and tints while other code may still
 * move, turn or scale it. Apply, called from Animator's Update, adds only the change in offset and
 * rotation since its previous call, leaves scale to ApplyScale and assigns the tint. The fields
 * remember what was last applied, so one instance must serve one object.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Rendering;

/// <summary>
/// Writes a state's curves as changes on top of what the game sets: offsets and rotation are added
/// relative to what was added last, scale factors multiply the scale the game last set.
/// </summary>
internal sealed class CurveApplier
{
    private Vector2 _offset;
    private float _rotation;
    private Vector2 _factor = Vector2.One;
    private Vector3 _scaleBase;
    private Vector3? _scaleWritten;
    private Color _tint = Color.White;

    /// <summary>
    /// Clears the record only: the transform keeps what it holds, and the next Apply builds on
    /// that.
    /// </summary>
    public void Forget()
    {
        _offset = Vector2.Zero;
        _rotation = 0;
        _factor = Vector2.One;
        _scaleWritten = null;
        _tint = Color.White;
    }

    public void Apply(Component owner, AnimatorState state, float time)
    {
        var curves = state.Curves;
        var t = owner.Transform;
        // A missing curve samples as neutral, so entering a state without one takes the old offset
        // back: from 2 to 0 adds -2.
        var offset = new Vector2(Sample(curves, AnimatedProperty.OffsetX, time, 0), Sample(curves, AnimatedProperty.OffsetY, time, 0));
        if (offset != _offset)
        {
            var d = offset - _offset;
            t.LocalPosition += new Vector3(d.X, d.Y, 0);
            _offset = offset;
        }
        float rotation = Sample(curves, AnimatedProperty.Rotation, time, 0);
        if (rotation != _rotation)
        {
            t.LocalRotation += rotation - _rotation;
            _rotation = rotation;
        }
        ApplyScale(t, new Vector2(Sample(curves, AnimatedProperty.ScaleX, time, 1), Sample(curves, AnimatedProperty.ScaleY, time, 1)));
        var tint = new Color(Sample(curves, AnimatedProperty.TintR, time, 1), Sample(curves, AnimatedProperty.TintG, time, 1),
            Sample(curves, AnimatedProperty.TintB, time, 1), Sample(curves, AnimatedProperty.TintA, time, 1));
        if (tint != _tint)
        {
            foreach (var c in owner.GameObject.Components)
            {
                if (c is SpriteRenderer sr) sr.AnimationTint = tint;
                else if (c is Graphic g) g.AnimationTint = tint;
            }
            _tint = tint;
        }
    }

    private void ApplyScale(Transform t, Vector2 factor)
    {
        // Scale stays untouched until a factor differs from 1; after that every call continues, to
        // notice scales set elsewhere.
        if (factor == _factor && _scaleWritten is null) return;
        // A changed scale is taken to include the last factor: 3 found with factor 1.5 gives base
        // 2. A zero factor cannot be divided out, so that axis is used as found.
        var current = t.LocalScale;
        // the game set a scale since our last write: it becomes the new base
        if (_scaleWritten != current)
            _scaleBase = new Vector3(_factor.X != 0 ? current.X / _factor.X : current.X, _factor.Y != 0 ? current.Y / _factor.Y : current.Y, current.Z);
        var scaled = new Vector3(_scaleBase.X * factor.X, _scaleBase.Y * factor.Y, _scaleBase.Z);
        t.LocalScale = scaled;
        _scaleWritten = scaled;
        _factor = factor;
    }

    private static float Sample(IReadOnlyDictionary<AnimatedProperty, AnimationCurve> curves, AnimatedProperty p, float time, float fallback) =>
        curves.TryGetValue(p, out var curve) ? curve.Evaluate(time) : fallback;
}
