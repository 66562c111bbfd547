using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// The desktop ByteBrew-like service: ready once its initialization delay has passed while the network
/// is reachable; events sent before that are ignored, as the real service would drop them.
/// </summary>
public sealed class ByteBrewSimulation(DelayedServiceSettings settings) : IByteBrew
{
    public const string Service = "bytebrew";
    private double? _startedAt;
    private bool _ready;

    public void Initialize()
    {
        if (_startedAt is not null) return;
        _startedAt = Time.RealtimeSinceStartup;
        ServiceRecorder.Record(Service, "initialize");
    }

    public bool IsInitialized
    {
        get
        {
            if (!_ready && _startedAt is { } at && Time.RealtimeSinceStartup + 1e-6 >= at + settings.InitializationSeconds && SdkDevice.Reachable)
            {
                _ready = true;
                ServiceRecorder.Record(Service, "ready");
            }
            return _ready;
        }
    }

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, string>>? parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!IsInitialized) return;
        ServiceRecorder.Record(Service, "event", ("name", name), ("parameters", RecordedParameter.From(parameters)));
    }

    public void ProgressionEvent(ProgressionStatus status, string environment, string stage)
    {
        if (!IsInitialized) return;
        ServiceRecorder.Record(Service, "progression", ("status", status), ("environment", environment), ("stage", stage));
    }
}
