using Crackline.Engine.Core;

namespace Crackline.Engine.Services;

/// <summary>Facts about the running app and the services it asks the platform for. Set again at every app run.</summary>
public static class Application
{
    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>The app's identifier in the store and on the phone.</summary>
    public static string Identifier => Run.Value.Identifier;

    public static RuntimePlatform Platform => Run.Value.Platform;

    /// <summary>True when the app presents itself as the Android phone (every run but development mode).</summary>
    public static bool IsAndroid => Platform == RuntimePlatform.Android;

    /// <summary>True when the app presents itself as the development editor.</summary>
    public static bool IsEditor => Platform == RuntimePlatform.Editor;

    /// <summary>Development mode (<c>--dev</c>): live tuning, coloured logs, test panels.</summary>
    public static bool IsDevelopment => Run.Value.Development;

    /// <summary>The monetization layer's debug lines are wanted (<c>--dev</c> or <c>--verbose</c>).</summary>
    public static bool IsVerbose => Run.Value.Development || Run.Value.Verbose;

    internal static void SetVerbose(bool verbose) => Run.Value.Verbose = verbose;

    /// <summary>Asks the host to end the app run after this frame, as closing the window would.</summary>
    public static void Quit() => Run.Value.QuitHandler?.Invoke("the player chose Quit");

    internal static void SetQuitHandler(Action<string> handler) => Run.Value.QuitHandler = handler;

    /// <summary>Whether the internet can be reached now; tests and the command line may change it at any time.</summary>
    public static NetworkReachability InternetReachability
    {
        get => Run.Value.Reachability;
        set => Run.Value.Reachability = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Where <see cref="OpenUrl"/> sends addresses: the browser in a window, a recorder headless.</summary>
    public static IUrlOpener UrlOpener
    {
        get => Run.Value.Opener;
        set => Run.Value.Opener = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Opens an absolute http or https address. Anything else is refused with an error in the log
    /// (false), so a stored or remote value can never start another kind of handler.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"Refused to open \"{url}\": only absolute http and https addresses are opened");
            return false;
        }
        return UrlOpener.Open(address);
    }

    internal static void StartRun(string identifier, bool development, bool reachable, IUrlOpener opener)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(identifier);
        Run.Value = new State
        {
            Identifier = identifier,
            Platform = development ? RuntimePlatform.Editor : RuntimePlatform.Android,
            Development = development,
            Reachability = reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
            Opener = opener,
        };
    }

    private sealed class State
    {
        public string Identifier { get; init; } = Hosting.AppIdentity.Unnamed.Identifier;
        public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
        public bool Development { get; init; }
        public bool Verbose { get; set; }
        public Action<string>? QuitHandler { get; set; }
        public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
        public IUrlOpener Opener { get; set; } = new RecordingUrlOpener();
    }
}
