using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.UI;

/// <summary>How a canvas maps canvas units to board pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>The canvas is the reference resolution stretched to the board (1 unit = board height / reference height pixels).</summary>
    ScaleWithBoard,
    /// <summary>One canvas unit is one board pixel.</summary>
    ConstantPixelSize,
}

/// <summary>
/// The root of a UI tree: its object's rectangle covers the whole board. Canvases draw after the
/// world, by sorting order and then creation order; inside one, later siblings draw in front.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly PerRun<List<Canvas>> EnabledOnes = new(() => new List<Canvas>());

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithBoard;

    /// <summary>The design size in canvas units the board is scaled from (portrait 540×960).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    public int SortingOrder { get; set; }

    /// <summary>Board pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.Y <= 0
        ? 1f
        : Screen.Height / ReferenceResolution.Y;

    internal static List<Canvas> All => EnabledOnes.Value;

    /// <summary>True for a canvas with no canvas above it (nested canvases draw with their root).</summary>
    internal bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    protected override void OnEnable() => EnabledOnes.Value.Add(this);
    protected override void OnDisable() => EnabledOnes.Value.Remove(this);
}
