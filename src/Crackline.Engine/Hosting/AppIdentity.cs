namespace Crackline.Engine.Hosting;

/// <summary>
/// Who the hosted app is. The program hands it in through <see cref="HostOptions.App"/>, so the
/// engine names no game of its own.
/// </summary>
/// <param name="Name">The app's name as the player sees it.</param>
/// <param name="Identifier">The app's identifier in the store and on the phone.</param>
/// <param name="DataFolderName">Folder of the player's data under the desktop's data folder.</param>
/// <param name="LogFileName">File name of the log in the data folder's <c>logs/</c>.</param>
/// <param name="CommandName">The program's name as the player types it, which starts its one-line messages.</param>
public sealed record AppIdentity(string Name, string Identifier, string DataFolderName, string LogFileName, string CommandName = "app")
{
    /// <summary>A neutral identity for hosts that do not say (engine tests, benchmarks).</summary>
    public static AppIdentity Unnamed { get; } = new("App", "org.example.app", "app", "app.log");
}
