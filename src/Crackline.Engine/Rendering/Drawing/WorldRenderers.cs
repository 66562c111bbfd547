using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Rendering;

/// <summary>A component drawn in the world section of the draw list.</summary>
internal interface IWorldRenderer
{
    int SortingOrder { get; }
    long Serial { get; }
    void Draw(DrawList list, in WorldToBoard view);
}

/// <summary>The enabled world renderers of the app run (added on enable, removed on disable).</summary>
internal static class WorldRenderers
{
    private static readonly PerRun<List<IWorldRenderer>> Enabled = new(() => new List<IWorldRenderer>());

    public static List<IWorldRenderer> All => Enabled.Value;
    public static void Add(IWorldRenderer renderer) => Enabled.Value.Add(renderer);
    public static void Remove(IWorldRenderer renderer) => Enabled.Value.Remove(renderer);
}

/// <summary>The main camera's mapping from world units to board pixels (top-left origin, y down).</summary>
public readonly struct WorldToBoard
{
    private readonly Vector2 _center;
    private readonly Vector2 _halfBoard;

    public WorldToBoard(Camera? camera)
    {
        _center = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        float orthographicSize = camera?.OrthographicSize ?? 5f;
        PixelsPerUnit = Screen.Height / (2f * orthographicSize);
        _halfBoard = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
    }

    /// <summary>Board pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 ToBoard(Vector3 world) =>
        new(_halfBoard.X + (world.X - _center.X) * PixelsPerUnit, _halfBoard.Y - (world.Y - _center.Y) * PixelsPerUnit);
}
