using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.UI;

namespace Crackline.Engine.Input;

/// <summary>
/// The frame's input as the game sees it. Touch 0 stands for the left mouse button: it exists in
/// the press frame (began), while held, and in the release frame (ended). Positions are board
/// screen pixels with the origin at the bottom left.
/// </summary>
public static class InputState
{
    static InputState() => AppRun.Register(Reset);

    private static readonly List<IPointerInterceptor> Interceptors = new();
    private static readonly HashSet<Key> Pressed = new();
    private static readonly HashSet<Key> Held = new();
    private static bool _wasDown;
    private static bool _rightDown, _rightPressed;
    private static bool _down;
    private static bool _captured;
    private static IPointerInterceptor? _capturer;
    private static Vector2 _position;
    private static Vector2 _previous;
    private static Touch? _touch;

    /// <summary>Board screen position of the pointer (origin bottom-left).</summary>
    public static Vector2 MousePosition => _position;

    public static int TouchCount => _touch is null ? 0 : 1;

    public static Touch GetTouch(int index) =>
        index == 0 && _touch is { } t ? t : throw new ArgumentOutOfRangeException(nameof(index), "no such touch");

    /// <summary>Pressed this frame: button 0 is the primary pointer, button 1 the right button (no touch of its own).</summary>
    public static bool GetMouseButtonDown(int button) => button switch
    {
        0 => _touch is { Phase: TouchPhase.Began },
        1 => _rightPressed,
        _ => false,
    };
    public static bool GetMouseButton(int button) => button == 0 && _touch is not null && _touch.Value.Phase != TouchPhase.Ended;
    public static bool GetMouseButtonUp(int button) => button == 0 && _touch is { Phase: TouchPhase.Ended };

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);
    public static bool GetKey(Key key) => Held.Contains(key);

    public static void AddInterceptor(IPointerInterceptor interceptor)
    {
        if (!Interceptors.Contains(interceptor)) Interceptors.Add(interceptor);
    }

    public static void RemoveInterceptor(IPointerInterceptor interceptor) => Interceptors.Remove(interceptor);

    /// <summary>Reads the frame's input; the runtime calls this once per frame.</summary>
    internal static void Sample(IInputSource source)
    {
        var sample = source.SamplePointer();
        Pressed.Clear();
        foreach (var k in source.KeysPressedThisFrame()) Pressed.Add(k);
        Held.Clear();
        foreach (var k in source.KeysHeld()) Held.Add(k);

        _rightPressed = sample.RightDown && !_rightDown;
        _rightDown = sample.RightDown;
        _previous = _position;
        if (sample.HasPosition) _position = Screen.WindowToScreen(sample.WindowPosition);
        _wasDown = _down;
        _down = sample.LeftDown;

        if (_down && !_wasDown)
        {
            _capturer = null;
            for (int i = Interceptors.Count - 1; i >= 0 && _capturer is null; i--)
                if (Interceptors[i].CapturesPress(_position)) _capturer = Interceptors[i];
            _captured = _capturer is not null;
        }

        if (_captured)
        {
            _touch = null;
            _capturer?.OnCapturedPointer(_position, _down ? (_wasDown ? TouchPhase.Moved : TouchPhase.Began) : TouchPhase.Ended);
            if (!_down) { _captured = false; _capturer = null; }
            return;
        }

        var delta = _position - _previous;
        if (_down && !_wasDown) _touch = new Touch(0, _position, Vector2.Zero, TouchPhase.Began);
        else if (_down) _touch = new Touch(0, _position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        else if (_wasDown) _touch = new Touch(0, _position, delta, TouchPhase.Ended);
        else _touch = null;
    }

    private static void Reset()
    {
        Interceptors.Clear();
        Pressed.Clear();
        Held.Clear();
        _wasDown = _down = _captured = false;
        _rightDown = _rightPressed = false;
        _capturer = null;
        _position = _previous = Vector2.Zero;
        _touch = null;
    }
}
