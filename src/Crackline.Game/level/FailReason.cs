namespace Crackline.Game.Level;

/// <summary>Why a level was lost, so the fail panel, the log and the level check can say it.</summary>
public enum FailReason
{
    None,
    GoodEggBroke,
    TimeUp,
    /// <summary>The level ended without the stroke ever becoming a body.</summary>
    NoLine,
}
