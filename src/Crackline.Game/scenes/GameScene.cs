/*
 * Puts the whole game scene together in a fixed order: sound, UI, chapter map and result extras,
 * then the level, drawing and camera parts. Objects made early cannot know later ones, so the
 * links between them are set at the end, once both sides exist.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Game.Chapters;
using Crackline.Game.Data;
using Crackline.Game.Level;
using Crackline.Game.Feedback;
using Crackline.Game.Scenes.UI;

namespace Crackline.Game.Scenes;

/// <summary>
/// The game scene, rebuilt for every retry, skip and next level. The sound manager and the UI come
/// first, so both have registered before the level manager starts.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene, GameContent content, SceneOptions options)
    {
        BuildAudio();
        var ui = GameUi.Build(content.Links, content.Shop, options.ShowMainMenu);
        // The chapter map and the level manager get this same roster, so they agree on the levels
        // and their chapters.
        var roster = new LevelRoster(content.Levels, content.Chapters, content.Settings.Scene.LevelsPlayed(content.Levels.Count));
        ResultExtrasBuilder.Build(ui, ChapterMapBuilder.Build(ui, roster));
        var parts = GameSceneParts.Build(scene, content.Settings, content.Levels);
        parts.LevelManager.roster = roster;
        // The buttons were built with the UI, before there was a drawing manager, so they receive
        // it here.
        foreach (var handler in ui.btnHandlers) handler.drawingManager = parts.DrawingManager;
        StrokeAids.Build(parts.DrawingManager, content.Settings.Physics.LineThickness);
        MonetizationObjects.BuildMrecLoadingScreen();
    }

    public static AudioManager BuildAudio()
    {
        var sounds = GameSounds.All;
        var go = new GameObject("AudioManager");
        go.AddComponent<AudioSource>();
        var manager = go.AddComponent<AudioManager>();
        manager.drawSound = LoopingSource("DrawSound", go.Transform, sounds.Drawing, 0.6f);
        // Starts without a clip; the tracks go to the manager as bgMusic.
        manager.bgMusicSouce = LoopingSource("BgMusic", go.Transform, null, 0.45f);
        // Puts this source on the music channel; the drawing sound keeps its source's default
        // channel.
        manager.bgMusicSouce.Channel = AudioChannel.Music;
        manager.clip = sounds.Effects;
        manager.bgMusic = sounds.Music;
        manager.WinMusic = sounds.WinJingles;
        manager.laughMusic = sounds.Laughs;
        return manager;
    }

    /// <summary>
    /// Each looping sound has its own child object, so its volume and clip are set apart from the
    /// others.
    /// </summary>
    private static AudioSource LoopingSource(string name, Transform parent, AudioClip? clip, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        return source;
    }
}
