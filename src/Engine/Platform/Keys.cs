namespace Orchavel.Engine;

/// <summary>The mouse buttons and keys that anything uses. Letters are named for their place on a US keyboard.</summary>
[Flags]
public enum Keys
{
    None = 0,
    MouseLeft = 1 << 0,
    MouseRight = 1 << 1,
    MouseMiddle = 1 << 2,
    Up = 1 << 3,
    Down = 1 << 4,
    Left = 1 << 5,
    Right = 1 << 6,
    Enter = 1 << 7,
    Space = 1 << 8,
    Escape = 1 << 9,
    W = 1 << 10,
    A = 1 << 11,
    S = 1 << 12,
    D = 1 << 13,
    B = 1 << 14,
    K = 1 << 15,
    L = 1 << 16,
    M = 1 << 17,
    N = 1 << 18,
    P = 1 << 19,
    Q = 1 << 20,
    T = 1 << 21,
}
