using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Crackline.Game.Level;

namespace Crackline.Game.Chapters;

/// <summary>On the win panel: the stars the win earned, and, after the last level, that the levels start over.</summary>
public sealed class WinStars : Behaviour
{
    public const string StartOver = "That was the last level: the levels start over!";

    public StarRow? row;
    public Text? loopLine;

    protected override void OnEnable()
    {
        var manager = LevelManager.Instance;
        row?.Show(manager?.stars ?? 0);
        loopLine?.GameObject.SetActive(manager is { replay: false, LastOfLoop: true });
    }
}
