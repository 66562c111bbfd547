/*
 * Registers the edit and play-test scenes with builders that share one EditorSession, so the level
 * and its undo history outlive each scene change. Register has to run before either scene is
 * loaded. From editing, StartPlaytest loads the play-test, whose view gets a callback that loads
 * editing again. Each builder sets the global time scale itself, because the other scene leaves it
 * at the opposite value.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Scenes;

namespace Crackline.Game.Editor;

/// <summary>The editor's two scenes: editing, and the play-test, which is the game's own level scene with a bar of its own.</summary>
public static class EditorScenes
{
    public const int Edit = 20;
    public const int Playtest = 21;

    public static void Register(EditorSession session)
    {
        SceneManager.Register(Edit, "Editor", _ => BuildEdit(session));
        SceneManager.Register(Playtest, "Playtest", scene => BuildPlaytest(scene, session));
    }

    private static void BuildEdit(EditorSession session)
    {
        // Nothing falls or turns while it is being placed.
        Time.TimeScale = 0;
        GameSceneParts.DefineLayers();
        var camera = GameSceneParts.BuildCamera();
        camera.Transform.Position = new Vector3(0, EditorLayout.CameraY, -10);
        camera.GetComponent<Camera>()!.OrthographicSize = EditorLayout.CameraSize;
        GameSceneParts.BuildPaper();
        var board = new GameObject("EditorBoard").AddComponent<EditorBoard>();
        board.editor = session.Editor;
        board.builder = new LevelBuilder(GameMaterials.Create(), session.Content.Settings);
        // The panel's Play button and the P key share this one route, so both prepare the session
        // alike.
        void Play() => StartPlaytest(session);
        var panel = EditorPanel.Build(session, Play);
        var input = new GameObject("EditorInput").AddComponent<EditorInput>();
        input.session = session;
        input.panel = panel;
        input.playtest = Play;
    }

    private static void StartPlaytest(EditorSession session)
    {
        // Text still being typed belongs in the level about to be played, so it is committed
        // before the scene builds from the document.
        session.Editor.CommitTyping();
        session.LastPlay = null;
        SceneManager.LoadScene(Playtest);
    }

    private static void BuildPlaytest(Scene scene, EditorSession session)
    {
        Time.TimeScale = 1;
        // ForBuilding fills in a missing solution or egg list, so an unfinished level can be
        // played. It is the only level in the list, hence index 0 and a total of 1 below.
        var parts = GameSceneParts.Build(scene, session.Content.Settings, [session.Editor.Document.ForBuilding()]);
        var manager = parts.LevelManager;
        manager.testing = true;
        manager.currlevel = 0;
        manager.totalLevel = 1;
        PlaytestView.Build(session, () => SceneManager.LoadScene(Edit));
    }
}
