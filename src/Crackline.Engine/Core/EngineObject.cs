namespace Crackline.Engine.Core;

/// <summary>Base of scene objects and components: a serial number in creation order and a destroyed flag.</summary>
public abstract class EngineObject
{
    private static long _nextSerial;

    protected EngineObject() => Serial = Interlocked.Increment(ref _nextSerial);

    /// <summary>Creation order; lower is older.</summary>
    public long Serial { get; private set; }

    /// <summary>True once the object's deferred destruction has taken effect.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once destruction was requested (it takes effect at the frame's end).</summary>
    public bool IsDestroying { get; internal set; }

    internal void RenewSerial() => Serial = Interlocked.Increment(ref _nextSerial);
}

public static class EngineObjectExtensions
{
    /// <summary>True for a reference that is set and whose object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
