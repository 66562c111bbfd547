using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;

namespace Crackline.Engine.Hosting;

/// <summary>
/// Hears the player's wish to go on while the game is held: P or Pause, or a click, counted on its
/// release, so the press never reaches the game as a touch.
/// </summary>
internal sealed class PlayerHold
{
    private bool _wasDown;
    private bool _pressed;

    /// <summary>The keys that pause the game and go on again.</summary>
    public static IReadOnlyList<Key> Keys { get; } = [Key.P, Key.Pause];

    /// <summary>A hold starts: a button already down when it starts is no click.</summary>
    public void Begin(bool pointerDown) => (_wasDown, _pressed) = (pointerDown, false);

    /// <summary>Reads one held frame's input; true when the player asked to go on.</summary>
    public bool GoOn(IInputSource input)
    {
        bool key = input.KeysPressedThisFrame().Any(Keys.Contains);
        bool down = input.SamplePointer().LeftDown;
        bool click = _pressed && _wasDown && !down;
        _pressed |= down && !_wasDown;
        _wasDown = down;
        return key || click;
    }
}
