using Crackline.Engine.Core;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.UI;

namespace Crackline.Engine.Rendering;

/// <summary>
/// The render phase: collects the enabled renderers into the frame's <see cref="DrawList"/> (world
/// renderers by sorting order then creation order, then canvases, then screen overlays) and hands
/// it to the backend, if there is one. Headless runs build the list too.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    public RenderSystem(IRenderBackend? backend = null)
    {
        Backend = backend;
        if (backend is not null) TextMeasurer.Install(backend.TextMeasurer);
    }

    /// <summary>Draws the list each frame; null when headless.</summary>
    public IRenderBackend? Backend { get; }

    /// <summary>The last frame's list; valid until the next render phase.</summary>
    public DrawList Frame { get; } = new();

    /// <summary>The render system of the running app run.</summary>
    public static RenderSystem? Current => Running.Value ??= Runtime.Current?.GetSystem<RenderSystem>();

    // looked up often (every sound call), so kept rather than searched for
    private static readonly PerRun<RenderSystem?> Running = new((RenderSystem?)null);

    public void OnRender()
    {
        var list = Frame;
        list.Clear();
        var camera = Camera.Main;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;
        list.BoardSize = new(Screen.Width, Screen.Height);

        // under a full-screen ad the board is not seen: its frames cost no more than the ad's own drawing
        if (!ScreenOverlay.BoardHidden)
        {
            var view = new WorldToBoard(camera);
            for (int i = 0; i < WorldRenderers.Count; i++) WorldRenderers.At(i).Draw(list, view);
            list.CurrentLayer = DrawLayer.Ui;
            CanvasDrawing.DrawAll(list);
        }
        list.CurrentLayer = DrawLayer.Overlay;
        ScreenOverlay.DrawAll(list);
        Backend?.Render(list);
    }

    public void OnAppRunEnd()
    {
        if (Backend is not null) TextMeasurer.Install(null);
    }
}
