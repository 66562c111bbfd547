/*
 * Gathers the enabled sprite and line renderers of active objects into one sorted list, then draws
 * each through a canvas created on the first Draw. World positions pass through the camera to
 * window pixels, and lengths are scaled by pixels per unit. With no main camera, only a black
 * board is drawn. The item and point lists are scratch storage reused between calls.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using EngineColor = Crackline.Engine.Rendering.Color;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>Draws the board of a frame: the camera's background, then sprites and lines by sorting order.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly List<(int Order, int Serial, Component Renderer)> _items = new();
    private readonly List<Vector2> _points = new();
    private RaylibCanvas? _canvas;

    public void Draw(GameHost host)
    {
        _canvas ??= new RaylibCanvas(FontCache.FindIn(Path.Combine(host.Options.AssetsDirectory, "fonts")));
        var camera = Camera.Main;
        var origin = Screen.BoardOrigin;
        _canvas.Rect(origin, new Vector2(Screen.Width, Screen.Height), camera?.BackgroundColor ?? EngineColor.Black);
        if (camera is null) return;
        Collect(host.Runtime);
        // Inverts world units per pixel: 0.01 gives 100 pixels per unit.
        float pixelsPerUnit = 1f / camera.WorldPerPixel;
        foreach (var (_, _, renderer) in _items)
        {
            if (renderer is SpriteRenderer s) DrawSprite(camera, s, pixelsPerUnit);
            else if (renderer is LineRenderer l) DrawLine(camera, l, pixelsPerUnit);
        }
        // Collect only appends, so anything left here would be drawn again next frame.
        _items.Clear();
    }

    private void Collect(Runtime runtime)
    {
        int serial = 0;
        foreach (var go in runtime.AllObjects)
        {
            if (!go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (!c.Enabled) continue;
                // DrawSprite relies on this null check when it dereferences the sprite.
                if (c is SpriteRenderer { Sprite: not null } s) _items.Add((s.SortingOrder, serial++, s));
                else if (c is LineRenderer l) _items.Add((l.SortingOrder, serial++, l));
            }
        }
        // List.Sort is unstable, so the serial keeps collection order among equals: orders 1, 0, 1
        // draw as serials 1, 0, 2.
        _items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial));
    }

    private static Vector2 ToWindow(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return Screen.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    private void DrawSprite(Camera camera, SpriteRenderer s, float pixelsPerUnit)
    {
        var t = s.Transform;
        var scale = t.LossyScale;
        var size = new Vector2(s.Sprite!.Size.X * scale.X, s.Sprite.Size.Y * scale.Y) * pixelsPerUnit;
        var tint = s.SharedMaterial is { } m ? s.Color * m.Color : s.Color;
        // The canvas turns clockwise, hence the negated rotation.
        _canvas!.Sprite(s.Sprite, ToWindow(camera, t.Position), size, -t.Rotation, tint, s.FlipX, s.FlipY);
    }

    private void DrawLine(Camera camera, LineRenderer l, float pixelsPerUnit)
    {
        if (l.PositionCount < 2) return;
        _points.Clear();
        // Points not in world space go through the line's own transform first.
        foreach (var p in l.Positions) _points.Add(ToWindow(camera, l.UseWorldSpace ? p : l.Transform.TransformPoint(p)));
        var tint = l.SharedMaterial?.Color ?? EngineColor.White;
        _canvas!.Line(_points, l.StartWidth * pixelsPerUnit, l.EndWidth * pixelsPerUnit, l.StartColor * tint, l.EndColor * tint);
    }

    /// <summary>
    /// The canvas is still null if Draw never ran.
    /// </summary>
    public void Dispose() => _canvas?.Dispose();
}
