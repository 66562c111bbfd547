/*
 * Tries DataFolderCheck.Problem on folders in different states. Each case builds its state under a
 * unique root in the temp directory, then expects either null or a one-line message that begins
 * with the folder's path. The finally block has to restore permissions before it can remove the
 * root.
 */
using Crackline.Engine.Storage;

namespace Crackline.Engine.Tests.Storage;

public class DataFolderCheckTests
{
    [Theory]
    [InlineData("file", "is a file")]
    [InlineData("read-only", "cannot be written")]
    [InlineData("under-a-file", "cannot be created")]
    [InlineData("missing", null)]
    public void A_data_folder_that_cannot_hold_the_store_is_named_with_what_is_wrong(string kind, string? problem)
    {
        // Unix file modes cannot be set on Windows.
        if (OperatingSystem.IsWindows()) return;
        string root = Path.Combine(Path.GetTempPath(), "crackline-folder-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            string folder = Path.Combine(root, "data");
            // "missing" matches no case on purpose: the folder stays absent.
            switch (kind)
            {
                case "file": File.WriteAllText(folder, ""); break;
                case "read-only":
                    Directory.CreateDirectory(folder);
                    // Read and execute allow listing and entering the folder but not creating
                    // files in it.
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    break;
                case "under-a-file":
                    File.WriteAllText(Path.Combine(root, "plain"), "");
                    // The parent is a plain file, so no folder can be made below it.
                    folder = Path.Combine(root, "plain", "data");
                    break;
            }
            // Root ignores the mode bits; there the read-only case cannot be shown.
            if (kind == "read-only" && Environment.UserName == "root") return;
            string? found = DataFolderCheck.Problem(folder);
            if (problem is null)
            {
                Assert.Null(found);
                // For a missing folder the check creates it, and must leave no trial file inside.
                Assert.True(Directory.Exists(folder));
                Assert.Empty(Directory.GetFileSystemEntries(folder));
            }
            else
            {
                Assert.NotNull(found);
                Assert.StartsWith(folder + ": " + problem, found);
                Assert.DoesNotContain('\n', found);
            }
        }
        finally
        {
            // The read-only case took away the write bit, which would get in the way of removal
            // and of later use of the folder.
            foreach (var d in Directory.GetDirectories(root, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(root, true);
        }
    }
}
