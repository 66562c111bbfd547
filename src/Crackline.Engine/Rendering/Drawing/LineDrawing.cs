using System.Numerics;

namespace Crackline.Engine.Rendering;

/// <summary>Turns a line renderer into a line strip of the draw list, widths and colours blended along its length.</summary>
internal static class LineDrawing
{
    public static void Draw(LineRenderer line, DrawList list, in WorldToBoard view)
    {
        var points = line.Positions;
        if (points.Count < 2) return;
        var material = line.SharedMaterial?.Color ?? Color.White;
        // a line of one width and colour only grows at its end: the backend may keep what it drew of it
        if (line.UseWorldSpace || line.StartWidth != line.EndWidth || line.StartColor != line.EndColor) { Strip(line, list, view, material); return; }
        float k = view.PixelsPerUnit;
        var look = (line.StartWidth * k, line.StartColor * material);
        if (line.DrawnLook != look) { line.DrawnLook = look; line.Cache.Invalidate(); }
        int group = list.BeginGroup(line.Cache, view.LocalToBoard(line.Transform, k));
        list.BeginLineStrip();
        foreach (var p in points) list.AddLineVertex(new Vector2(p.X * k, -p.Y * k), look.Item1, look.Item2);
        list.EndGroup(group);
    }

    private static void Strip(LineRenderer line, DrawList list, in WorldToBoard view, Color material)
    {
        var points = line.Positions;
        var transform = line.Transform;
        float total = 0;
        for (int i = 1; i < points.Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
        list.BeginLineStrip();
        float along = 0;
        for (int i = 0; i < points.Count; i++)
        {
            if (i > 0) along += Vector3.Distance(points[i - 1], points[i]);
            // all points together fall back to index spacing
            float t = total > 0 ? along / total : i / (float)(points.Count - 1);
            var world = line.UseWorldSpace ? points[i] : transform.TransformPoint(points[i]);
            float width = (line.StartWidth + (line.EndWidth - line.StartWidth) * t) * view.PixelsPerUnit;
            list.AddLineVertex(view.ToBoard(world), width, Color.Lerp(line.StartColor, line.EndColor, t) * material);
        }
    }
}
