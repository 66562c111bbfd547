using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>Something drawn above the game and its UI: toasts, ad views, full-screen ads.</summary>
public interface IScreenOverlay
{
    /// <summary>Adds the overlay's commands (board pixels, top-left origin) to the frame's list.</summary>
    void Draw(DrawList list);

    /// <summary>True while the overlay paints the whole board opaque, so nothing under it is drawn.</summary>
    bool HidesBoard => false;
}

/// <summary>The overlays of the app run, drawn after the canvases in registration order.</summary>
public static class ScreenOverlay
{
    private static readonly PerRun<List<IScreenOverlay>> Registered = new(() => new List<IScreenOverlay>());

    public static IReadOnlyList<IScreenOverlay> All => Registered.Value;

    public static void Register(IScreenOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (!Registered.Value.Contains(overlay)) Registered.Value.Add(overlay);
    }

    public static void Unregister(IScreenOverlay overlay) => Registered.Value.Remove(overlay);

    /// <summary>True while an overlay hides the whole board.</summary>
    internal static bool BoardHidden
    {
        get
        {
            foreach (var overlay in Registered.Value) if (overlay.HidesBoard) return true;
            return false;
        }
    }

    internal static void DrawAll(DrawList list)
    {
        var overlays = Registered.Value;
        // an overlay may unregister itself while drawing (a toast that timed out)
        for (int i = 0; i < overlays.Count; i++)
        {
            var overlay = overlays[i];
            overlay.Draw(list);
            if (i < overlays.Count && overlays[i] != overlay) i--;
        }
    }
}
