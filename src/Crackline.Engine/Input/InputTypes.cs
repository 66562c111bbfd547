using System.Numerics;

namespace Crackline.Engine.Input;

/// <summary>Keys the game and tools use.</summary>
public enum Key
{
    None, Escape, Enter, Space, Backspace, Tab, F1, F2, F3, F4, F5, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Pause,
    Minus, Equal, Period, Delete,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A touch in board screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// Something drawn over the game (an ad view, a full-screen ad, a toast button) that takes presses
/// that land on it; a captured press never reaches the game as a touch.
/// </summary>
public interface IPointerInterceptor
{
    /// <summary>True when the interceptor takes a press at this board screen position (origin bottom-left).</summary>
    bool CapturesPress(Vector2 screenPosition);
    /// <summary>The captured press moved or ended.</summary>
    void OnCapturedPointer(Vector2 screenPosition, TouchPhase phase);
}
