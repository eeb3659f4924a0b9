namespace Brambleward.Engine;

/// <summary>The keys the game reads. Escape is the phone's back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    Backspace,
    Space,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
