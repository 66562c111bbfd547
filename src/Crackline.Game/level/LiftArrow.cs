using Crackline.Engine.Core;

namespace Crackline.Game.Level;

/// <summary>Turns the lift's arrow the way its direction sprite says, so the four sprites share one design and differ only by the arrow.</summary>
public sealed class LiftArrow : Behaviour
{
    public LIftController? lift;
    public Transform? arrow;

    protected override void LateUpdate()
    {
        if (lift?.renderer?.Sprite is not { } shown || arrow is null) return;
        // The arrow sprite points up.
        if (shown == lift.HorizontalRight) arrow.LocalRotation = -90;
        else if (shown == lift.horizontalLeft) arrow.LocalRotation = 90;
        else if (shown == lift.verticalUp) arrow.LocalRotation = 0;
        else if (shown == lift.verticalDown) arrow.LocalRotation = 180;
    }
}
