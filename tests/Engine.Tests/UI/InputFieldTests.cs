/*
 * Checks how an InputField takes typed text, ends an edit and shows its caret. MakeField builds a
 * field with its text and hint labels and records the two events in the lists ended and changed. A
 * test then focuses the field with Tap, since typing has no effect before that, and feeds it
 * through Type, which hands the text to Input and steps one frame.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class InputFieldTests : UiFixture
{
    readonly List<string> ended = [];
    readonly List<string> changed = [];
    /// <summary>
    /// The field covers x 210 to 510 and y 610 to 670, so this point hits its middle and Elsewhere
    /// misses it.
    /// </summary>
    static readonly Vector2 FieldCentre = new(360, 640);
    static readonly Vector2 Elsewhere = new(360, 100);

    InputField MakeField(int limit)
    {
        var rt = Box("field", Canvas.transform, new(300, 60));
        With<Image>(rt);
        var field = With<InputField>(rt);
        field.textComponent = With<Label>(Fill("text", rt.transform));
        var hint = With<Label>(Fill("hint", rt.transform));
        hint.text = "Nickname";
        field.placeholder = hint;
        field.characterLimit = limit;
        field.onEndEdit.AddListener(ended.Add);
        field.onValueChanged.AddListener(changed.Add);
        Host.Step();
        return field;
    }

    void Type(string text)
    {
        Input.Type(text);
        Host.Step();
    }

    [Fact]
    public void TypingAnyCharacterFillsTheFieldUpToItsLimit()
    {
        var field = MakeField(limit: 5);
        Type("ignored before focus");
        Tap(FieldCentre);
        Assert.True(field.isFocused);
        Assert.Equal(field.gameObject, EventSystem.currentSelectedGameObject);

        Type("ab");
        // Two of the five places are taken, so only the first three of these six characters go in.
        Type("你好世界再见");
        Assert.Equal("ab你好世", field.text);
        Type("\b\b");
        Assert.Equal("ab你", field.text);
        // The emoji takes two UTF-16 units, and the limit counts units: 3 + 2 = 5 leaves no room
        // for the exclamation mark. The backspace that follows must remove both units at once.
        Type("😀!");
        Assert.Equal("ab你😀", field.text);
        Type("\b");
        Assert.Equal("ab你", field.text);
        Assert.Equal("ab你", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);
        // There is one entry for each frame of typing, not for each character, so two backspaces
        // in one frame give a single change. The text typed before focus left no entry.
        Assert.Equal(["ab", "ab你好世", "ab你", "ab你😀", "ab你"], changed);
        Assert.Empty(ended);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEdit()
    {
        var field = MakeField(limit: 0);
        Tap(FieldCentre);
        // A limit of 0 does not cut the 17 characters. The line break ends the edit, and what
        // follows it in the same frame is dropped.
        Type("<color=#ff0000>ok\nlost");
        Assert.Equal(["<color=#ff0000>ok"], ended);
        Assert.False(field.isFocused);
        // With rich text off, a typed tag shows as plain characters and does not colour the text.
        Assert.False(field.textComponent!.supportRichText);

        Tap(FieldCentre);
        // Focusing again keeps the old text, so it has to be deleted before the hint comes back.
        Type("\b\b\b\b\b\b\b\b\b\b\b\b\b\b\b\b\b\b");
        Assert.True(field.placeholder!.enabled);
        Tap(Elsewhere);
        Assert.Equal(["<color=#ff0000>ok", ""], ended);
        Assert.False(field.isFocused);
        Assert.Null(EventSystem.currentSelectedGameObject);
        Type("x");
        Assert.Equal("", field.text);
    }

    [Fact]
    public void TheCaretBlinksInRealTimeAtTheEndOfTheText()
    {
        var field = MakeField(limit: 0);
        field.text = "abc";
        Time.timeScale = 0;
        Tap(FieldCentre);
        Assert.True(field.CaretVisible);
        // The caret has no draw command of its own to look for, so its vertices are picked out by
        // colour; six make one quad.
        var caret = DrawCanvas().Vertices.Where(v => v.Color == field.caretColor).ToList();
        Assert.Equal(6, caret.Count);
        // Upper left text in a 300 wide field from x 210: "abc" at 24 px is 39.6 wide.
        Assert.Equal(210 + 39.6f, caret.Min(v => v.Position.X), 3);

        // Scaled time is stopped, so the blink has to follow real time: visible on focus, hidden
        // after 0.62 s and visible again 0.6 s later.
        Host.StepRealSeconds(0.62);
        Assert.False(field.CaretVisible);
        Assert.DoesNotContain(DrawCanvas().Vertices, v => v.Color == field.caretColor);
        Host.StepRealSeconds(0.6);
        Assert.True(field.CaretVisible);
    }
}
