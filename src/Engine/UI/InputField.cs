namespace Brambleward.Engine.UI;

/// <summary>
/// One line of typed text. A press on it focuses it; while focused it takes the text typed each frame (any
/// Unicode, CJK included): backspace deletes the last character, enter ends the edit. Losing focus any other
/// way (a press elsewhere, being hidden) ends the edit too, and every end raises <see cref="onEndEdit"/>.
/// The caret stands after the last character and blinks in real time, so it blinks while the game is paused.
/// </summary>
public sealed class InputField : Selectable
{
    string content = "";
    Label? shown;
    Label? hint;
    int limit;
    bool focused;
    double caretStart;

    public EventList<string> onValueChanged { get; } = new();
    public EventList<string> onEndEdit { get; } = new();

    public string text
    {
        get => content;
        set
        {
            var v = Limited(value ?? "");
            if (v == content) return;
            content = v;
            UpdateLabels();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>The label that shows the text; it draws the text as typed, tags and all.</summary>
    public Label? textComponent
    {
        get => shown;
        set
        {
            if (EngineObject.Alive(shown)) shown!.editor = null;
            shown = value;
            UpdateLabels();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Label? placeholder
    {
        get => hint;
        set
        {
            hint = value;
            UpdateLabels();
        }
    }

    /// <summary>The most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int characterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(value, 0);
            text = content;
        }
    }

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;
    public float caretWidth { get; set; } = 2f;
    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public bool isFocused => focused;

    internal bool CaretVisible
    {
        get
        {
            if (!focused || !isActiveAndEnabled) return false;
            if (caretBlinkRate <= 0f) return true;
            return (Time.unscaledTimeAsDouble - caretStart) * caretBlinkRate % 1.0 < 0.5;
        }
    }

    public void ActivateInputField()
    {
        if (focused || !isActiveAndEnabled || !IsInteractable()) return;
        focused = true;
        caretStart = Time.unscaledTimeAsDouble;
        UpdateLabels();
    }

    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        UpdateLabels();
        onEndEdit.Invoke(content);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    internal override void OnSelect() => ActivateInputField();

    internal override void OnDeselect() => DeactivateInputField();

    /// <summary>Takes one frame's typed text.</summary>
    internal void Type(string typed)
    {
        var v = content;
        for (var i = 0; i < typed.Length && focused; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                if (v.Length == 0) continue;
                var cut = v.Length >= 2 && char.IsLowSurrogate(v[^1]) && char.IsHighSurrogate(v[^2]) ? 2 : 1;
                v = v[..^cut];
            }
            else if (c is '\n' or '\r')
            {
                Commit(v);
                DeactivateInputField();
                return;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                if (limit == 0 || v.Length + 2 <= limit) v += typed.Substring(i, 2);
                i++;
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c) && (limit == 0 || v.Length < limit)) v += c;
        }
        Commit(v);
    }

    void Commit(string v)
    {
        caretStart = Time.unscaledTimeAsDouble;
        text = v;
    }

    string Limited(string v)
    {
        if (limit == 0 || v.Length <= limit) return v;
        var cut = char.IsHighSurrogate(v[limit - 1]) ? limit - 1 : limit;
        return v[..cut];
    }

    void UpdateLabels()
    {
        if (EngineObject.Alive(shown))
        {
            shown!.supportRichText = false;
            shown.text = content;
            shown.editor = focused ? this : null;
        }
        if (EngineObject.Alive(hint)) hint!.enabled = content.Length == 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabels();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        focused = false;
    }
}
