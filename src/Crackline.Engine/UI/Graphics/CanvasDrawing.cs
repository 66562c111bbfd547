using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>Draws every enabled root canvas, in order, into the UI section of the draw list.</summary>
internal static class CanvasDrawing
{
    private static readonly PerRun<List<Canvas>> Scratch = new(() => new List<Canvas>());

    public static void DrawAll(DrawList list)
    {
        var roots = Scratch.Value;
        UiLayout.SortedRoots(roots);
        var drawer = new Drawer(list);
        foreach (var canvas in roots) UiLayout.Walk(canvas, ref drawer);
        roots.Clear();
    }

    private readonly struct Drawer : IUiVisitor
    {
        private readonly DrawList _list;
        public Drawer(DrawList list) => _list = list;

        public void Visit(RectTransform rect, in UiFrame frame)
        {
            var components = rect.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsActiveAndEnabled: true } g) g.Draw(_list, frame);
        }
    }
}

internal static class UiDrawing
{
    /// <summary>Board screen pixels (origin bottom-left) to draw-list pixels (origin top-left).</summary>
    public static Vector2 ToBoard(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);
}
