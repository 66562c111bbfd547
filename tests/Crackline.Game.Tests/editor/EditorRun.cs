/*
 * Runs the level editor without a window for the tests, each run with its own temporary folder and
 * level file. The constructor opens the document, registers the editor scenes for its session and
 * loads the edit scene; after that the helpers press, move, release and tap through the scripted
 * input, stepping the host so that each action is seen in its own frame. Board helpers turn world
 * points into screen points, while panel helpers aim at the screen centre of a control. Disposing
 * the run deletes the folder, so saved files must be read before that.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Editor;
using Crackline.Game.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Editor;

/// <summary>The editor on a headless host, worked through the pointer and the keys as a designer works it.</summary>
public sealed class EditorRun : IDisposable
{
    /// <summary>
    /// A new GUID in the name keeps runs from meeting in the same folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "crackline-editor-" + Guid.NewGuid().ToString("N"));

    public EditorRun(string fileName = "13-new-level.json", string? startFrom = null, ILevelCheckRunner? checker = null)
    {
        Directory.CreateDirectory(_dir);
        FilePath = Path.Combine(_dir, fileName);
        // The copy has to be in place before OpenOrNew looks at the path; without it the run
        // starts on a new level. Working on a copy also keeps the source file unchanged when a
        // test saves.
        if (startFrom is not null) File.Copy(startFrom, FilePath);
        Session = new EditorSession(FilePath, new LevelEditor(LevelDocument.OpenOrNew(FilePath)), SceneRun.Content, checker);
        // The scenes need the session, so they are registered before the host loads the first one.
        EditorScenes.Register(Session);
        Host = new GameHost(new HostOptions { LogToConsole = false, AssetsDirectory = SceneRun.AssetsDirectory, PauseKey = false });
        Host.LoadFirstScene(EditorScenes.Edit);
        Host.Step();
    }

    public string FilePath { get; }
    public EditorSession Session { get; }
    public LevelEditor Editor => Session.Editor;
    public GameHost Host { get; }

    public static bool Editing => SceneManager.GetActiveScene().BuildIndex == EditorScenes.Edit;

    private static Vector2 Screen(Vector2 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// A drag of no length: the pointer still gets its press, its moves on the spot and its
    /// release, each in a frame.
    /// </summary>
    public void Click(Vector2 world) => Drag(world, world);

    /// <summary>Press at one board point, move to another in a few frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        Host.Scripted.Press(Screen(from));
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.Scripted.Move(Screen(Vector2.Lerp(from, to, i / (float)frames)));
            Host.Step();
        }
        Host.Scripted.Release(Screen(to));
        Host.Step();
    }

    public void Key(Key key)
    {
        Host.Scripted.Tap(key);
        Host.Step();
    }

    /// <summary>Places a part with the palette's key, at a board point.</summary>
    public void Place(int paletteKey, Vector2 at)
    {
        // Relies on the digit keys having consecutive values: 3 gives Digit3. The closing Digit0
        // must leave the new part selected, since callers go on to type into its fields.
        Key(Engine.Input.Key.Digit0 + paletteKey);
        Click(at);
        Key(Engine.Input.Key.Digit0);
    }

    /// <summary>Arms a palette entry through its button, as the pointer does.</summary>
    public void Arm(PaletteEntry entry) => ClickUi("EditorUi/Place " + entry.Label);

    public void ClickUi(string path)
    {
        var at = ((RectTransform)SceneRun.Find(path).Transform).ScreenCenter;
        Host.Scripted.Press(at);
        Host.Step();
        Host.Scripted.Release(at);
        Host.Step();
    }

    /// <summary>
    /// Finds the row by the field's position among PanelFields, so the rows must stand in that same
    /// order. The fields depend on what is selected; a field not shown fails the test here by name.
    /// </summary>
    private Vector2 FieldCentre(string field)
    {
        int i = Editor.PanelFields.ToList().FindIndex(f => f.Name == field);
        Assert.True(i >= 0, $"the panel shows no field {field}");
        return Panel.FieldRows[i].RectTransform.ScreenCenter;
    }

    private static EditorPanel Panel => GameObject.Find("EditorUi")!.GetComponent<EditorPanel>()!;

    /// <summary>Clicks a field of the panel and types a value into it, ended by Enter.</summary>
    public void Type(string field, string text)
    {
        var at = FieldCentre(field);
        Host.Scripted.Press(at);
        Host.Step();
        Host.Scripted.Release(at);
        Host.Step();
        // One key and one frame for each character. Letters lose their case, and anything not
        // listed is taken for a letter, so text may hold only letters, digits, minus, point and
        // space. Empty text is just a click and Enter, which tests use to move a choice on.
        foreach (char c in text)
            Key(c switch
            {
                '-' => Engine.Input.Key.Minus,
                '.' => Engine.Input.Key.Period,
                ' ' => Engine.Input.Key.Space,
                >= '0' and <= '9' => Engine.Input.Key.Digit0 + (c - '0'),
                _ => Engine.Input.Key.A + (char.ToLowerInvariant(c) - 'a'),
            });
        Key(Engine.Input.Key.Enter);
    }

    /// <summary>Drags along a number field by whole steps.</summary>
    public void DragField(string field, int steps)
    {
        var at = FieldCentre(field);
        Host.Scripted.Press(at);
        Host.Step();
        // Goes half a step beyond the whole steps, so that 8 steps move 8.5 steps' worth of pixels
        // and a small rounding error cannot lose the last one.
        Host.Scripted.Move(at + new Vector2(steps * EditorInput.PixelsPerStep + EditorInput.PixelsPerStep / 2, 0));
        Host.Step();
        Host.Scripted.Release();
        Host.Step();
    }

    /// <summary>P, then the script played on the level until the play-test has a result.</summary>
    public PlaytestResult Playtest(IPlayScript script)
    {
        Key(Engine.Input.Key.P);
        // A further frame for the scene change, which the next line then checks.
        Host.Step();
        Assert.Equal(EditorScenes.Playtest, SceneManager.GetActiveScene().BuildIndex);
        float frame = (float)Host.Options.FrameSeconds;
        var view = GameObject.Find("PlaytestUi")!.GetComponent<PlaytestView>()!;
        // The condition runs once per frame and feeds the script its input there, so the script
        // moves on with the host; the limit is 60 * 30 frames.
        Assert.True(Host.RunUntil(() =>
        {
            script.Drive(Host, frame);
            return view.Result is not null;
        }, 60 * 30), "the play-test never settled");
        return view.Result!;
    }

    public static LevelScript Stroke(params (float x, float y)[] points) => LevelScript.Stroke(points.Select(p => new Vector2(p.x, p.y)));

    public void Dispose()
    {
        // The host goes first, so nothing is still running on the folder when it is deleted with
        // its contents.
        Host.Dispose();
        Directory.Delete(_dir, true);
    }
}
