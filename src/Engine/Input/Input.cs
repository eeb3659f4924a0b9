using System.Numerics;
using System.Text;

namespace Brambleward.Engine;

/// <summary>
/// Touch, mouse and keyboard state of the current frame. The window backend (or a test) feeds raw
/// state between frames; <see cref="BeginFrame"/> turns it into this frame's state. Every fed change
/// gets a frame of its own, so a press and release fed within one frame still give a Down frame and
/// then an Up frame. The mouse is the one touch: the primary button held is a finger on the screen,
/// and the frame of release still reports the touch, with phase Ended, as a phone does.
/// Keys and text are fed apart: the backend types '\b' for backspace and '\n' for enter itself.
/// A held Escape repeats like a held back key: after 0.5 s of real time it reports a Down again every 0.1 s.
/// </summary>
public static partial class Input
{
    const double RepeatDelay = 0.5;
    const double RepeatInterval = 0.1;
    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    // Fed since the last frame.
    static Vector2 fedPosition;
    static bool fedDown;
    static int pointerChanges;
    static Vector2 fedScroll;
    static readonly StringBuilder fedText = new();
    static readonly bool[] fedKeys = new bool[KeyCount];
    static readonly int[] keyChanges = new int[KeyCount];

    // This frame.
    static Vector2 pointerPosition;
    static Vector2 pointerDelta;
    static bool pointerHeld, pointerPressed, pointerReleased;
    static readonly bool[] keyHeld = new bool[KeyCount];
    static readonly bool[] keyPressed = new bool[KeyCount];
    static readonly bool[] keyReleased = new bool[KeyCount];
    static double escapeRepeatAt;

    /// <summary>1 while the pointer is down and on the frame it is released, else 0.</summary>
    public static int touchCount => pointerHeld || pointerReleased ? 1 : 0;

    /// <summary>The pointer in virtual pixels, origin at the bottom left, y up.</summary>
    public static Vector3 mousePosition => new(pointerPosition, 0);

    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Text typed this frame; '\b' is a backspace and '\n' an enter.</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>A key went down (or Escape repeated) or the pointer was pressed this frame.</summary>
    public static bool anyKeyDown { get; private set; }

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), index, "No such touch this frame.");
        var phase = pointerPressed ? TouchPhase.Began
            : pointerReleased ? TouchPhase.Ended
            : pointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(pointerPosition, pointerDelta, phase);
    }

    // Only the primary button is modelled: the game reads the mouse as a finger.
    public static bool GetMouseButtonDown(int button) => button == 0 && pointerPressed;
    public static bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && pointerReleased;

    public static bool GetKeyDown(KeyCode key) => keyPressed[Index(key)];
    public static bool GetKey(KeyCode key) => keyHeld[Index(key)];
    public static bool GetKeyUp(KeyCode key) => keyReleased[Index(key)];

    // Feeding, by the backend and by tests.

    public static void SetPointer(Vector2 position, bool down)
    {
        fedPosition = position;
        if (down == fedDown) return;
        fedDown = down;
        pointerChanges = Queue(pointerChanges);
    }

    public static void AddScroll(Vector2 delta) => fedScroll += delta;

    public static void Type(string text) => fedText.Append(text);

    public static void SetKey(KeyCode key, bool down)
    {
        var i = Index(key);
        if (key == KeyCode.None || fedKeys[i] == down) return;
        fedKeys[i] = down;
        keyChanges[i] = Queue(keyChanges[i]);
    }

    /// <summary>A tap of a key: down on the next frame, up on the one after.</summary>
    public static void PressKey(KeyCode key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    // More than two pending changes drop whole press-release pairs, so input never lags behind.
    static int Queue(int pending) => pending >= 2 ? pending - 1 : pending + 1;

    static int Index(KeyCode key)
    {
        var i = (int)key;
        if ((uint)i >= (uint)KeyCount) throw new ArgumentOutOfRangeException(nameof(key), key, "Unknown key.");
        return i;
    }

    /// <summary>Turns the raw state the backend (or a test) fed since the last frame into this frame's state.</summary>
    internal static void BeginFrame()
    {
        pointerPressed = pointerReleased = false;
        if (pointerChanges > 0)
        {
            pointerChanges--;
            pointerHeld = !pointerHeld;
            pointerPressed = pointerHeld;
            pointerReleased = !pointerHeld;
        }
        pointerDelta = pointerPressed ? Vector2.Zero : fedPosition - pointerPosition;
        pointerPosition = fedPosition;

        mouseScrollDelta = fedScroll;
        fedScroll = Vector2.Zero;
        if (fedText.Length > 0)
        {
            inputString = fedText.ToString();
            fedText.Clear();
        }
        else inputString = "";

        var any = pointerPressed;
        for (var i = 0; i < KeyCount; i++)
        {
            keyPressed[i] = keyReleased[i] = false;
            if (keyChanges[i] == 0) continue;
            keyChanges[i]--;
            keyHeld[i] = !keyHeld[i];
            keyPressed[i] = keyHeld[i];
            keyReleased[i] = !keyHeld[i];
            any |= keyPressed[i];
        }
        anyKeyDown = any | RepeatEscape();
    }

    static bool RepeatEscape()
    {
        var i = (int)KeyCode.Escape;
        var now = Time.realtimeSinceStartupAsDouble;
        if (keyPressed[i])
        {
            escapeRepeatAt = now + RepeatDelay;
            return false;
        }
        if (!keyHeld[i] || now < escapeRepeatAt - Time.DueTolerance) return false;
        // One repeat a frame at most; a long frame skips the repeats it missed.
        while (escapeRepeatAt <= now + Time.DueTolerance) escapeRepeatAt += RepeatInterval;
        keyPressed[i] = true;
        return true;
    }

    [StaticReset]
    static void ResetStatics()
    {
        fedPosition = pointerPosition = pointerDelta = fedScroll = Vector2.Zero;
        fedDown = pointerHeld = pointerPressed = pointerReleased = false;
        pointerChanges = 0;
        fedText.Clear();
        Array.Clear(fedKeys);
        Array.Clear(keyChanges);
        Array.Clear(keyHeld);
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        escapeRepeatAt = 0;
        mouseScrollDelta = Vector2.Zero;
        inputString = "";
        anyKeyDown = false;
    }
}
