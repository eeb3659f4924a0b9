using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>The one-time purchase promotions.</summary>
public class PurchaseEvent : Behaviour
{
    const string fairystoneDoubleEventGo_key = "fairystoneDoubleEventGo";

    /// <summary>The fairy-stone double chance runs: the stored preference holds 1.</summary>
    public static bool fairystoneDoubleEventGo => Preferences.GetInt(fairystoneDoubleEventGo_key) == 1;
}
