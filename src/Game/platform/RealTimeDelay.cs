using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>A call after seconds of real time, kept by its owner: it fires at game speed 0 too and on inactive objects.</summary>
static class RealTimeDelay
{
    public static void After(object owner, float seconds, Action action) =>
        Tweens.Sequence().AppendInterval(seconds).SetTarget(owner).SetIgnoreTimeScale().OnComplete(action);

    /// <summary>Drops every call still pending for the owner.</summary>
    public static void Cancel(object owner) => Tweens.Kill(owner);
}
