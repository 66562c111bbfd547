using System.Text.Json;
using System.Text.Json.Serialization;

namespace Crackline.Game.Play;

/// <summary>One frame of a recording: how long it lasted and where the pointer was (board pixels, origin bottom left).</summary>
public sealed record RecordedFrame(double Seconds, bool Down, float X, float Y);

/// <summary>The player's pointer over one level, frame by frame, as written by --record and read by --play FILE.</summary>
public sealed class RecordedPlay
{
    /// <summary>1-based level the recording was made on.</summary>
    public int Level { get; set; } = 1;
    public List<RecordedFrame> Frames { get; set; } = new();

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public void Save(string path)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(this, Json));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads and checks a recording; a file that cannot be replayed is refused with the reason.</summary>
    private const double MaxFrameSeconds = 3600;

    public static RecordedPlay Load(string path)
    {
        RecordedPlay? play;
        try
        {
            play = JsonSerializer.Deserialize<RecordedPlay>(File.ReadAllText(path), Json);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {e.Message}");
        }
        if (play?.Frames is null) throw new InvalidDataException($"{path}: no frames");
        if (play.Level < 1) throw new InvalidDataException($"{path}: level must be 1 or more");
        for (int i = 0; i < play.Frames.Count; i++)
        {
            var f = play.Frames[i];
            // The frame after a full-screen ad holds the whole time it was up; an hour is no recording.
            if (f is null || !(f.Seconds >= 0 && f.Seconds <= MaxFrameSeconds) || !float.IsFinite(f.X) || !float.IsFinite(f.Y))
                throw new InvalidDataException($"{path}: frames[{i}] is not a frame of 0 to {MaxFrameSeconds} seconds at a finite position");
        }
        return play;
    }
}
