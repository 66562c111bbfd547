using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.Sdk;
using Crackline.Engine.Storage;
using Crackline.Engine.UI;

namespace Crackline.Game.Level.Parts;

/// <summary>
/// The first time a player meets a kind of part, a line in the strip under the floor says what it does,
/// where it hides none of the board.
/// Seen kinds are stored under one key, so a tip shows once per player, whichever level brings it.
/// </summary>
public sealed class PartTips : Behaviour
{
    public const string SeenKey = "SeenPartTips";
    /// <summary>Seconds each tip stays up, unless a touch puts it away first.</summary>
    public const float ShowSeconds = 4f;

    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        [PartKind.Seesaw] = "A seesaw: weigh one end down to lift the other.",
        [PartKind.Prop] = "Push props about; red-rimmed ones crack eggs.",
        [PartKind.Rope] = "A rope swings what hangs from it.",
        [PartKind.SpringPad] = "A spring pad: your line bounces off it.",
        [PartKind.Conveyor] = "A conveyor: it carries whatever lands on it.",
        [PartKind.NoDrawZone] = "No drawing in the hatched area.",
        [PartKind.Glass] = "Glass: hit it hard to smash through.",
        [PartKind.ArmouredEgg] = "Armoured egg: only a hard hit cracks it.",
        [PartKind.InkBudget] = "Limited ink: watch the meter while you draw.",
    };

    /// <summary>The part kinds this level holds, in the order their tips show.</summary>
    public string[] kinds = Array.Empty<string>();

    /// <summary>The tip on screen, or null.</summary>
    public string? showing;

    private readonly Queue<string> _queue = new();
    private GameObject? _panel;
    private Text? _text;
    private float _left;

    public static IReadOnlySet<string> Seen() =>
        Prefs.GetString(SeenKey).Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);

    protected override void Start()
    {
        var seen = Seen();
        foreach (var kind in kinds)
            if (!seen.Contains(kind) && Texts.ContainsKey(kind)) _queue.Enqueue(kind);
    }

    protected override void Update()
    {
        // tips come before the stroke: once the line is down the player watches it, and unseen tips wait for another level
        if (LevelManager.Instance is { calculateGameTime: true })
        {
            _queue.Clear();
            if (showing is not null) Next();
            return;
        }
        if (showing is null)
        {
            // a tip waits until the board shows (not behind the menu, a panel or an ad) and the finger is up
            if (_queue.Count > 0 && !AppFocus.IsCovered && !BoardCovered() && !InputState.GetMouseButton(0)) Next();
            return;
        }
        _left -= Time.DeltaTime;
        // a touch puts the tip away; the next one waits for the finger to lift
        if (InputState.GetMouseButtonDown(0)) Hide();
        else if (_left <= 0) Next();
    }

    private static bool BoardCovered() =>
        EventSystem.Current?.GraphicUnder(new Vector2(Screen.Width / 2f, Screen.Height / 2f)) is not null;

    private void Hide()
    {
        showing = null;
        _panel?.SetActive(false);
    }

    private void Next()
    {
        if (!_queue.TryDequeue(out var kind))
        {
            Hide();
            return;
        }
        showing = kind;
        _left = ShowSeconds;
        MarkSeen(kind);
        Show(Texts[kind]);
    }

    private static void MarkSeen(string kind)
    {
        var seen = Seen().Append(kind).Distinct().OrderBy(k => k, StringComparer.Ordinal);
        Prefs.SetString(SeenKey, string.Join(",", seen));
    }

    private void Show(string tip)
    {
        if (_panel is null)
        {
            if (GameObject.Find("Canvas") is not { } canvas) return;
            var rect = UiFactory.CreateRect("PartTip", canvas.Transform, new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(500, 76));
            var back = UiFactory.CreateImage("Back", rect, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 76), new Color(0.17f, 0.18f, 0.26f, 0.88f),
                new Sprite("tip.rounded", SpriteShape.RoundedBox, new Vector2(100, 100), Color.White, CornerRadius: 18));
            // the tip must never take the pointer: the player draws through it
            back.RaycastTarget = false;
            _text = UiFactory.CreateText("Text", rect, new Vector2(0.5f), Vector2.Zero, new Vector2(480, 70), tip, 21, Color.White);
            _panel = rect.GameObject;
        }
        _panel.SetActive(true);
        if (_text is not null) _text.Content = tip;
    }

    protected override void OnDestroy()
    {
        if (_panel.IsAlive()) Destroy(_panel);
    }
}
