using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;
using Crackline.Engine.UI;

namespace Crackline.Engine.Sdk;

/// <summary>
/// Something that covers the whole app (a full-screen ad). While one is up the host pauses the
/// game's frames but keeps calling <see cref="CoveredFrame"/> with real time and the pointer.
/// </summary>
public interface IAppCover
{
    /// <summary>One host frame while covered; <paramref name="now"/> is real seconds since start.</summary>
    void CoveredFrame(double now, Vector2 pointer, bool pressed);
}

/// <summary>Whether the app is covered; the host polls it every frame and pauses or resumes the game.</summary>
public static class AppFocus
{
    private static readonly PerRun<List<IAppCover>> Covers = new(() => new List<IAppCover>());
    private static readonly PerRun<bool> WasDown = new(false);

    public static bool IsCovered => Covers.Value.Count > 0;

    /// <summary>The cover on top, or null.</summary>
    public static IAppCover? Top => Covers.Value.Count > 0 ? Covers.Value[^1] : null;

    public static void Cover(IAppCover cover)
    {
        if (!Covers.Value.Contains(cover)) Covers.Value.Add(cover);
    }

    public static void Uncover(IAppCover cover) => Covers.Value.Remove(cover);

    /// <summary>Called by the host for each frame that the cover keeps from running.</summary>
    internal static void RunCoveredFrame(double now, IInputSource input)
    {
        var sample = input.SamplePointer();
        input.KeysPressedThisFrame();
        bool pressed = sample.LeftDown && !WasDown.Value;
        WasDown.Value = sample.LeftDown;
        Top?.CoveredFrame(now, Screen.WindowToScreen(sample.WindowPosition), pressed);
    }
}
