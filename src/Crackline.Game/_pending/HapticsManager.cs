namespace Crackline.Game.Feedback;

/// <summary>Stand-in for the vibration manager until its branch is merged.</summary>
public class HapticsManager : Crackline.Engine.Core.Behaviour
{
    public static HapticsManager? inst;
    public static int MediumCount;

    protected override void Awake() => inst = this;
    public void DoHaptics_Medium() => MediumCount++;
}
