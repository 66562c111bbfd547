using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Level;

namespace Crackline.Game.Chapters;

/// <summary>
/// Gives the paper the accent of the chapter being played: its rules take a touch of the colour and the
/// margin line all of it, so a player can tell the chapters apart at a glance.
/// </summary>
public sealed class ChapterLook : Behaviour
{
    public static readonly Color PlainRule = Color.FromHex("#C9DCEB");
    /// <summary>How much of the accent the rules take; more would fight the parts for attention.</summary>
    public const float RuleTint = 0.3f;

    public SpriteRenderer[] rules = Array.Empty<SpriteRenderer>();
    public SpriteRenderer? margin;

    private int _shownLevel = -1;

    protected override void Update()
    {
        if (LevelManager.Instance is not { roster: { } roster } manager || manager.currlevel == _shownLevel) return;
        _shownLevel = manager.currlevel;
        if (_shownLevel < 0 || _shownLevel >= roster.Count) return;
        Show(roster.ChapterOf(_shownLevel).Accent);
    }

    public void Show(Color accent)
    {
        var rule = Color.Lerp(PlainRule, accent, RuleTint);
        foreach (var r in rules) r.Color = rule;
        if (margin is not null) margin.Color = accent.WithAlpha(0.6f);
    }
}
