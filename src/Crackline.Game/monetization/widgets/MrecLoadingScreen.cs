using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>The loading screen of later scene loads; ends at once at launch, and may hide the MREC when it ends.</summary>
public class MrecLoadingScreen : Behaviour
{
    private static readonly PerRun<MrecLoadingScreen?> Current = new(() => null);
    private static readonly PerRun<bool> Loading = new(false);

    public Transform? loadingFillRT;
    public float splashTime = 7;
    public float slowDownAtFill = 0.7f;
    public bool showMrec;
    public bool invokeScreenEndFirstTime;
    public SceneEvent onLoadingScreenEnded = new();

    private LoadingFill? _bar;
    private bool _firstTimeLoad;
    private bool _mrecShown;

    public static bool isLoading => Loading.Value;

    public float FillAmountAddition { set { if (_bar is not null) _bar.FillAmountAddition = value; } }

    public float LastFill => _bar?.LastFill ?? 0;

    protected override void Awake()
    {
        _bar = new LoadingFill(loadingFillRT);
        Current.Value = this;
        Loading.Value = true;
        _firstTimeLoad = Time.TimeSinceStart < 3;
    }

    protected override void Start()
    {
        _mrecShown = false;
        if (_firstTimeLoad)
        {
            EndTheScreen();
            return;
        }
        Transform.SetAsLastSibling();
        if (showMrec) _mrecShown = true;
    }

    protected override void Update()
    {
        if (!Loading.Value || Current.Value != this || _bar is null) return;
        if (_bar.Step(Time.DeltaTime, splashTime, slowDownAtFill)) EndTheScreen();
    }

    public void EndTheScreen()
    {
        if (Current.Value == this)
        {
            Loading.Value = false;
            Current.Value = null;
        }
        if (!_firstTimeLoad || invokeScreenEndFirstTime) onLoadingScreenEnded.Invoke();
        if (_mrecShown && AdsManager.Instance.IsAlive()) AdsManager.Instance!.HideMrec();
        GameObject.Destroy(GameObject);
    }
}
