using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>The rewarded-advert gateway: a reward is paid only after an advert was watched to its end.</summary>
public class ADControl : Behaviour
{
    public static ADControl? current;

    protected override void Awake() => current = this;

    /// <summary>Shows a rewarded advert and runs <paramref name="callBack"/> once it was watched to the end.</summary>
    /// <remarks>No advert layer is in the build yet, so no advert is ever watched and nothing is paid.</remarks>
    public void AdShow(Action callBack)
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
