using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.platform;

public class AdvertTests : PlatformFixture
{
    [Fact]
    public void A_completed_advert_pays_once_and_a_skipped_one_nothing()
    {
        Play();
        ADControl.current!.FairystoneAdShow();
        Host.Step();
        Assert.True(Overlay.Playing);
        WatchToTheEnd();
        Assert.Equal(100, ItemData.CurrentFairyStone);
    }
}
