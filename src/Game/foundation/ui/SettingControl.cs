using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The settings view; the game controller reads its battery-saving mode at creation.</summary>
public class SettingControl : Behaviour
{
    public const string batteryMode_key = "BatterMode";

    public static SettingControl? current;

    protected override void Awake() => current = this;

    /// <summary>Battery-saving mode: the preference holds 1. A write is flushed at once, as it takes effect at the next start.</summary>
    public bool BatterMode
    {
        get => Preferences.GetInt(batteryMode_key) == 1;
        set
        {
            Preferences.SetInt(batteryMode_key, value ? 1 : 0);
            Preferences.Save();
        }
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
