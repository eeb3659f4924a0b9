using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Feeds the engine's input from the window before each frame: the mouse as the one touch (mapped through the
/// letterbox to virtual pixels, origin bottom left), the wheel, typed text in any script, and the keys the game reads.
/// </summary>
sealed class WindowInput
{
    static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeys();
    readonly StringBuilder typed = new();
    Vector2? lastPointer;
    bool lastDown;

    public void Feed()
    {
        var (x, y, scale) = VirtualScreen.Fit(GetScreenWidth(), GetScreenHeight());
        // The mouse is fed only when it moves or its button changes, so a pointer fed by code (a scripted
        // player) holds while the real mouse rests.
        var pointer = VirtualScreen.ToVirtual(GetMousePosition(), x, y, scale);
        var down = IsMouseButtonDown(MouseButton.Left);
        // A press released within the same poll left the button up: it still gets its down frame, the release the next.
        if (ClickCatcher.TakePresses() > 0 && !lastDown) down = true;
        if (pointer != lastPointer || down != lastDown) Input.SetPointer(pointer, down);
        (lastPointer, lastDown) = (pointer, down);

        var wheel = GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0) Input.AddScroll(wheel);

        typed.Clear();
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(char.ConvertFromUtf32(c));
        // Backspace and enter take part in typing too, repeating while held as a keyboard does.
        if (IsKeyPressed(KeyboardKey.Backspace) || IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        if (IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter)) typed.Append('\n');
        if (typed.Length > 0) Input.Type(typed.ToString());

        // A key tapped between two frames is only in the pressed queue: it still gets its down frame.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            foreach (var (code, key) in Keys)
                if ((int)key == k) Input.SetKey(code, true);
        foreach (var (code, key) in Keys) Input.SetKey(code, IsKeyDown(key) || (code == KeyCode.Return && IsKeyDown(KeyboardKey.KpEnter)));
    }

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        List<(KeyCode, KeyboardKey)> keys =
        [
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
        ];
        for (var i = 0; i <= 9; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        return [.. keys];
    }
}
