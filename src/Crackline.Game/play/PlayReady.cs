using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Game.Scenes;
using Crackline.Game.UI;
using Monetization.AdsManagement;

namespace Crackline.Game.Play;

/// <summary>
/// The game scene is up with no cover or loading screen over it. A recording starts here and a
/// replay waits for it, so no recorded press lands on a cover whose length differs between runs.
/// </summary>
public static class PlayReady
{
    public static bool Now =>
        SceneManager.GetActiveScene().BuildIndex == CracklineScenes.Game
        && !AppFocus.IsCovered && !MrecLoadingScreen.isLoading && !SplashManager.isLoading;
}
