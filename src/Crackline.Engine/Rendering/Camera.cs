using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Rendering;

/// <summary>An orthographic camera looking along +z; the main one converts between screen and world.</summary>
public sealed class Camera : Component
{
    private static readonly PerRun<Camera?> MainCamera = new((Camera?)null);

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The enabled camera that was enabled last (the usual single-camera game has one).</summary>
    public static Camera? Main => MainCamera.Value is { IsDestroyed: false } c ? c : null;

    /// <summary>World units per board pixel.</summary>
    public float WorldPerPixel => 2f * OrthographicSize / Screen.Height;

    protected override void OnEnable() => MainCamera.Value = this;

    protected override void OnDisable()
    {
        if (MainCamera.Value == this) MainCamera.Value = null;
    }

    /// <summary>Board screen pixels (origin bottom-left) to world; the result's z is the camera's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        float k = WorldPerPixel;
        return new Vector3(c.X + (screen.X - Screen.Width / 2f) * k, c.Y + (screen.Y - Screen.Height / 2f) * k, c.Z + screen.Z);
    }

    /// <summary>World to board screen pixels (origin bottom-left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float k = WorldPerPixel;
        return new Vector3((world.X - c.X) / k + Screen.Width / 2f, (world.Y - c.Y) / k + Screen.Height / 2f, world.Z - c.Z);
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            var c = Transform.Position;
            float h = OrthographicSize * 2, w = h * Screen.Width / Screen.Height;
            return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }
}
