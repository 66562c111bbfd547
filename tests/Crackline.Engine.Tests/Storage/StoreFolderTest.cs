using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Storage;

/// <summary>A store file in a fresh folder, with the log's lines collected.</summary>
public abstract class StoreFolderTest : IDisposable
{
    protected TempFolder Folder { get; } = new();
    protected LoggedLines Log { get; } = new();
    protected string StorePath => Folder.File("prefs.json");

    public void Dispose()
    {
        Log.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
