using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Physics;

/// <summary>
/// Clicks and taps on colliders: <c>OnMouseDown</c> on the press, <c>OnMouseUpAsButton</c> when
/// the release is over the collider that took the press. The collider is the newest solid one
/// under the pointer outside "Ignore Raycast"; the main camera converts the pointer to world.
/// </summary>
internal sealed class ColliderClicks
{
    private const int ClickableLayers = Layers.AllLayers & ~(1 << Layers.IgnoreRaycast);
    private readonly PhysicsWorld _world;
    private Collider2D? _pressed;

    public ColliderClicks(PhysicsWorld world) => _world = world;

    public void Update()
    {
        bool down = InputState.GetMouseButtonDown(0), up = InputState.GetMouseButtonUp(0);
        if (!down && !up) return;
        var under = ColliderUnderPointer();
        if (down)
        {
            _pressed = under;
            if (under is not null) Send(under, static b => b.CallOnMouseDown());
        }
        if (up)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed.IsAlive() && pressed == under) Send(pressed!, static b => b.CallOnMouseUpAsButton());
        }
    }

    private Collider2D? ColliderUnderPointer()
    {
        if (Camera.Main is not { } camera) return null;
        var p = InputState.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        _world.Sync();
        return _world.Queries.ColliderAt(new Vector2(world.X, world.Y), ClickableLayers, skipTriggers: true);
    }

    private static void Send(Collider2D collider, Action<Behaviour> call)
    {
        var target = collider.GameObject;
        if (!target.ActiveInHierarchy) return;
        foreach (var b in target.GetComponents<Behaviour>())
            if (b.IsActiveAndEnabled) call(b);
    }
}
