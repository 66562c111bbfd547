namespace Crackline.Game.Drawing;

/// <summary>Why the growing stroke refused to go further; the stop sign says it to the player.</summary>
public enum StrokeStopReason
{
    /// <summary>A solid part of the level stands in the way.</summary>
    Obstacle,
    /// <summary>The stroke reached an area where no line may be drawn.</summary>
    NoDrawZone,
    /// <summary>The level's ink is used up.</summary>
    OutOfInk,
}
