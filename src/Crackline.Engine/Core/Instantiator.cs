/*
 * Copies a game object tree so that references within it lead to the new copies, while references
 * to objects outside it stay as they were. Instantiator.Copy first builds the whole tree with
 * CopyTree, which shallow-copies the components and records each original and its copy in a
 * CopyMap. RemapFields then rewrites the copied components' reference fields through RemapValue,
 * and CallOnCopied runs last. The order matters: a field may point to an object later in the tree,
 * so remapping has to wait until the map is complete.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Crackline.Engine.Core;

/// <summary>A field value that knows how to copy itself for Instantiate (for example a listener list).</summary>
public interface ICopiedOnInstantiate
{
    /// <summary>
    /// The result takes this value's place in the copied field, array or list, so its type must fit
    /// there.
    /// </summary>
    object CopyFor(CopyMap map);
}

/// <summary>Maps objects and components of an original tree to their copies.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of an object inside the copied tree, or the object itself when it lies outside.</summary>
    public T Remap<T>(T value) where T : class => value is EngineObject e && _map.TryGetValue(e, out var c) ? (T)(object)c : value;

    /// <summary>
    /// Only engine objects are looked up in the map, so a list held by two fields becomes two
    /// separate lists in the copy.
    /// </summary>
    internal object? RemapValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject e: return _map.TryGetValue(e, out var c) ? c : e;
            case ICopiedOnInstantiate copyable: return copyable.CopyFor(this);
            case string: return value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // Clone is enough for value-type elements; reference elements are remapped one
                    // by one, so { child, outsider } becomes { copy of child, outsider }.
                    if (!array.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++) copy.SetValue(RemapValue(copy.GetValue(i)), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    bool values = value.GetType().GetGenericArguments()[0].IsValueType;
                    foreach (var item in list) copy.Add(values ? item : RemapValue(item));
                    return copy;
                }
            // Any other reference type, such as a Dictionary, stays shared between original and
            // copy.
            default: return value;
        }
    }
}

/// <summary>Copies object trees with their current state: the work behind Instantiate.</summary>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static GameObject Copy(GameObject original, Transform? parent, Vector3? position, float? rotation)
    {
        if (original.IsDestroyed) throw new ArgumentException($"cannot copy destroyed object '{original.Name}'", nameof(original));
        using var scope = BuildScope.Open();
        var map = new CopyMap();
        var pairs = new List<(Component original, Component copy)>();
        var root = CopyTree(original, parent?.GameObject, map, pairs, isRoot: true);
        // Placement comes before CallOnCopied, so those callbacks see the requested position and
        // rotation; a null one keeps what CopyLocalFrom set.
        if (position is not null || rotation is not null)
        {
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        foreach (var (from, to) in pairs) RemapFields(to, map);
        foreach (var (from, to) in pairs) to.CallOnCopied(from, map);
        return root;
    }

    private static GameObject CopyTree(GameObject source, GameObject? newParent, CopyMap map, List<(Component, Component)> pairs, bool isRoot)
    {
        var transformCopy = (Transform)source.Transform.ShallowCopyTransform();
        var copy = GameObject.CreateWithTransformInstance(source.Name, transformCopy, newParent?.Transform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveRaw(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        pairs.Add((source.Transform, copy.Transform));
        foreach (var c in source.Components)
        {
            // The transform was already copied and mapped above, and a destroyed component must
            // not come back in the copy.
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.ShallowCopy();
            cc.SetEnabledRaw(c.Enabled);
            copy.AddComponentDuringCopy(cc);
            map.Add(c, cc);
            pairs.Add((c, cc));
        }
        foreach (var child in source.Transform.Children.ToArray())
            if (!child.GameObject.IsDestroyed) CopyTree(child.GameObject, copy, map, pairs, isRoot: false);
        return copy;
    }

    private static void RemapFields(Component copy, CopyMap map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is Delegate)
            {
                // run-time subscriptions belong to the original, not to its copies
                f.SetValue(copy, null);
                continue;
            }
            var remapped = map.RemapValue(value);
            if (!ReferenceEquals(value, remapped)) f.SetValue(copy, remapped);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is read with DeclaredOnly. The walk ends at Component or Transform, so a plain
        // Transform yields no fields. Value-type fields are left out, so references inside a
        // struct are not remapped.
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Component) && x != typeof(Transform); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType));
        return list.ToArray();
    });
}
