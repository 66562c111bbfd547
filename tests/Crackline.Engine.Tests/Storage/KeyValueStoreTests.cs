/*
 * Pins down the contract of KeyValueStore: typed values by key, written to disk as they change.
 * Most checks write through one store, then open the same path again, so the second instance can
 * know only what reached the file. The base class supplies a fresh path and the collected log. The
 * last test blocks the disk to show that memory and file may differ for a while and are brought
 * together by Save.
 */
using Crackline.Engine.Storage;

namespace Crackline.Engine.Tests.Storage;

public class KeyValueStoreTests : StoreFolderTest
{

    /// <summary>
    /// Keys include empty text, characters that JSON must escape, text outside ASCII, and a key
    /// that looks like the file's own format.
    /// </summary>
    [Theory]
    [InlineData("Level")]
    [InlineData("")]
    [InlineData("quote \" and backslash \\")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("ключ 鍵 🙂")]
    [InlineData("{\"entries\":1}")]
    public void Any_key_text_keeps_its_int_and_text_after_reopening(string key)
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt(key, -42);
        // The suffix makes a second key, because a key holds one type and this write would
        // otherwise replace the int.
        store.SetString(key + "#text", "value with \"quotes\", \\, \n and ü");

        var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(-42, reopened.GetInt(key));
        Assert.Equal("value with \"quotes\", \\, \n and ü", reopened.GetString(key + "#text"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Each_key_holds_one_typed_value_and_the_other_type_reads_as_the_default()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("Coins", 70);
        store.SetString("Name", "70");
        store.SetString("Switched", "text first");
        // Writing the other type replaces the earlier value; the text is gone, as the empty
        // default below shows.
        store.SetInt("Switched", 5);

        var reopened = KeyValueStore.Open(StorePath);
        // A type mismatch gives the caller's fallback; 70 is not converted to "70", nor the text
        // "70" to a number.
        Assert.Equal("fallback", reopened.GetString("Coins", "fallback"));
        Assert.Equal(-1, reopened.GetInt("Name", -1));
        Assert.Equal(5, reopened.GetInt("Switched"));
        Assert.Equal("", reopened.GetString("Switched"));
        Assert.Equal(7, reopened.GetInt("Absent", 7));
        Assert.False(reopened.HasKey("Absent"));
        Assert.True(reopened.HasKey("Name"));
    }

    [Fact]
    public void Deletes_reach_the_disk_at_once()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        // No Save was called, so the delete itself must have written the file.
        Assert.False(KeyValueStore.Open(StorePath).HasKey("a"));
        Assert.True(KeyValueStore.Open(StorePath).HasKey("b"));

        store.DeleteAll();
        Assert.False(KeyValueStore.Open(StorePath).HasKey("b"));
    }

    [Fact]
    public void Memory_store_keeps_values_without_touching_the_disk()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("Level", 3);
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Null(store.FilePath);
        // With no file behind it, Save has nothing to write and reports success.
        Assert.True(store.Save());
    }

    [Fact]
    public void Missing_keys_and_values_are_refused()
    {
        var store = KeyValueStore.InMemory();
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        // A null value is refused as well as a null key; the blank path below gives a plain
        // ArgumentException.
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => store.GetString(null!));
        Assert.Throws<ArgumentException>(() => KeyValueStore.Open(" "));
    }

    [Fact]
    public void A_refused_write_is_reported_kept_in_memory_and_saved_once_the_disk_allows()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("Level", 1);
        // A folder where the temporary file must go makes every write fail, even for root.
        Directory.CreateDirectory(StorePath + ".tmp");

        // SetInt does not throw when the write fails: the error is logged, the value stays in
        // memory and the store is marked as unsaved.
        store.SetInt("Level", 2);
        Assert.Contains(Log.Errors, e => e.Contains(StorePath) && e.Contains("could not be saved"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(2, store.GetInt("Level"));
        // Save tries again and returns false while the obstacle is there.
        Assert.False(store.Save());

        Directory.Delete(StorePath + ".tmp");
        Assert.True(store.Save());
        Assert.False(store.HasUnsavedChanges);
        // A fresh instance reads 2, so the retry wrote the pending value and not the older 1.
        Assert.Equal(2, KeyValueStore.Open(StorePath).GetInt("Level"));
    }
}
