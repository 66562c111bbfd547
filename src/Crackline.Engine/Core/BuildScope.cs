namespace Crackline.Engine.Core;

/// <summary>
/// While open, Awake and OnEnable of new components wait: a tree is built and its references set
/// first, then everything awakes in creation order when the outermost scope closes. Scene builds
/// and Instantiate open one; game code that builds several objects at run time may too.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Runtime _runtime;

    internal BuildScope(Runtime runtime)
    {
        _runtime = runtime;
        runtime.BuildDepth++;
    }

    public static BuildScope Open() => new(Runtime.Require());

    public void Dispose()
    {
        if (--_runtime.BuildDepth == 0) _runtime.AwakePending();
    }
}

/// <summary>Templates: live object trees kept out of the scene, never run, copied by Instantiate.</summary>
public static class Prefab
{
    /// <summary>Creates the root of a new template; objects parented under it belong to the template.</summary>
    public static GameObject Create(string name)
    {
        var go = new GameObject(name);
        go.Runtime.MakeTemplate(go);
        return go;
    }
}
