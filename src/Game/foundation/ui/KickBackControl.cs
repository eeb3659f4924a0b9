using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The publisher's kick-back offer; this edition has none, so every request is dropped.</summary>
public class KickBackControl : Behaviour
{
    public static KickBackControl? current;

    protected override void Awake() => current = this;

    public static void FireKickBackRequest(Action? cancelAction) { }

    public void JustSell() { }

    public void DoKickback() { }

    [StaticReset]
    static void ResetStatics() => current = null;
}
