using Crackline.Engine.Rendering;

namespace Crackline.Engine.Hosting.Backend;

/// <summary>What a window backend gives rendering: drawing the frame's list and real glyph metrics.</summary>
public interface IRenderBackend
{
    /// <summary>Called once per frame, in the render phase; the list is valid only inside the call.</summary>
    void Render(DrawList list);
    ITextMeasurer TextMeasurer { get; }
}
