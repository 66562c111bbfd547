namespace Crackline.Game.Scenes;

/// <summary>
/// The game's content, read on a worker while the window opens and the splash shows; only the
/// game scene waits for it. The launch scene needs nothing of it but the assets folder.
/// </summary>
public sealed class PendingContent
{
    private readonly Task<GameContent> _reading;

    private PendingContent(string assetsDirectory, Task<GameContent> reading)
    {
        AssetsDirectory = assetsDirectory;
        _reading = reading;
    }

    /// <summary>Starts reading on a worker thread.</summary>
    public static PendingContent Start(string assetsDirectory, Func<GameContent> read) => new(assetsDirectory, Task.Run(read));

    /// <summary>Content already read.</summary>
    public static PendingContent Ready(GameContent content) => new(content.AssetsDirectory, Task.FromResult(content));

    public string AssetsDirectory { get; }

    /// <summary>True once the reading has ended, read or failed.</summary>
    public bool IsRead => _reading.IsCompleted;

    /// <summary>True once the reading has ended in an error; <see cref="Value"/> then throws it.</summary>
    public bool HasFailed => _reading.IsFaulted;

    /// <summary>The content, waiting for the reading if it is still going; throws what the reading threw.</summary>
    public GameContent Value => _reading.GetAwaiter().GetResult();
}
