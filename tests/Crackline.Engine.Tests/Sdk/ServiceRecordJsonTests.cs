/*
 * Holds ServiceRecord.WriteValue to the output of JsonSerializer, which serves as the reference.
 * Each sample value is written both ways through the same writer options, and the two texts must
 * be equal.
 */
using System.Text;
using System.Text.Json;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;

namespace Crackline.Engine.Tests.Sdk;

public class ServiceRecordJsonTests
{
    public static TheoryData<object?> Values => new()
    {
        null, "plain", "quotes \" and \\ and é and <tag>", true, false, 42, int.MinValue, -7L, 1.5f, 0.1f, 3.4e38f, 0.1, 1e300, -0.0,
        new RecordedParameter("score", "double", 2.5),
        new[] { new RecordedParameter("level", "string", "12"), new RecordedParameter("none", "string", null) },
        Array.Empty<RecordedParameter>(),
        new Dictionary<string, int> { ["other"] = 1 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_recorded_value_is_written_as_the_serializer_writes_it(object? value)
    {
        // The runtime type is passed so that the serializer sees the real value and not a plain
        // object; null has no type and falls back to object.
        Assert.Equal(Written(j => JsonSerializer.Serialize(j, value, value?.GetType() ?? typeof(object))), Written(j => ServiceRecord.WriteValue(j, value)));
    }

    private static string Written(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        // The inner using flushes the writer into the buffer; reading before that could miss
        // output.
        using (var json = new Utf8JsonWriter(buffer, ServiceRecorder.JsonOptions)) write(json);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
