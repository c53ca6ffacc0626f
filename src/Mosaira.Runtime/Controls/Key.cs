/*
 * Names the buttons and keys that Input queues as integer codes.
 */
namespace Mosaira.Runtime;

/// <summary>
/// Values index Input's two-slot held-button array, so a third needs a longer one.
/// </summary>
public enum PointerButton
{
    Left,
    Right,
}

public enum Key
{
    Escape, Enter, Backspace, Delete, Space, Tab, Shift, Control, Alt,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
