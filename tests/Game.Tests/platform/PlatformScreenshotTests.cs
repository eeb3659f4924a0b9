/*
 * Opens the store tab's views in a real window and checks that they are drawn. A test brings up
 * one view, photographs it after a given time, and counts the pixels near the parchment colour
 * inside the area where the view should be. The counts are lower bounds, so they catch a missing
 * panel but not a wrong text or a small shift. `Photograph` also ends the window's run, so state
 * read after it is the state after quitting.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.platform;

/// <summary>
/// Plays the main scene through the window backend on the store tab and photographs the store page, our
/// advert overlay, the advert offer, the gift-code panel and its success dialog, the desktop store's
/// dialog and the promotion view.
/// </summary>
public sealed class PlatformScreenshotTests : StoreShotFixture
{
    [SkippableFact]
    public void The_store_page_shows_the_balances_the_advert_panel_and_the_gold_offer()
    {
        // Must come first: without a display it throws, the test is reported as skipped, and no
        // window is opened.
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        var shot = Photograph("store-page.png", 0.5);

        Assert.True(shot.Count(new Rect(20, 150, 680, 330), Parchment, 30) > 40_000, "the rows are missing");
    }

    [SkippableFact]
    public void The_advert_overlay_covers_the_game_with_its_count_down_and_skip()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        ADControl.current!.FairystoneAdShow();
        // The overlay is given one frame to start before `Playing` is read.
        host.Step();
        Assert.True(AdvertOverlay.current!.Playing);
        // The window's quit at the end of the run ends the advert, as closing the window does.
        var shot = Photograph("advert-overlay.png", 1.2);

        Assert.False(AdvertOverlay.current.Playing);
        // The label keeps the last number it drew, 4 at about 1.2 seconds into the advert,
        // although the advert itself has already been ended by the quit.
        Assert.Equal("4", AdvertOverlay.current.CountLabel!.text);
        Assert.True(shot.Count(new Rect(60, 240, 600, 760), Parchment, 30) > 150_000, "the poster is missing");
    }

    [SkippableFact]
    public void The_advert_offer_opens_with_its_title_text_and_buttons()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        // Called directly, so the offer opens whatever the balance is.
        AdShowPopupControl.current!.NotEnoughFairyStone();
        var shot = Photograph("advert-offer.png", 0.5);

        Assert.True(shot.Count(new Rect(80, 440, 560, 480), Parchment, 30) > 80_000, "the offer is missing");
    }

    [SkippableFact]
    public void The_gift_code_panel_opens_with_its_field_exchange_and_close()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        var gift = ZelvornAdControl.current!;
        gift.GiftCodeshow();
        // The code is only typed and not exchanged, so the picture shows the filled field with no
        // request under way.
        gift.InputFieldGiftCode!.text = "BRAMBLE8";
        var shot = Photograph("gift-code-panel.png", 0.5);

        Assert.True(shot.Count(new Rect(80, 480, 560, 440), Parchment, 30) > 80_000, "the panel is missing");
    }

    [SkippableFact]
    public void An_accepted_gift_code_closes_the_panel_for_its_success_dialog()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        // The file is written when the scene is already running, yet its code must be accepted.
        // Reading the codes only once at launch would break this test.
        File.WriteAllText(Path.Combine(Application.DataFolder, GiftCodeBook.FileName),
            """[{"code":"BRAMBLE8","propType":"fairystones","propNumber":500}]""");
        var gift = ZelvornAdControl.current!;
        gift.GiftCodeshow();
        gift.InputFieldGiftCode!.text = "BRAMBLE8";
        gift.giftExchange();
        // The answer does not arrive within the exchange call, so a little time passes before the
        // dialog's text is read. The text is checked here because the pixel count cannot tell
        // success from failure.
        host.StepRealSeconds(0.1);
        Assert.Equal("兑换成功!", PopUpControl.Instance.ContextLabel!.text);
        var shot = Photograph("gift-code-success.png", 0.6);

        Assert.True(shot.Count(new Rect(100, 580, 520, 200), Parchment, 40) > 20_000, "the dialog is missing");
    }

    [SkippableFact]
    public void The_store_dialog_shows_the_product_its_price_and_its_two_buttons()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        IAPControl.current!.BuyItem(IAPControl.DOUBLE_SPEED);
        // Read before the picture is taken, because the window's quit cancels the purchase and
        // clears the flag.
        Assert.True(IAPControl.current.m_PurchaseInProgress);
        // Closing the window cancels the open purchase, so the store is free again.
        var shot = Photograph("store-dialog.png", 0.5);

        Assert.False(IAPControl.current.m_PurchaseInProgress);
        Assert.True(shot.Count(new Rect(80, 480, 560, 420), Parchment, 30) > 80_000, "the dialog is missing");
    }

    [SkippableFact]
    public void The_promotion_view_pulses_its_picture_under_its_ribbon()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab();
        // Showing the event also switches it on, which the flag below confirms after the picture.
        PurchaseEvent.current!.ShowEvent(PurchaseEvent.EventSort.fairystoneDouble);
        var shot = Photograph("promotion-view.png", 0.6);

        Assert.True(PurchaseEvent.fairystoneDoubleEventGo);
        Assert.True(shot.Count(new Rect(60, 340, 600, 700), Parchment, 30) > 100_000, "the view is missing");
    }
}
