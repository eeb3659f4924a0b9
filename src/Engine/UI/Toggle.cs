namespace Brambleward.Engine.UI;

/// <summary>
/// An on/off control; a click flips it. Setting <see cref="isOn"/> to a new value raises
/// <see cref="onValueChanged"/> (code may also raise it directly); in a group, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    ToggleGroup? groupValue;
    Graphic? check;

    public EventList<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>The check mark, drawn only while on.</summary>
    public Graphic? graphic
    {
        get => check;
        set
        {
            check = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (value == groupValue) return;
            Leave();
            groupValue = value;
            Join();
        }
    }

    void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        var g = groupValue;
        if (g != null && g.isActiveAndEnabled && isActiveAndEnabled && (on || (!g.AnyTogglesOn() && !g.allowSwitchOff)))
        {
            // The last one on in a group that may not be empty stays on.
            on = true;
            g.NotifyToggleOn(this, notify);
        }
        ShowGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    void ShowGraphic()
    {
        if (EngineObject.Alive(check)) check!.CrossFadeAlpha(on ? 1f : 0f, 0f, true);
    }

    void Join()
    {
        if (groupValue == null || !isActiveAndEnabled) return;
        groupValue.Register(this);
        if (on) groupValue.NotifyToggleOn(this, notify: true);
    }

    void Leave() => groupValue?.Unregister(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        Leave();
        base.OnDisable();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !on;
    }
}
