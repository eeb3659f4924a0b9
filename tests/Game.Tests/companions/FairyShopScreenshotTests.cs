/*
 * Puts the shop into a chosen state, scrolls its list and saves a picture, then checks the pixels
 * or the cells behind it. Flags and save data are set before or through OnStoreTab, the list is
 * scrolled next, and Photograph comes last before the checks. The tests need a real window and are
 * skipped where there is no display.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Brambleward.Game.Tests.platform;
using Kind = Brambleward.Game.Companions.FairyCell.FairyCellType;

namespace Brambleward.Game.Tests.companions;

/// <summary>
/// Photographs the store tab's fairy-stone shop through the window backend: the list at its top and scrolled to
/// the offers, a running blessing, cells at their maximum, the confirmation, and the two promotions.
/// </summary>
public sealed class FairyShopScreenshotTests : StoreShotFixture
{
    [SkippableTheory]
    [InlineData("fairy-shop-top.png", 0f, false, false)]
    [InlineData("fairy-shop-scrolled.png", 900f, false, false)]
    [InlineData("fairy-shop-time-stone-offers.png", 1900f, false, false)]
    [InlineData("fairy-shop-double-chance.png", 1580f, true, false)]
    [InlineData("fairy-shop-ticket.png", 1580f, false, true)]
    public void The_shop_list_shows_its_cells(string file, float scroll, bool doubleChance, bool ticket)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        // Both static flags are written for every row, so a promotion switched on by one row does
        // not leak into the next.
        PurchaseEvent.fairystoneDoubleEventGo = doubleChance;
        PurchaseEvent.addedBossticketGo = ticket;
        OnStoreTab();
        Scroll(scroll);
        var shot = Photograph(file, 0.7);

        // Counts parchment-coloured pixels in the list's area, which catches a list that was never
        // drawn although its cells hold the right state.
        Assert.True(shot.Count(new Rect(20, 150, 680, 320), Parchment, 30) > 40_000, "the rows are missing");
        if (doubleChance) Assert.Equal("Double\nChance", Cell(Kind.StoneAdd2).BonusText!.text);
        // Compared with the flag rather than with true, so the rows without a promotion also prove
        // that the balloon and the ticket stay hidden.
        Assert.Equal(doubleChance, Cell(Kind.StoneAdd3).BonusBallon!.activeSelf);
        Assert.Equal(ticket, Cell(Kind.StoneAdd2).TicketTransform!.gameObject.activeSelf);
    }

    [SkippableFact]
    public void A_running_blessing_counts_down_in_its_cell()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        // With the free blessing set, the click below starts the countdown without a dialog to
        // answer.
        OnStoreTab(() => GameData.freeFairyBless = true);
        Cell(Kind.Bless).UseBtnClicked();
        Scroll(320);
        Photograph("fairy-shop-blessing.png", 2.6);

        // Accepts 02:50 to 02:59, since some seconds pass before the picture is taken.
        Assert.Matches(@"^02:5[0-9]$", Cell(Kind.Bless).SubTextLabel!.text);
    }

    [SkippableFact]
    public void Cells_at_their_maximum_show_the_maximum_text()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab(() =>
        {
            GameData.SlaveSpeedLv = 10;
            GameData.fariyBombingAutoFireLv = 10;
        });
        Scroll(640);
        Photograph("fairy-shop-maximum.png", 0.6);

        Assert.True(Cell(Kind.SlaveSpeed).MaxLv && Cell(Kind.FairyBombAuto).MaxLv);
    }

    [SkippableFact]
    public void Buying_asks_first()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnStoreTab(() => ItemData.AddFairyStone(500));
        Scroll(960);
        // The dialog is left unanswered so that it is still open in the picture and in the check
        // of nowPopUpShow.
        Cell(Kind.FairyUpgrade).UseBtnClicked();
        var shot = Photograph("fairy-shop-dialog.png", 0.6);

        Assert.True(PopUpControl.Instance.nowPopUpShow);
        Assert.True(shot.Count(new Rect(80, 440, 560, 400), Parchment, 30) > 60_000, "the dialog is missing");
    }

    static Companions.FairyCell Cell(Kind kind) => ShopUIControl.current!.cells[(int)kind];

    /// <summary>
    /// Replaces only the Y of the content's position and keeps its X; 0 is the top of the list and
    /// larger values bring up later cells.
    /// </summary>
    static void Scroll(float y)
    {
        var content = ShopUIControl.current!.Content!;
        content.anchoredPosition = content.anchoredPosition with { Y = y };
    }
}
