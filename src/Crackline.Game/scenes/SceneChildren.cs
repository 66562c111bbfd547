/*
 * Creates child objects in their parent's local space and gives them sprites; Drawn is Place
 * followed by Look. Parts nest by passing a placed object's transform as the next parent.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Scenes;

/// <summary>The placed and drawn child objects the scene builders dress their parts with.</summary>
internal static class SceneChildren
{
    public static GameObject Place(Transform parent, string name, float x, float y, float rotation = 0)
    {
        var go = new GameObject(name);
        // The parent is set before the local values, so x, y and rotation count from the parent.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalRotation = rotation;
        return go;
    }

    /// <summary>
    /// Adds a new renderer on each call, so call it once per object.
    /// </summary>
    public static SpriteRenderer Look(GameObject go, Sprite sprite, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    public static GameObject Drawn(Transform parent, string name, Sprite sprite, Vector2 at, int order, float rotation = 0)
    {
        var go = Place(parent, name, at.X, at.Y, rotation);
        Look(go, sprite, order);
        return go;
    }
}
