/*
 * Mirrors the shape of a Java bridge without reaching Java: calls with a result yield default(T),
 * so 0, false or null, and the others return at once.
 */
namespace Crackline.Engine.Android;

public class AndroidJavaObject : IDisposable
{
    public T Call<T>(string method, params object[] args) => default!;
    public void Call(string method, params object[] args) { }
    public T GetStatic<T>(string field) => default!;
    public T CallStatic<T>(string method, params object[] args) => default!;
    public void Dispose() { }
}

public sealed class AndroidJavaClass : AndroidJavaObject
{
    public AndroidJavaClass(string name) { }
}

public static class AndroidBridge
{
    /// <summary>
    /// Gives null, so callers must check before calling through the result.
    /// </summary>
    public static AndroidJavaObject? CurrentActivity() => null;
}
