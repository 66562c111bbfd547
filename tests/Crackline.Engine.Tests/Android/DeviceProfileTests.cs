/*
 * Checks how a device profile is read from JSON, which input is refused and how a memory override
 * is applied. Tests write their JSON into a temporary folder that is disposed after each test,
 * except the one that loads the profile shipped in the repository.
 */
using Crackline.Engine.Android;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Android;

public class DeviceProfileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Write(string json)
    {
        // The fixed file name matters: the truncated JSON case looks for it in the error message.
        string path = _folder.File("device.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Profile_reads_every_field_and_keeps_defaults_for_missing_ones()
    {
        var profile = DeviceProfile.Load(Write("{\"apiLevel\":25,\"hasAmplitudeControl\":false,\"memoryMb\":1536,\"availableMemoryMb\":100,\"reachable\":false}"));

        // The comparison is by value, so a field the JSON leaves out must equal the default of a
        // new profile.
        Assert.Equal(new DeviceProfile { ApiLevel = 25, HasAmplitudeControl = false, MemoryMb = 1536, AvailableMemoryMb = 100, Reachable = false }, profile);
        Assert.True(profile.HasVibrator);
    }

    [Fact]
    public void Shipped_profile_is_valid()
    {
        string shipped = Path.Combine(RepositoryRoot(), "assets", "services", "device.json");
        Assert.Equal(33, DeviceProfile.Load(shipped).ApiLevel);
    }

    /// <summary>
    /// The cases cover values out of range, wrong types, a fraction, more available memory than the
    /// total, a wrong top level and truncated text. Names are case-sensitive and unknown ones are
    /// refused, so memoryMB fails instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"apiLevel\":0}", "apiLevel")]
    [InlineData("{\"apiLevel\":\"33\"}", "apiLevel")]
    [InlineData("{\"memoryMb\":-1}", "memoryMb")]
    [InlineData("{\"memoryMb\":1.5}", "memoryMb")]
    [InlineData("{\"hasVibrator\":1}", "hasVibrator")]
    [InlineData("{\"memoryMb\":1000,\"availableMemoryMb\":2000}", "availableMemoryMb")]
    [InlineData("{\"memoryMB\":1000}", "memoryMB")]
    [InlineData("[1]", "top level")]
    [InlineData("{\"apiLevel\":", "device.json")]
    public void Bad_profile_is_refused_naming_the_file_and_the_field(string json, string named)
    {
        string path = Write(json);
        var e = Assert.Throws<InvalidDataException>(() => DeviceProfile.Load(path));
        Assert.StartsWith(path, e.Message);
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// Available memory is cut down to a smaller total, 2048 to 1024, but does not grow with a
    /// larger one.
    /// </summary>
    [Theory]
    [InlineData(1024, 1024)]
    [InlineData(8192, 2048)]
    public void Memory_override_keeps_available_memory_within_the_total(int memory, int available)
    {
        var profile = new DeviceProfile { MemoryMb = 4096, AvailableMemoryMb = 2048 }.WithMemory(memory);
        Assert.Equal((memory, available), (profile.MemoryMb, profile.AvailableMemoryMb));
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file, and throws
    /// when it runs out of parents.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Crackline.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root");
    }
}
