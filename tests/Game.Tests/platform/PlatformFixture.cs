using Brambleward.Engine;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Brambleward.Game.Tests.foundation.startup;

namespace Brambleward.Game.Tests.platform;

/// <summary>The main scene with the desktop stand-ins: the publisher's host, our advert overlay and the desktop store.</summary>
public abstract class PlatformFixture : MainSceneFixture
{
    /// <summary>Loads the main scene and runs its first frames: the bridge is registered and the store initialised.</summary>
    protected void Play()
    {
        Preferences.SetInt(GameStartControl._policyKey, 1);
        LoadMainScene();
        Host.StepFrames(3);
    }

    protected static AdvertOverlay Overlay => AdvertOverlay.current!;

    /// <summary>Lets the advert that plays run to its end and its answer arrive.</summary>
    protected void WatchToTheEnd()
    {
        Host.StepRealSeconds(AdvertOverlay.Seconds + 0.05);
        Host.StepFrames(2);
    }

    /// <summary>Skips the advert that plays and lets its answer arrive.</summary>
    protected void SkipAdvert()
    {
        Overlay.Skip();
        Host.StepFrames(2);
    }

    protected string AnalyticsLines => File.Exists(AnalyticsLog.FilePath) ? File.ReadAllText(AnalyticsLog.FilePath) : "";
}
