/*
 * Checks a single level file through LevelFileCheck, expecting exit code 0 for a sound file and 1
 * with the file and field named for a faulty or missing one.
 */
using Crackline.Game.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Play;

public sealed class LevelFileCheckTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("crackline-filecheck-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData(null, 0, "level ok")]
    [InlineData("{\"badEggs\": [{\"x\": 9, \"y\": 0}], \"solution\": [[0, 0], [1, 0]]}", 1, "13.json: badEggs[0].x: 9 is out of range")]
    [InlineData("", 1, "13.json: $: missing file")]
    public void One_level_file_is_checked_as_the_game_reads_it(string? json, int code, string message)
    {
        // The json argument picks the case: null copies a shipped level under the name 13.json, an
        // empty string writes nothing so the file is missing, and other text becomes the file's
        // content.
        string file = Path.Combine(_dir, "13.json");
        if (json is null) File.Copy(Path.Combine(SceneRun.AssetsDirectory, "levels", "206-through-the-ring.json"), file);
        else if (json.Length > 0) File.WriteAllText(file, json);
        var (output, errors) = (new StringWriter(), new StringWriter());
        Assert.Equal(code, LevelFileCheck.Run(file, output, errors));
        Assert.Contains(message, output.ToString() + errors.ToString(), StringComparison.OrdinalIgnoreCase);
    }
}
