using System.Numerics;
using Crackline.Engine.Input;

namespace Crackline.Engine.Hosting.Backend;

/// <summary>The buttons' state and the pointer's position in window pixels (origin top-left), as a backend reads it.</summary>
public readonly record struct PointerSample(bool LeftDown, Vector2 WindowPosition, bool HasPosition = true, bool RightDown = false);

/// <summary>Where a frame's input comes from: the window's mouse and keyboard, or a script.</summary>
public interface IInputSource
{
    PointerSample SamplePointer();
    IReadOnlyCollection<Key> KeysPressedThisFrame();
    IReadOnlyCollection<Key> KeysHeld();
}
