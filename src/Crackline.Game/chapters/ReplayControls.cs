using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.UI;
using Crackline.Game.UI;

namespace Crackline.Game.Chapters;

/// <summary>
/// The screen during a replay: the skip buttons give way to buttons back to the map (a skip would store an
/// advance), the win panel shows no coins, and its Next says where it leads. C goes back to the map too.
/// The scene after a replay opens on the map.
/// </summary>
public sealed class ReplayControls : Behaviour
{
    public UiManager? ui;
    public ChapterMap? map;
    public GameObject[] hiddenInReplay = Array.Empty<GameObject>();
    public GameObject[] mapButtons = Array.Empty<GameObject>();
    public Text? nextCaption;
    public GameObject? replayNote;

    public bool Replaying { get; private set; }

    protected override void Start()
    {
        Replaying = LevelReplay.Level is not null;
        foreach (var go in hiddenInReplay) if (Replaying) go.SetActive(false);
        foreach (var go in mapButtons) go.SetActive(Replaying);
        replayNote?.SetActive(Replaying);
        if (Replaying && nextCaption is not null) nextCaption.Content = "MAP";
        if (LevelReplay.TakeMapRequest()) map?.Open();
    }

    protected override void Update()
    {
        if (Replaying && InputState.GetKeyDown(Key.C)) BackToMap();
    }

    // Whatever gives the level its buttons back (a cancelled stroke) must not bring the skip back in a replay.
    protected override void LateUpdate()
    {
        if (!Replaying) return;
        foreach (var go in hiddenInReplay)
            if (go.ActiveSelf) go.SetActive(false);
    }

    public void BackToMap()
    {
        LevelReplay.End();
        ui?.ReloadSceneWithoutInterstitial();
    }
}
