namespace Crackline.Engine.Core;

/// <summary>
/// Named layers, 0 to 30 (the physics engine has 31 category bits). 0 is "Default" and 2 is
/// "Ignore Raycast", as in most engines; the game defines the rest by name at start-up.
/// </summary>
public static class Layers
{
    public const int MaxIndex = 30;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    // the game's names last one app run; each run starts from the built-in ones
    private static readonly PerRun<string?[]> NamesOfRun = new(BuiltIn);

    private static string?[] Names => NamesOfRun.Value;

    private static string?[] BuiltIn()
    {
        var names = new string?[MaxIndex + 1];
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        return names;
    }

    /// <summary>Gives a layer index a name; defining the same name again at the same index is harmless.</summary>
    public static void Define(int index, string name)
    {
        if (index < 0 || index > MaxIndex) throw new ArgumentOutOfRangeException(nameof(index));
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != index) throw new ArgumentException($"layer '{name}' is already index {existing}", nameof(name));
        Names[index] = name;
    }

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int index) => index is >= 0 and <= MaxIndex ? Names[index] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Every layer but "Ignore Raycast": what ray casts hit when no mask is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public const int AllLayers = ~0;
}
