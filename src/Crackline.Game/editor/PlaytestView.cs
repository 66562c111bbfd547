/*
 * Puts a bar over the level under test, feeds the pointer to a recorder and turns the settled
 * level into a result the editor can keep. Build makes the bar and wires its buttons; from then on
 * Update drives the view. While Result is null, each frame with a main camera passes the pointer
 * to the recorder and then lets Settle look at the level manager; once Settle has set Result,
 * recording ends and the keep keys start to work. Keep and KeepAsTutorial hand the recorded play
 * to the session's editor and return to editing only if it accepts.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Level;
using Crackline.Game.Scenes.UI;

namespace Crackline.Game.Editor;

/// <summary>
/// The play-test's own bar over the game's level: records the stroke and taps, shows the result, and
/// goes back to editing, keeping a won play as the solution or a failed one as a mustFail stroke.
/// </summary>
public sealed class PlaytestView : Behaviour
{
    public EditorSession? session;
    public Action? backToEditing;

    private readonly PlaytestRecorder _recorder = new();
    private Text? _banner;
    private Button? _keep;
    private Text? _keepText;

    public static PlaytestView Build(EditorSession session, Action backToEditing)
    {
        var canvas = UiFactory.CreateCanvas("PlaytestUi", sortingOrder: 10);
        var view = canvas.GameObject.AddComponent<PlaytestView>();
        view.session = session;
        view.backToEditing = backToEditing;
        var bar = UiKit.Place("Bar", canvas.Transform, Anchors.Top, new Vector2(0, -30), new Vector2(540, 60));
        UiKit.Fill(bar, new Color(0.17f, 0.18f, 0.26f, 0.85f));
        view._banner = UiKit.Label("Banner", bar, "play-test: draw a stroke", Anchors.Left, new Vector2(180, 0), new Vector2(340, 56), 17, Color.White, alignment: TextAnchor.MiddleLeft);
        UiKit.Button("Back", bar, "Edit", Anchors.Right, new Vector2(-40, 0), new Vector2(66, 44), UiKit.Accent, view.Back, 17);
        view._keep = UiKit.Button("Keep", bar, "Keep", Anchors.Right, new Vector2(-130, 0), new Vector2(100, 44), UiKit.Good, view.Keep, 15);
        view._keepText = view._keep.GetComponentInChildren<Text>();
        // Hidden until Settle knows the outcome, which also decides the button's label.
        view._keep.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The result once the level has settled; null while it plays.</summary>
    public PlaytestResult? Result { get; private set; }

    protected override void Update()
    {
        if (session is null) return;
        if (Result is null && Camera.Main is { } cam)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(InputState.MousePosition, 0));
            // The frame of the release already counts as up, so the recorder closes the gesture
            // with that frame's time.
            bool down = InputState.GetMouseButton(0) && !InputState.GetMouseButtonUp(0);
            bool overUi = InputState.GetMouseButtonDown(0) && EventSystem.Current?.GraphicUnder(InputState.MousePosition) is not null;
            _recorder.Frame(down, new Vector2(w.X, w.Y), Time.TimeSinceLevelLoad, overUi);
            // Runs after the recorder has taken this frame, so a stroke released in the very frame
            // the level settles is still in the result.
            Settle();
        }
        if (InputState.GetKeyDown(Key.Escape)) Back();
        if (Result is not null && InputState.GetKeyDown(Result.Outcome == PlaytestOutcome.Won ? Key.K : Key.M)) Keep();
        if (Result is not null && InputState.GetKeyDown(Key.T)) KeepAsTutorial();
    }

    private void Settle()
    {
        if (LevelManager.Instance is not { } lm) return;
        // A win is tested first, so it stands even if the failure flags are set too. A failure
        // needs both flags: with levelfailed true and levelFinished still false the outcome is
        // null and recording goes on.
        PlaytestOutcome? outcome = lm.win ? PlaytestOutcome.Won : lm.levelfailed && lm.levelFinished ? PlaytestOutcome.Failed : null;
        if (outcome is not { } o) return;
        Result = new PlaytestResult(o, lm.failReason.ToString(), _recorder.Recording());
        session!.LastPlay = Result;
        bool won = o == PlaytestOutcome.Won;
        _banner!.Content = (won ? "won · K: solution" : $"failed ({Reason(lm.failReason)}) · M: mustFail") + " · T: tutorial";
        _keep!.GameObject.SetActive(Result.Play.HasStroke);
        _keepText!.Content = won ? "Solution" : "mustFail";
    }

    private static string Reason(FailReason reason) => reason switch
    {
        FailReason.GoodEggBroke => "a good egg broke",
        FailReason.TimeUp => "time ran out",
        FailReason.NoLine => "no line",
        _ => "lost",
    };

    private void Keep()
    {
        if (Result is null || session is null) return;
        var editor = session.Editor;
        // The editor may refuse the play; the view then stays open and the banner shows the
        // editor's status.
        bool kept = Result.Outcome == PlaytestOutcome.Won ? editor.KeepAsSolution(Result.Play) : editor.KeepAsMustFail(Result.Play);
        if (kept) Back();
        else _banner!.Content = editor.Status;
    }

    /// <summary>
    /// Called from Update alone, after it has checked session and Result, which is what the
    /// null-forgiving marks rely on.
    /// </summary>
    private void KeepAsTutorial()
    {
        if (session!.Editor.KeepAsTutorial(Result!.Play)) Back();
        else _banner!.Content = session.Editor.Status;
    }

    private void Back() => backToEditing?.Invoke();
}
