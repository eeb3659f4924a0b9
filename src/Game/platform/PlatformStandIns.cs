using Brambleward.Engine;
using Brambleward.Game.Platform.Zelvorn;

namespace Brambleward.Game.Platform;

/// <summary>
/// The platform pieces a desktop lacks, each behind its interface: the publisher's host with its login kit,
/// and the store. The main scene fills an empty slot with the desktop's own; tests put theirs in first.
/// </summary>
public static class PlatformStandIns
{
    public static IPublisherHost? PublisherHost { get; set; }
    public static ILoginKit? LoginKit { get; set; }
    public static IStoreService? Store { get; set; }

    /// <summary>The stand-in in the slot, unless it is none or a desktop one gone with its scene.</summary>
    public static T Keep<T>(T? slot, T desktop) where T : class => slot is null or EngineObject { IsDestroyed: true } ? desktop : slot;

    [StaticReset]
    static void ResetStatics()
    {
        PublisherHost = null;
        LoginKit = null;
        Store = null;
    }
}
