/*
 * Answers fixed platform facts and appends opened addresses, in call order, to a list held through
 * PerRun, launching no browser.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Services;

public static class Application
{
    private static readonly PerRun<List<string>> Opened = new(() => new List<string>());

    public static string Identifier => "com.crackline.game";
    public static bool IsAndroid => true;
    public static IReadOnlyList<string> OpenedUrls => Opened.Value;
    public static void OpenURL(string address) => Opened.Value.Add(address);
}
