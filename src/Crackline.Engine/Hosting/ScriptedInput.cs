using System.Numerics;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;
using Crackline.Engine.UI;

namespace Crackline.Engine.Hosting;

/// <summary>
/// Pointer and keys set by a script, frame by frame. Positions are board screen pixels with the
/// origin at the bottom left (as the game sees them).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();

    public bool Down { get; private set; }
    public Vector2 Position { get; private set; }

    public void Press(Vector2 screen) { Position = screen; Down = true; }
    public void Move(Vector2 screen) => Position = screen;
    public void Release() => Down = false;
    public void Release(Vector2 screen) { Position = screen; Down = false; }

    private bool _rightClick;

    /// <summary>The right button pressed in the next frame and let go after it.</summary>
    public void RightClick() => _rightClick = true;

    /// <summary>Key pressed in the next frame only.</summary>
    public void Tap(Key key) => _pressed.Add(key);

    public PointerSample SamplePointer()
    {
        bool right = _rightClick;
        _rightClick = false;
        return new(Down, Screen.ScreenToWindow(Position), RightDown: right);
    }

    public IReadOnlyCollection<Key> KeysPressedThisFrame()
    {
        var keys = _pressed.ToArray();
        foreach (var k in keys) _held.Add(k);
        _pressed.Clear();
        return keys;
    }

    public IReadOnlyCollection<Key> KeysHeld()
    {
        var keys = _held.ToArray();
        _held.Clear();
        return keys;
    }
}
