namespace Crackline.Game.Level;

public static class FailReasonText
{
    /// <summary>The reason in a few plain words, as the log and --play print it.</summary>
    public static string Describe(this FailReason reason) => reason switch
    {
        FailReason.GoodEggBroke => "good egg broke",
        FailReason.TimeUp => "time ran out",
        FailReason.NoLine => "the stroke never became a body",
        _ => "none",
    };
}
