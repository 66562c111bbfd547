/*
 * Keeps one collision mask per layer for the current run: bit b of entry a is set while layers a
 * and b may collide. SetIgnored edits the masks and Filter copies one into a fixture, so a later
 * change reaches that fixture only when Filter runs on it again.
 */
using Crackline.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Engine.Physics;

/// <summary>Which layers collide with which, for one app run. A layer is one physics category bit.</summary>
internal static class LayerMatrix
{
    private const int AllLayerBits = int.MaxValue;
    private static readonly PerRun<int[]> CollidesWith = new(() => Enumerable.Repeat(AllLayerBits, Layers.MaxIndex + 1).ToArray());

    public static bool IsIgnored(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (CollidesWith.Value[a] & (1 << b)) == 0;
    }

    public static void SetIgnored(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        var masks = CollidesWith.Value;
        // Both entries change together because IsIgnored reads only a's. Ignoring 1 and 3 clears
        // bit 3 of masks[1] and bit 1 of masks[3].
        if (ignore) { masks[a] &= ~(1 << b); masks[b] &= ~(1 << a); }
        else { masks[a] |= 1 << b; masks[b] |= 1 << a; }
    }

    public static void Filter(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)CollidesWith.Value[layer];
    }

    private static void Check(int layer, string name)
    {
        if (layer < 0 || layer > Layers.MaxIndex) throw new ArgumentException($"layer must be 0..{Layers.MaxIndex}", name);
    }
}
