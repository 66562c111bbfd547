/*
 * Runs the loading screen of later scene loads. The base Awake registers it as the current screen
 * and its Update fills the bar, calling End when full; at launch, Start ends it before that.
 * EndTheScreen clears the shared state, raises the event, hides the MREC if asked and destroys the
 * object.
 */
using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>The loading screen of later scene loads; ends at once at launch, and may hide the MREC when it ends.</summary>
public class MrecLoadingScreen : LoadingScreen
{
    private static readonly PerRun<MrecLoadingScreen?> _instance = new(() => null);
    private static readonly PerRun<bool> Loading = new(false);

    public bool showMrec;
    public bool invokeScreenEndFirstTime;
    public SceneEvent onLoadingScreenEnded = new();

    private bool _mrecShown;

    public static bool isLoading => Loading.Value;

    private protected override bool Running => Loading.Value && _instance.Value == this;

    private protected override void Register()
    {
        _instance.Value = this;
        Loading.Value = true;
    }

    private protected override void End() => EndTheScreen();

    protected override void Start()
    {
        _mrecShown = false;
        if (FirstTimeLoad)
        {
            EndTheScreen();
            return;
        }
        Transform.SetAsLastSibling();
        // Shows nothing itself; it only makes EndTheScreen hide the MREC.
        if (showMrec) _mrecShown = true;
    }

    public void EndTheScreen()
    {
        // If a newer screen has registered since, its loading state must survive this one's end.
        if (_instance.Value == this)
        {
            Loading.Value = false;
            _instance.Value = null;
        }
        // The launch load ends silently unless invokeScreenEndFirstTime is set.
        if (!FirstTimeLoad || invokeScreenEndFirstTime) onLoadingScreenEnded.Invoke();
        if (_mrecShown && AdsManager.Instance.IsAlive()) AdsManager.Instance!.HideMrec();
        GameObject.Destroy(GameObject);
    }
}
