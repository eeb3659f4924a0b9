using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Kind = Brambleward.Game.Companions.FairyCell.FairyCellType;

namespace Brambleward.Game.Companions;

/// <summary>
/// Builds the fairy-stone shop's thirteen rows in the store list, below its fixed rows: the icon, the title, the
/// explanation, and a button that shows the price beside the fairy-stone symbol or the alternative line.
/// </summary>
public static class FairyShop
{
    public const float RowHeight = 150f;
    const float ButtonWidth = 200f;
    static readonly Color TimestoneBack = new(0.36f, 0.52f, 0.78f);

    /// <summary>The rows, hidden until the page fills them; <paramref name="top"/> is where the first one starts.</summary>
    public static FairyCell[] Build(Transform content, float width, float top, float gap)
    {
        var icons = Icons();
        var count = Enum.GetValues<Kind>().Length;
        var cells = new FairyCell[count];
        for (var i = 0; i < count; i++)
            cells[i] = Row(content, (Kind)i, new(width - 24, RowHeight), -top - i * (RowHeight + gap) - RowHeight / 2, icons);
        return cells;
    }

    static Sprite?[] Icons() =>
    [
        BattleArt.BlessFairy, Art.GoldCoin, Art.Manager, Art.Lightning, Art.ShineSparkle, BattleArt.BossFairy, Art.TabPets,
        Art.FairyStone, Art.FairyStone, Art.FairyStone, Art.TimeStone, Art.TimeStone, Art.TimeStone,
    ];

    static FairyCell Row(Transform content, Kind kind, Vector2 size, float y, Sprite?[] icons)
    {
        var row = Ui.Row("FairyCell" + (int)kind, content, Art.Panel, size, y);
        // Wired while inactive, so the first drawing finds everything.
        row.gameObject.SetActive(false);
        var cell = row.gameObject.AddComponent<FairyCell>();
        cell.type = kind;
        cell.IconImages = icons;
        cell.timestoneBackColor = TimestoneBack;

        var left = -size.X / 2;
        cell.Icon = Ui.Picture("Icon", row.transform, icons[(int)kind]!, new(100, 100), new(left + 70, 0)).ClickThrough();
        cell.icon2Image = Ui.Picture("Icon2", row.transform, icons[(int)kind]!, new(76, 76), new(left + 70, 0)).ClickThrough();
        const float textWidth = 330;
        var textX = left + 136 + textWidth / 2;
        cell.TitleLabel = Ui.Label("Title", row.transform, new(textWidth, 40), new(textX, 38), 30, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        cell.ExplainLabel = Ui.Label("Explain", row.transform, new(textWidth, 64), new(textX, -22), 22, Palette.Ink).Aligned(TextAnchor.MiddleLeft);

        var button = Ui.Button("UseBtn", row.transform, Art.ButtonPrimary, new(ButtonWidth, 96), new(size.X / 2 - ButtonWidth / 2 - 20, 0), cell.UseBtnClicked);
        cell.StoneImage = Ui.Picture("Stone", button.transform, Art.FairyStone, new(40, 40), new(-52, 0)).ClickThrough();
        cell.AmountLabel = Ui.Label("Amount", button.transform, new(110, 44), new(22, 0), 30, Color.white).Shadowed().Aligned(TextAnchor.MiddleLeft);
        cell.SubTextLabel = Ui.Label("SubText", button.transform, new(184, 80), Vector2.Zero, 28, Color.white).Shadowed();

        Promotion(cell, row.transform);
        var anim = row.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = UpgradePanel.Bounce();
        cell.BtnAnim = anim;
        return cell;
    }

    // The double-chance balloon swings towards the text; the boss-ticket symbol pulses in its place.
    static void Promotion(FairyCell cell, Transform row)
    {
        var ballon = Ui.Picture("BonusBallon", row, Art.SpeechBalloon, new(130, 84), new(130, 40)).ClickThrough();
        cell.BonusText = Ui.Label("BonusText", ballon.transform, new(112, 60), new(0, 4), 20, Palette.Ink);
        cell.BonusBallon = ballon.gameObject;
        ballon.gameObject.SetActive(false);
        var ticket = Ui.Picture("Ticket", row, Art.BossTicket, new(60, 60), new(110, 36)).ClickThrough();
        cell.TicketTransform = ticket.transform;
        ticket.gameObject.SetActive(false);
    }
}
