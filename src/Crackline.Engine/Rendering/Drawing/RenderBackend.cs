namespace Crackline.Engine.Rendering;

/// <summary>Draws one frame's draw list (the window backend implements it).</summary>
public interface IDrawListRenderer
{
    /// <summary>Called once per frame, in the render phase; the list is valid only inside the call.</summary>
    void Render(DrawList list);
}

/// <summary>
/// What a window backend gives rendering: drawing the list and real glyph metrics. A host backend
/// that implements this is attached to the render system when the host starts.
/// </summary>
public interface IRenderBackend : IDrawListRenderer
{
    ITextMeasurer TextMeasurer { get; }
}
