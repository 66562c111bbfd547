/*
 * Notes some sound requests by method name in a static list, while the draw methods and the music
 * source's Stop have empty bodies. Awake publishes the component through instance.
 */
namespace Crackline.Game.Feedback;

/// <summary>Stand-in for the sound manager until its branch is merged.</summary>
public class AudioManager : Crackline.Engine.Core.Behaviour
{
    public static AudioManager? instance;
    /// <summary>
    /// Static, so entries outlast any one manager and build up until cleared.
    /// </summary>
    public static readonly List<string> Calls = new();
    public PendingMusicSource bgMusicSouce = new();

    protected override void Awake() => instance = this;
    public void StartDrawSfx() { }
    public void StopDrawDfx() { }
    public void WinSfx() => Calls.Add("WinSfx");
    public void PlayLaughingSound() => Calls.Add("PlayLaughingSound");
    public void eggDestroySfx() => Calls.Add("eggDestroySfx");
    public void PlayCrowSound() => Calls.Add("PlayCrowSound");
}

public sealed class PendingMusicSource
{
    public void Stop() { }
}
