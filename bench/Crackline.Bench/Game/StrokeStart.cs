using System.Numerics;
using Crackline.Game.Drawing;

namespace Crackline.Bench.Game;

/// <summary>Begins a stroke at a point, as a touch on the board does, so each later pointer move adds a point.</summary>
internal static class StrokeStart
{
    public static void Begin(DrawingManager drawing, Vector2 at)
    {
        var pointer = drawing.mousePointer!.Transform;
        pointer.Position = new Vector3(at, 0);
        drawing.prepareDraw();
        drawing.isBeginDrawOnTouch = true;
        // prepareDraw put the stroke under the (unmoved) mouse; start it at the given point instead
        pointer.Position = new Vector3(at, 0);
        drawing.newVerticies[0] = drawing.newVerticies_[0] = at;
        drawing.pathLineRenderer!.SetPosition(0, new Vector3(at, 0));
    }
}
