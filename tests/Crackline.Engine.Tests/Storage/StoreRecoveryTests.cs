/*
 * Damages or removes the store file and checks what KeyValueStore.Open makes of it. The tests
 * first write two versions, so that the file and its .bak copy differ and the level read back
 * tells which one was used: 2 from the file, 1 from the copy. A bad file must be kept under a
 * numbered .corrupt name and the incident logged once. The base class supplies the path and the
 * log.
 */
using Crackline.Engine.Storage;

namespace Crackline.Engine.Tests.Storage;

public class StoreRecoveryTests : StoreFolderTest
{
    private string BackupPath => StorePath + ".bak";

    /// <summary>
    /// Covers an empty file, a torn one, bytes that are not JSON, a wrong root type, a missing
    /// format number, an int given as text or as a fraction, and an entry with two types.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "",
        "{\"format\":1,\"entries\":{\"Level\":{\"int\":",
        "\u0000\u0000\u0000garbage",
        "[1, 2]",
        "{\"entries\":{}}",
        "{\"format\":1,\"entries\":{\"Level\":{\"int\":\"5\"}}}",
        "{\"format\":1,\"entries\":{\"Level\":{\"int\":1.5}}}",
        "{\"format\":1,\"entries\":{\"Level\":{\"int\":1,\"text\":\"a\"}}}",
    };

    /// <summary>Two writes: the file holds Level 2, its last good copy Level 1.</summary>
    private void WriteTwoVersions()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("Level", 1);
        // The second write is what turns the first version into the backup.
        store.SetInt("Level", 2);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Unreadable_store_is_reported_moved_aside_and_restored_from_its_last_good_copy(string damaged)
    {
        WriteTwoVersions();
        File.WriteAllText(StorePath, damaged);

        var store = KeyValueStore.Open(StorePath);

        // Level 1 can come only from the backup, since the damaged file had held 2.
        Assert.Equal(1, store.GetInt("Level"));
        var error = Assert.Single(Log.Errors);
        Assert.Contains(StorePath, error);
        Assert.Contains("restored from its last good copy", error);
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".corrupt-1"));
        // Opening again finds a sound file: the restored state was written back, and no second
        // error is logged.
        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("Level"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_restored_store_keeps_a_good_copy_for_the_next_accident()
    {
        WriteTwoVersions();
        File.WriteAllText(StorePath, "torn");
        var store = KeyValueStore.Open(StorePath);
        // This write must leave a readable backup behind, not the torn text that was on disk
        // before the restore.
        store.SetInt("Coins", 70);
        File.WriteAllText(StorePath, "torn again");

        var again = KeyValueStore.Open(StorePath);

        // Only Level is checked; the backup may be one write behind, so Coins is not promised.
        Assert.Equal(1, again.GetInt("Level"));
        // The first damaged file keeps its number and the second takes the next, so neither
        // overwrites the other.
        Assert.True(File.Exists(StorePath + ".corrupt-2"));
    }

    [Fact]
    public void Store_and_copy_both_unreadable_start_empty_with_an_error_and_keep_the_bad_file()
    {
        WriteTwoVersions();
        File.WriteAllText(StorePath, "{");
        // With the backup broken too, there is nothing to restore from.
        File.WriteAllText(BackupPath, "}");

        var store = KeyValueStore.Open(StorePath);

        Assert.False(store.HasKey("Level"));
        var error = Assert.Single(Log.Errors);
        Assert.Contains(StorePath, error);
        Assert.Contains("starting with an empty store", error);
        // The damaged text is preserved unchanged for inspection even though the store starts
        // empty.
        Assert.Equal("{", File.ReadAllText(StorePath + ".corrupt-1"));
    }

    [Fact]
    public void Missing_store_with_a_good_copy_is_restored_and_reported()
    {
        WriteTwoVersions();
        File.Delete(StorePath);

        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("Level"));
        // A lost file is logged, unlike a first run, because the backup proves that a store
        // existed.
        Assert.Contains(StorePath, Assert.Single(Log.Errors));
        Assert.True(File.Exists(StorePath));
    }

    [Fact]
    public void First_run_starts_empty_without_complaint_and_a_torn_temporary_file_is_ignored()
    {
        // Imitates a first save that was cut off before the store file or a backup existed.
        File.WriteAllText(StorePath + ".tmp", "{\"format\":1,\"entr");

        var store = KeyValueStore.Open(StorePath);

        Assert.False(store.HasKey("Level"));
        Assert.Empty(Log.Errors);
        // Opening also clears the leftover away.
        Assert.False(File.Exists(StorePath + ".tmp"));
    }
}
