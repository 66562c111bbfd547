using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Game.Feedback;
using Crackline.Game.UI;

namespace Crackline.Game.Drawing;

/// <summary>
/// Takes back a stroke before it is released: a right-click, or Esc while the button is held.
/// The level's one stroke is not used up, the gameplay buttons come back, and the rest of the
/// press is ignored so the held button cannot start a second line.
/// </summary>
public sealed class StrokeCancel
{
    private bool _swallowing;

    /// <summary>True while this press was cancelled: the drawing manager skips the frame.</summary>
    public bool Swallows(DrawingManager drawing)
    {
        if (_swallowing)
        {
            if (!InputState.GetMouseButton(0)) _swallowing = false;
            return true;
        }
        if (!InputState.GetMouseButton(0) || InputState.GetMouseButtonDown(0)) return false;
        if (!InputState.GetMouseButtonDown(1) && !InputState.GetKeyDown(Key.Escape)) return false;
        Cancel(drawing);
        _swallowing = true;
        return true;
    }

    public static void Cancel(DrawingManager drawing)
    {
        if (drawing.clone.IsAlive()) GameObject.Destroy(drawing.clone);
        drawing.clone = null;
        drawing.posCount = 0;
        drawing.newVerticies.Clear();
        drawing.newVerticies_.Clear();
        drawing.newVerticies2.Clear();
        drawing.isBeginDrawOnTouch = false;
        // Until the release the press may not draw; the next press starts afresh.
        drawing.prepareDrawFinish = true;
        drawing.canDraw = false;
        drawing.setBlockLineVisiable(false);
        drawing.stopSign?.Hide();
        FreezeMoving.freeze = false;
        AudioManager.instance?.StopDrawDfx();
        UiManager.instance?.DrawCancelled();
    }
}
