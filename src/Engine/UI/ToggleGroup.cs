namespace Brambleward.Engine.UI;

/// <summary>
/// Toggles of which at most one is on; unless <see cref="allowSwitchOff"/>, exactly one is, so clicking
/// the one that is on leaves it on.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    List<Toggle> toggles = [];

    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.isOn) return true;
        return false;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            var other = toggles[i];
            if (other == toggle) continue;
            if (notify) other.isOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }

    protected override void OnEnable() => EnsureValidState();

    // Toggles below the group register after it is enabled, so the state is checked again before the first frame.
    protected override void Start() => EnsureValidState();

    void EnsureValidState()
    {
        if (toggles.Count == 0) return;
        if (!allowSwitchOff && !AnyTogglesOn())
        {
            toggles[0].isOn = true;
            return;
        }
        Toggle? first = null;
        for (var i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (!t.isOn) continue;
            if (first == null) first = t;
            else t.isOn = false;
        }
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        toggles = [];
    }
}
