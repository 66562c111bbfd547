namespace Crackline.Engine.Storage;

/// <summary>One stored value: an integer or a text, never both.</summary>
internal readonly record struct StoreEntry(int Int, string? Text)
{
    public bool IsText => Text is not null;

    public static StoreEntry Of(int value) => new(value, null);
    public static StoreEntry Of(string value) => new(0, value);
}
