using Crackline.Game.Level;

namespace Crackline.Game.UI;

/// <summary>What the fail panel tells the player about how the level was lost.</summary>
public static class FailPanelText
{
    public static string For(FailReason reason) => reason switch
    {
        FailReason.GoodEggBroke => "A good egg broke!",
        FailReason.TimeUp => "Time's up!",
        FailReason.NoLine => "No line was drawn!",
        _ => "Break every bad egg,\nkeep the good ones whole.",
    };
}
