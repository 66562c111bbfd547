using Crackline.Engine.Core;
using Crackline.Engine.Services;
using Monetization;

namespace Crackline.Game.UI;

/// <summary>The web pages the game opens: the privacy policy and the app's store page.</summary>
public static class AppLinks
{
    /// <summary>The store's app-details page with the package identifier escaped as the value of id.</summary>
    public static string StorePage(string appDetailsAddress, string packageId) =>
        appDetailsAddress + "?id=" + Uri.EscapeDataString(packageId);

    public static void Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("No address to open");
            return;
        }
        // Without a browser the press would do nothing visible: say so.
        if (!Application.OpenUrl(address)) Kelo_Extensions.ShowAndroidToast(CouldNotOpen, true);
    }

    public const string CouldNotOpen = "Could not open the page";
}
