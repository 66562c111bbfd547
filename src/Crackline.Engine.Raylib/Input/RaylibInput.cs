using System.Numerics;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Input;

/// <summary>The window's mouse buttons, pointer and keys, read once per frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly List<Key> _pressed = new();
    private readonly List<Key> _held = new();

    public PointerSample SamplePointer()
    {
        // a click that begins and ends between two frames still shows as down for one frame
        bool down = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);
        Vector2 position = GetMousePosition();
        bool right = IsMouseButtonDown(MouseButton.Right) || IsMouseButtonPressed(MouseButton.Right);
        return new PointerSample(down, position, RightDown: right);
    }

    public IReadOnlyCollection<Key> KeysPressedThisFrame()
    {
        _pressed.Clear();
        foreach (var (key, native) in KeyMap.All)
            if (IsKeyPressed(native)) _pressed.Add(key);
        return _pressed;
    }

    public IReadOnlyCollection<Key> KeysHeld()
    {
        _held.Clear();
        foreach (var (key, native) in KeyMap.All)
            if (IsKeyDown(native)) _held.Add(key);
        return _held;
    }
}
