/*
 * Works the level editor from end to end: building levels by pointer and keys, undoing,
 * play-testing, refusing bad values, saving and showing the check's table. An EditorRun supplies
 * the input, and the tests read the document's snapshot, the status text or the saved file. A
 * play-test switches to another scene; a key then keeps its stroke or drops it and brings the edit
 * scene back, which is why a step follows that key. Several tests load the saved level into a
 * LevelPlay as well, to show that the game itself can win it.
 */
using System.Numerics;
using Crackline.Engine.Input;
using Crackline.Game.Data;
using Crackline.Game.Editor;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Editor;

public sealed class LevelEditorTests
{
    /// <summary>
    /// Path of a level among the game's assets; tests that edit one give the path to EditorRun,
    /// which copies it.
    /// </summary>
    private static string Shipped(string file) => Path.Combine(SceneRun.AssetsDirectory, "levels", file);

    // Level 12 as it stood before its redesign, written by hand: a fixed level for the tests of editing.
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "editor", "206-through-the-ring.json");

    // A level as a designer builds it (level 12 as it stood, written by hand): palette keys and clicks, a handle drag, typed and dragged numbers, a play-tested stroke.
    private static void BuildThroughTheRing(EditorRun run)
    {
        run.Key(Key.G); // the fine grid, 0.05
        run.Place(1, new(0, -0.55f));
        run.Place(2, new(-1.9f, -2.95f));
        run.Place(2, new(1.9f, -2.95f));
        run.Place(3, new(0, -3.6f));
        // The block's centre is (0, -3.6), so its corner at (2.7, -3.4) means half sizes of 2.7
        // and 0.2.
        run.Drag(new(0.5f, -3.45f), new(2.7f, -3.4f)); // the size handle: 5.4 × 0.4
        run.Place(3, new(0, -2.2f));
        run.Type("height", "2.4");
        foreach (float x in new[] { -1f, 1f })
        {
            run.Place(4, new(x, -2.8f));
            run.Type("width", "0.3");
            run.Type("height", "1.2");
        }
        foreach (float x in new[] { -1.9f, 1.9f })
        {
            run.Place(3, new(x, -1f));
            // Widened by dragging along the field instead of typing, so the build uses both ways
            // of setting a number.
            run.DragField("width", 8);
        }
        run.Place(8, new(0, 1.4f));
        // Deselects the last part, so that the panel shows the level's own fields, teaches among
        // them.
        run.Key(Key.Escape);
        run.Type("teaches", "the line may be drawn through the ring");
    }

    [Fact]
    public void A_level_built_with_pointer_and_keys_saves_as_the_hand_written_file_and_its_solution_wins()
    {
        string saved;
        // The run has its own block because disposing it deletes the file: the text is read
        // inside, and the level is played only after the editor's host is gone.
        using (var run = new EditorRun("206-through-the-ring.json"))
        {
            BuildThroughTheRing(run);
            var play = run.Playtest(EditorRun.Stroke((0, 2.1f), (0, 0.8f)));
            Assert.Equal(PlaytestOutcome.Won, play.Outcome);
            // K keeps the won stroke as the level's solution; saving is refused for a level that
            // has none.
            run.Key(Key.K);
            run.Host.Step();
            Assert.True(EditorRun.Editing);
            run.Key(Key.S);
            saved = File.ReadAllText(run.FilePath);
        }
        // The whole text is compared, so number format and field order count as well as the
        // values.
        Assert.Equal(File.ReadAllText(Fixture), saved);
        using var level = new LevelPlay(LevelLoader.Parse("206-through-the-ring.json", saved));
        Assert.Equal(PlayOutcome.Won, level.PlaySolution());
    }

    /// <summary>
    /// Taken from the palette itself, so a newly added entry is tested without a change here.
    /// </summary>
    public static TheoryData<string> PaletteEntries => new(PartKinds.Palette.Select(e => e.Label));

    [Theory]
    [MemberData(nameof(PaletteEntries))]
    public void Every_kind_of_part_is_placed_moved_resized_turned_and_deleted(string label)
    {
        var entry = PartKinds.Palette.Single(e => e.Label == label);
        using var run = new EditorRun();
        // The egg goes in before the snapshot, so the state to return to after the delete includes
        // it.
        run.Place(1, new(-2, 3)); // an egg for whatever holds one
        string empty = run.Editor.Document.Snapshot();
        run.Arm(entry);
        run.Click(new(0.5f, 0));
        // Disarms the palette but keeps the part selected; otherwise the drag below would place
        // another part instead of moving this one.
        run.Key(Key.Escape);
        Assert.True(entry.Kind == run.Editor.Selected?.Kind, run.Editor.Status);
        var part = run.Editor.Selected!.Value;
        run.Drag(new(0.5f, 0), new(1, -1));
        Assert.Equal(new Vector2(1, -1), PartGeometry.Of(part.Kind, run.Editor.Document.Part(part)).Center);
        var before = PartGeometry.Of(part.Kind, run.Editor.Document.Part(part));
        // Equal enlarges the part and Q turns it by 15 degrees. Eggs are left out of the size
        // check, and the angle is checked only for kinds that rotate.
        run.Key(Key.Equal);
        run.Key(Key.Q);
        var after = PartGeometry.Of(part.Kind, run.Editor.Document.Part(part));
        if (part.Kind.Shape != PartShape.Egg) Assert.True(after.Area > before.Area, run.Editor.Status);
        if (part.Kind.Rotates) Assert.Equal(15, after.Degrees);
        run.Key(Key.Delete);
        // Equal snapshots show that the delete took the part out whole, with nothing left of it in
        // the document.
        Assert.Equal(empty, run.Editor.Document.Snapshot());
        Assert.Null(run.Editor.Document.PartFault());
    }

    // Every field of a part typed, picked or flipped in the panel as it stands in the file.
    private static void Retype(EditorRun run, PartField field, System.Text.Json.Nodes.JsonObject source)
    {
        // A field the source leaves out is not touched, so the part keeps what the palette gave
        // it.
        if (source[field.Name] is null) return;
        string want = LevelDocument.Show(source, field);
        // Numbers and text are typed in full. Any other field moves on by one choice with each
        // click, so up to four clicks are tried until the wanted value shows; a field already
        // right is not clicked, as that would move it off.
        for (int i = 0; i < 4 && LevelDocument.Show(run.Editor.PanelNode, field) != want; i++)
        {
            if (field.Type is FieldType.Number or FieldType.Text) run.Type(field.Name, want);
            else run.Type(field.Name, "");
        }
        Assert.True(want == LevelDocument.Show(run.Editor.PanelNode, field), run.Editor.Status);
    }

    [Fact]
    public void The_shipped_level_12_is_remade_part_by_part_in_the_editor_and_its_solution_still_wins()
    {
        // Kept in two forms: the document's nodes give the field values to type, and the level
        // file gives the strokes to play and the final comparison.
        var shipped = LevelDocument.Load(Shipped("206-through-the-ring.json"));
        var source = shipped.ToLevelFile();
        string saved;
        using (var run = new EditorRun("206-through-the-ring.json"))
        {
            foreach (var part in shipped.Parts())
            {
                var node = shipped.Part(part);
                // Several entries can share a kind and differ in material or kind value. The first
                // whose new part agrees with the source node on those two is taken; other
                // differences are left to the retyping.
                var entry = PartKinds.Palette.First(e => e.Kind == part.Kind && e.NewPart(0, 0).All(kv => kv.Key is not ("material" or "kind") || (string?)kv.Value == (string?)node[kv.Key]));
                run.Arm(entry);
                // Each part starts at the origin and is brought to its place by its typed fields
                // before the next one is put down.
                run.Click(new(0, 0));
                run.Key(Key.Escape);
                foreach (var field in part.Kind.Fields) Retype(run, field, node);
            }
            // With nothing selected the panel offers the level's fields, which the next line
            // needs.
            run.Key(Key.Escape);
            Retype(run, PartKinds.LevelFields.Single(f => f.Name == "teaches"), shipped.Root);
            Assert.Equal(PlaytestOutcome.Won, run.Playtest(LevelScript.Solution(source)).Outcome);
            run.Key(Key.K);
            run.Host.Step();
            // A level without such strokes gives an empty loop. Each stroke must really fail in
            // the play-test before M keeps it, and they are kept in the source's order.
            foreach (var wrong in source.MustFail ?? [])
            {
                Assert.Equal(PlaytestOutcome.Failed, run.Playtest(LevelScript.Of(wrong)).Outcome);
                run.Key(Key.M);
                run.Host.Step();
            }
            run.Key(Key.S);
            saved = File.ReadAllText(run.FilePath);
        }
        var remade = LevelLoader.Parse("206-through-the-ring.json", saved);
        using (var level = new LevelPlay(remade)) Assert.Equal(PlayOutcome.Won, level.PlaySolution());
        // the stroke kept is the one drawn, to a hundredth; everything else is the file's
        remade.Solution = source.Solution;
        // Both levels go through the same writer, so one text comparison covers their fields
        // without naming them.
        Assert.Equal(LevelFileWriter.Write(source), LevelFileWriter.Write(remade));
    }

    [Fact]
    public void Undo_and_redo_walk_every_step_back_and_forth_exactly()
    {
        using var run = new EditorRun();
        // Entry 0 is the starting state and entry i the state after step i; ten steps give eleven
        // entries.
        var states = new List<string> { run.Editor.Document.Snapshot() };
        // One action must make exactly one undo step, even when it is several key presses and a
        // click, as placing a part is; otherwise the walk back would fall out of step with this
        // list.
        void Step(Action act)
        {
            act();
            states.Add(run.Editor.Document.Snapshot());
        }
        Step(() => run.Place(5, new(-1, 1)));                         // a lift, with its limits around it
        Step(() => run.Drag(new(-1, 1), new(-0.5f, 1.5f)));           // moved: the limits travel along
        Step(() => run.Drag(new(0, 1.5f), new(1.5f, 1.5f)));          // its upper limit's handle
        Step(() => run.Type("axis", ""));                             // a click on a choice: vertical, direction follows
        Step(() => run.Place(6, new(1.5f, -2)));                      // a wheel
        Step(() => run.Drag(new(2, -2), new(2.25f, -2)));             // its radius handle
        Step(() => run.Place(7, new(-1, -2)));                        // a platform, turned and grown by keys
        Step(() => run.Key(Key.Q));
        Step(() => run.Key(Key.Equal));
        Step(() => run.Key(Key.Delete));
        // A step without effect would leave two equal states, and the walk below could no longer
        // tell one undo from the next.
        for (int i = 1; i < states.Count; i++) Assert.True(states[i] != states[i - 1], $"step {i} changed nothing: {run.Editor.Status}");

        // The editor already stands at the last entry, so the first Z must lead to the one before
        // it, Count - 2.
        for (int i = states.Count - 2; i >= 0; i--)
        {
            run.Key(Key.Z);
            Assert.Equal(states[i], run.Editor.Document.Snapshot());
        }
        // Redo starts from entry 0, where the undos ended, so the first Y must give entry 1.
        for (int i = 1; i < states.Count; i++)
        {
            run.Key(Key.Y);
            Assert.Equal(states[i], run.Editor.Document.Snapshot());
        }
    }

    [Fact]
    public void A_play_test_leaves_the_edited_level_as_it_was()
    {
        using var run = new EditorRun("206-through-the-ring.json", Fixture);
        // Selects a part, so the play-test starts with a selection as it would in use; the
        // snapshot is taken after the click.
        run.Click(new(0, -0.55f));
        string before = run.Editor.Document.Snapshot();
        var play = run.Playtest(EditorRun.Stroke((-1.9f, 0), (-1.9f, -2.0f)));
        Assert.Equal(PlaytestOutcome.Failed, play.Outcome);
        run.Key(Key.Escape);
        run.Host.Step();
        Assert.True(EditorRun.Editing);
        Assert.Equal(before, run.Editor.Document.Snapshot());
        // Equal text alone would not show a change that was made and taken back; the empty undo
        // history does.
        Assert.False(run.Editor.CanUndo);
    }

    /// <summary>
    /// The fixture already has a solution. M therefore adds the failed stroke to mustFail, and K
    /// adds the second win to solutions while the first solution stays as it was, which the three
    /// comparisons on the reloaded file check.
    /// </summary>
    [Fact]
    public void A_failed_play_test_is_kept_as_a_mustFail_stroke_and_a_second_win_as_a_further_solution()
    {
        using var run = new EditorRun("206-through-the-ring.json", Fixture);
        Assert.Equal(PlaytestOutcome.Failed, run.Playtest(EditorRun.Stroke((-1.9f, 0), (-1.9f, -2.0f))).Outcome);
        run.Key(Key.M);
        run.Host.Step();
        Assert.Equal(PlaytestOutcome.Won, run.Playtest(EditorRun.Stroke((0.05f, 2.1f), (0.05f, 0.8f))).Outcome);
        run.Key(Key.K);
        run.Host.Step();
        run.Key(Key.S);
        var saved = LevelLoader.Load(run.FilePath);
        Assert.Equal([[-1.9f, 0], [-1.9f, -2]], saved.MustFail!.Single().Stroke!);
        Assert.Equal([[0.05f, 2.1f], [0.05f, 0.8f]], saved.Solutions!.Single().Stroke!);
        Assert.Equal([[0, 2.1f], [0, 0.8f]], saved.Solution!);
    }

    [Fact]
    public void A_won_play_test_keeps_its_taps_timed_against_the_stroke_and_replays_to_a_win()
    {
        LevelFile saved;
        using (var run = new EditorRun("201-ride-the-lift.json", Shipped("201-ride-the-lift.json")))
        {
            // The script is made from the document under edit, so it brings the level's stored
            // taps along with its stroke.
            var play = run.Playtest(LevelScript.Solution(run.Editor.Document.ToLevelFile()));
            Assert.Equal(PlaytestOutcome.Won, play.Outcome);
            run.Key(Key.K);
            run.Host.Step();
            run.Key(Key.S);
            saved = LevelLoader.Load(run.FilePath);
        }
        var kept = saved.Solutions!.Single();
        var tap = kept.Taps!.Single();
        var stored = LevelLoader.Load(Shipped("201-ride-the-lift.json")).SolutionTaps!.Single();
        // The tap's place has to match the stored one exactly, but its time is measured anew
        // during the play-test, so it is only held to a range.
        Assert.Equal((stored.X, stored.Y), (tap.X, tap.Y));
        Assert.InRange(tap.At, 0.1f, 2f);
        using var level = new LevelPlay(saved);
        // Plays the kept solution itself and not the level's first one, to show that the recorded
        // tap time is good enough to win.
        Assert.Equal(PlayOutcome.Won, level.Play(LevelScript.Of(kept)));
    }

    /// <summary>
    /// Covers a size below its range, a position off the board and text that is no number. Each
    /// message names the part by list and index, here obstacles[0], since the block is the only one
    /// placed.
    /// </summary>
    [Theory]
    [InlineData("width", "-1", "obstacles[0].width: -1 is out of range")]
    [InlineData("x", "4", "obstacles[0].x: 4 is out of range")]
    [InlineData("rotation", "-", "obstacles[0].rotation: '-' is not a number")]
    public void A_value_the_validator_refuses_is_refused_with_its_message(string field, string text, string message)
    {
        using var run = new EditorRun();
        run.Place(3, new(0, 0));
        string before = run.Editor.Document.Snapshot();
        run.Type(field, text);
        // The document must be left as it was; the refusal shows only in the status text.
        Assert.Equal(before, run.Editor.Document.Snapshot());
        Assert.Contains(message, run.Editor.Status);
    }

    [Fact]
    public void A_lift_limit_dragged_past_the_other_stops_where_the_validator_allows()
    {
        using var run = new EditorRun();
        run.Place(5, new(0, 0));
        // Typing a limit below the other is refused with a message, whereas the drag further down
        // is stopped on its way. The final check therefore asks only that the order holds, not for
        // a certain value.
        run.Type("upper", "-2");
        Assert.Contains("lifts[0].upper: must be above lower", run.Editor.Status);
        run.Drag(new(1, 0), new(-2, 0));
        var lift = run.Editor.Document.ToLevelFile().Lifts![0];
        Assert.True(lift.Upper > lift.Lower);
    }

    [Fact]
    public void A_level_without_a_solution_is_not_saved_and_says_why()
    {
        using var run = new EditorRun();
        run.Place(1, new(0, 0));
        run.Key(Key.S);
        // The run began without a file, so its absence shows that the refused save wrote nothing.
        Assert.False(File.Exists(run.FilePath));
        Assert.Contains("solution: missing", run.Editor.Status);
    }

    /// <summary>
    /// A check whose end the test decides: Start only notes the path, and the check counts as
    /// running until Finished is set.
    /// </summary>
    private sealed class HeldCheck : ILevelCheckRunner
    {
        public List<string> Started { get; } = new();
        public CheckReport? Finished { get; set; }
        public bool Running => Started.Count > 0 && Finished is null;
        public void Start(string path) => Started.Add(path);

        /// <summary>
        /// Hands a report over once and clears both the report and the started list, so a second
        /// call gives null. While no report is there, the started list stays and Running remains
        /// true.
        /// </summary>
        public CheckReport? TakeReport()
        {
            var report = Finished;
            if (report is not null) Started.Clear();
            Finished = null;
            return report;
        }
    }

    [Fact]
    public void Saving_starts_the_check_in_the_background_and_its_table_shows_when_it_ends()
    {
        var check = new HeldCheck();
        using var run = new EditorRun("206-through-the-ring.json", Fixture, check);
        run.Key(Key.S);
        Assert.Equal([run.FilePath], check.Started);
        Assert.Contains("running", Cells());
        check.Finished = new CheckReport(false, "level 12  FAIL", [["robustness", "9/27  33 %", "need ≥ 60 %", "FAIL"]], ["robustness 33 %, below 60 %"]);
        // Gives the editor frames in which to pick up the report and rebuild its table.
        run.Host.RunFrames(2);
        Assert.Contains("robustness", Cells());
        Assert.Contains("fault: robustness 33 %, below 60 %", Cells());
        run.Key(Key.C);
        Assert.False(SceneRun.Shown("EditorUi/CheckTable"));
    }

    /// <summary>
    /// Joins the texts of the table into one string, so a test can look for a word without knowing
    /// its row or column.
    /// </summary>
    private static string Cells() => string.Join("\n", SceneRun.Find("EditorUi/CheckTable").GetComponentsInChildren<Engine.UI.Text>().Select(t => t.Content));
}
