using System.Diagnostics.CodeAnalysis;

// Names the game keeps as its behaviour was specified with, letter for letter, against the naming rules of .editorconfig.
// One line a symbol, so a new exemption is a deliberate choice.

[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Crackline.Game.Feedback.AndroidHapticManagerNew.logLevel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Crackline.Game.Feedback.AndroidHapticManagerNew.vibrator")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Crackline.Game.Feedback.AndroidHapticManagerNew.vibrationEffectClass")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Crackline.Game.Feedback.AndroidHapticManagerNew.defaultAmplitude")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Crackline.Game.Feedback.AndroidHapticManagerNew.ApiLevel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Crackline.Game.Feedback.AndroidHapticManagerNew.isInitialized")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Monetization.AdsManagement.AdsManager.blockInterstitials")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Monetization.AdsManagement.AdsManager.blockBanner")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Monetization.AdsManagement.FirebaseManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Monetization.AdsManagement.FirebaseManager.IntilaizerCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Monetization.AdsManagement.MrecLoadingScreen._instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Monetization.AdsManagement.SplashScreenManager._instance")]
