/*
 * Builds two aids for the drawing manager: a stop sign on its own canvas and a line for the ghost.
 * The links run in opposite directions: the manager is given the sign, while the ghost is given
 * the manager.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Drawing;
using Crackline.Game.Scenes.UI;

namespace Crackline.Game.Scenes;

/// <summary>What helps the player with the stroke besides the line itself: the stop sign and the last attempt's ghost.</summary>
public static class StrokeAids
{
    public static void Build(DrawingManager drawing, float lineThickness)
    {
        drawing.stopSign = BuildStopSign();
        BuildGhost(drawing, lineThickness);
    }

    private static StrokeStopSign BuildStopSign()
    {
        // Under the main canvas, so every panel covers it.
        var canvas = (RectTransform)UiFactory.CreateCanvas("StopSignCanvas", sortingOrder: -1).Transform;
        // Sits on the canvas object, not on the marker, so it stays active while the marker is
        // hidden.
        var sign = canvas.GameObject.AddComponent<StrokeStopSign>();
        var marker = UiKit.Place("StopMarker", canvas, Vector2.Zero, Vector2.Zero, new Vector2(44, 44));
        // The marker's images take no raycasts, so they do not catch the pointer while the player
        // draws.
        UiKit.Fill(marker, UiKit.Bad, UiKit.Round).RaycastTarget = false;
        UiKit.Fill(UiKit.Place("Bar", marker, new Vector2(0.5f), Vector2.Zero, new Vector2(26, 8)), Color.White).RaycastTarget = false;
        // A child of the marker, so it moves and hides with it.
        var label = UiKit.Place("Why", marker, new Vector2(0.5f), new Vector2(StrokeStopSign.WordsOffset, StrokeStopSign.WordsRise), new Vector2(180, 40));
        UiKit.Fill(UiKit.Place("Back", label, new Vector2(0.5f), Vector2.Zero, new Vector2(180, 40)), UiKit.Ink.WithAlpha(0.85f), UiKit.Rounded).RaycastTarget = false;
        sign.label = UiKit.Label("Text", label, "", new Vector2(0.5f), Vector2.Zero, new Vector2(160, 40), 24, Color.White, bold: true);
        sign.marker = marker;
        marker.GameObject.SetActive(false);
        return sign;
    }

    private static void BuildGhost(DrawingManager drawing, float lineThickness)
    {
        var go = new GameObject("StrokeGhost");
        var line = go.AddComponent<LineRenderer>();
        // Slightly wider than the player's line: a thickness of 0.1 gives 0.115.
        line.StartWidth = line.EndWidth = lineThickness * 1.15f;
        line.SortingOrder = -20;
        // With no points the ghost shows nothing at first.
        line.PositionCount = 0;
        var ghost = go.AddComponent<StrokeGhost>();
        ghost.drawing = drawing;
        ghost.line = line;
    }
}
