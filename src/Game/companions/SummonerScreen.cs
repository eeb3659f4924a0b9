/*
 * Assembles the summoner page in code and hands its parts to the components that run it. Build
 * makes the root with its SummonUIControl, puts the toggle, the explanation and the cells into one
 * scrolling list, then adds the pop-up through UpgradePopUp. TopBar comes after Build, as it needs
 * the control that Build returns, and hangs its counters on the canvas it is given. Positions are
 * plain arithmetic on the page size, so hiding a part moves nothing else. The cells, the
 * explanation, the pop-up and one pair of counters are left inactive here, to be shown by other
 * code.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Companions;

/// <summary>
/// Builds the summoner tab's page: the first explanation, a scrolling list of the five summoner cells and the
/// upgrade pop-up over the page; and the counters at the field's lower edge, whose pair the page switches.
/// </summary>
public static class SummonerScreen
{
    /// <summary>
    /// These heights feed both the list's total height and the position of its parts in Build, so a
    /// new part in the list needs a change in both sums.
    /// </summary>
    const float RowHeight = 168f, Gap = 10f, ExplainHeight = 84f, ToggleHeight = 64f;
    const float CounterWidth = 106f, CounterHeight = 40f;

    static readonly Color Veil = Palette.Ink.WithAlpha(0.8f);
    static readonly Color GaugeBack = Palette.Ink.WithAlpha(0.35f);

    public static SummonUIControl Build(Transform parent, Vector2 size)
    {
        var root = Ui.Place("SummonObject", parent, size, Vector2.Zero);
        var control = root.gameObject.AddComponent<SummonUIControl>();
        control.SummonerIconImages = SummonerArt.Icons;

        // With five summoners the content is 64 + 84 + 5 * 178 + 30 = 1068 high. The three extra
        // gaps lie above the toggle, above the explanation and above the first cell; each cell
        // brings the gap below it.
        var rows = Enum.GetValues<Summoner>().Length;
        var (_, content) = Ui.VerticalList("List", root.transform, size, Vector2.Zero, "Cells",
            ToggleHeight + ExplainHeight + rows * (RowHeight + Gap) + 3 * Gap);
        control.summonerUIToggle = SummonerBar.ShowToggle(content.transform, new(size.X - 2 * Gap, ToggleHeight), -Gap - ToggleHeight / 2);
        // The first explanation heads the list, so it never lies over a cell.
        var explain = Ui.Row("FirstExplainObject", content.transform, Art.PanelDark, new(size.X - 2 * Gap, ExplainHeight), -2 * Gap - ToggleHeight - ExplainHeight / 2);
        Ui.Label("Text", explain.transform, new(size.X - 60, ExplainHeight - 16), Vector2.Zero, 24, Color.white,
            SummonerText.val(SummonerText.TextKey.extremeModeExplain)).ClickThrough();
        // Hidden, the explanation still keeps its 84 units, because the cells' positions count it
        // in either way.
        explain.gameObject.SetActive(false);
        control.FirstExplainObject = explain.gameObject;
        // Centre of the first cell, measured down from the top: -30 - 64 - 84 - 84 = -262. Later
        // cells step down by 178, so the fifth sits at -974 and ends at -1058, one gap short of
        // the content's 1068.
        var first = -3 * Gap - ToggleHeight - ExplainHeight - RowHeight / 2;
        // The index is cast to Summoner, so the enum has to run from 0 without holes, and in the
        // order of SummonerArt.Icons.
        control.Cells = Enumerable.Range(0, rows)
            .Select(i => Cell(content.transform, new(size.X - 2 * Gap, RowHeight), first - i * (RowHeight + Gap), (Summoner)i))
            .ToArray();

        // The parent is the root and not the list's content, so the pop-up stays put while the
        // cells scroll.
        UpgradePopUp(root.transform, size);
        return control;
    }

    /// <summary>
    /// The counters at <paramref name="place"/> on the screen: fairy stones and boss tickets, which give their
    /// place to runes and fairy stones while the summoner page shows.
    /// </summary>
    public static void TopBar(SummonUIControl control, Transform canvas, Vector2 place)
    {
        var bar = Ui.Place("SummonTopBar", canvas, new(2 * CounterWidth + 8, CounterHeight), place);
        // The centres are -57 and 57: two plates of 106 with 8 between them fill the bar's 220.
        // Both pairs use these two places, so only one pair may be active at a time.
        var left = new Vector2(-CounterWidth / 2 - 4, 0);
        var right = new Vector2(CounterWidth / 2 + 4, 0);
        control.FairystoneObject_main = Counter("FairystoneObject_main", bar.transform, Art.FairyStone, left, out var mainStones);
        // TopBarCounter takes its label from its own object, so it goes on the label and not on
        // the plate. These two counters refresh themselves; the rune and fairy stone labels
        // further down are handed to the control instead, which has to write them.
        mainStones.gameObject.AddComponent<TopBarCounter>().Balance = () => ItemData.CurrentFairyStone;
        control.BossTicketObject = Counter("BossTicketObject", bar.transform, Art.BossTicket, right, out var tickets);
        tickets.gameObject.AddComponent<TopBarCounter>().Balance = () => TournamentData.BossTicket;
        control.RuneObject = Counter("RuneObject", bar.transform, SummonerArt.Rune, left, out var runes);
        control.RuneCountText = runes;
        control.FairystoneObject = Counter("FairystoneObject", bar.transform, Art.FairyStone, right, out var stones);
        control.FairyAmounText = stones;
        control.RuneObject.SetActive(false);
        control.FairystoneObject.SetActive(false);
    }

    // Taps pass through to the materials that land near the field's edge.
    static GameObject Counter(string name, Transform parent, Sprite icon, Vector2 position, out Label amount)
    {
        var plate = Ui.Sliced(name, parent, Art.PanelDark, new(CounterWidth, CounterHeight), position).ClickThrough();
        Ui.Picture("Icon", plate.transform, icon, new(34, 34), new(-CounterWidth / 2 + 20, 0)).ClickThrough();
        amount = Ui.Label("Amount", plate.transform, new(CounterWidth - 44, 32), new(18, 0), 24, Color.white).Aligned(TextAnchor.MiddleLeft);
        return plate.gameObject;
    }

    static SummonCell Cell(Transform content, Vector2 size, float y, Summoner summoner)
    {
        var row = Ui.Row("SummonCell", content, Art.Panel, size, y);
        var cell = row.gameObject.AddComponent<SummonCell>();
        cell.summoner = summoner;
        cell.upgradeAnim = row.gameObject.AddComponent<Animator>();
        cell.upgradeAnim.runtimeAnimatorController = UpgradePanel.Bounce();
        cell.icon = SummonerArt.Icons[(int)summoner];
        // Positions count from the row's centre. The text column ends at left + 475 and the widest
        // button starts at right - 85, so a row narrower than 656 would let the two overlap.
        var left = -size.X / 2;
        cell.SummonerImage = Ui.Picture("SummonerImage", row.transform, cell.icon, new(112, 112), new(left + 76, 0)).ClickThrough();
        cell.SummonerNameText = Ui.Label("SummonerNameText", row.transform, new(330, 40), new(left + 310, 50), 28, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        cell.SummonerEffectText = Ui.Label("SummonerEffectText", row.transform, new(330, 56), new(left + 310, 6), 22, Palette.Ink)
            .Aligned(TextAnchor.MiddleLeft);

        var gauge = Ui.Sliced("Gauge", row.transform, Art.GaugeFrame, new(330, 34), new(left + 310, -48)).ClickThrough();
        Ui.Picture("Back", gauge.transform, Art.WhitePixel, new(318, 22), Vector2.Zero).Stretched().Tinted(GaugeBack).ClickThrough();
        cell.CooltimeGage = Ui.Picture("CooltimeGage", gauge.transform, Art.WhitePixel, new(318, 22), Vector2.Zero).Stretched().ClickThrough();
        // Both settings are needed for a bar that fills along its width; the dark Back picture
        // made before it shows where the bar is not filled.
        cell.CooltimeGage.type = ImageType.Filled;
        cell.CooltimeGage.fillMethod = FillMethod.Horizontal;
        cell.CooltimeText = Ui.Label("CooltimeText", gauge.transform, new(318, 30), Vector2.Zero, 22, Color.white).Edged(Palette.Ink, 2);

        var right = size.X / 2 - 96;
        // Holds the summon button and, inside that, the on/off marker, so hiding this one object
        // hides them all. The marker covers the same area as SummonBtnText.
        var summon = Ui.Place("summonObject", row.transform, new(170, size.Y), new(right, 0));
        cell.summonObject = summon.gameObject;
        var summonBtn = Ui.Sliced("SummonBtnObject", summon.transform, Art.ButtonPrimary, new(160, 60), new(0, 36)).OnClick(cell.SummonBtnClicked);
        cell.SummonBtnObject = summonBtn.gameObject;
        cell.SummonBtnText = Ui.Label("SummonBtnText", summonBtn.transform, new(140, 44), Vector2.Zero, 26, Color.white).Shadowed();
        var onOff = Ui.Place("AutoSummonOnOffObject", summonBtn.transform, new(160, 60), Vector2.Zero);
        cell.AutoSummonOnOffObject = onOff.gameObject;
        cell.OnOffImage = Ui.Picture("OnOffImage", onOff.transform, Art.BadgeDot, new(22, 22), new(-62, 0)).ClickThrough();
        cell.OnOffText = Ui.Label("OnOffText", onOff.transform, new(120, 44), new(10, 0), 20, Color.white).Shadowed();

        // Lies exactly where the summon button does, at (right, 36), and calls the same handler.
        // SummonBtnClicked therefore has to tell buying from summoning by the cell's state, not by
        // the button tapped.
        var buy = Ui.Sliced("autoSummonBuyObject", row.transform, Art.ButtonSecondary, new(160, 60), new(right, 36)).OnClick(cell.SummonBtnClicked);
        cell.autoSummonBuyObject = buy.gameObject;
        cell.AutoSummonBuyText = Ui.Label("AutoSummonBuyText", buy.transform, new(140, 26), new(0, 12), 20, Color.white).Shadowed();
        Ui.Picture("Stone", buy.transform, Art.FairyStone, new(24, 24), new(-30, -14)).ClickThrough();
        cell.AutoSummonAmountText = Ui.Label("AutoSummonAmountText", buy.transform, new(80, 26), new(18, -14), 20, Color.white).Shadowed();

        var upgrade = Ui.Sliced("UpgradeBtnObject", row.transform, Art.ButtonSecondary, new(160, 56), new(right, -40)).OnClick(cell.UpgradeBtnClicked);
        cell.UpgradeBtnObject = upgrade.gameObject;
        cell.UpgradeBtnText = Ui.Label("UpgradeBtnText", upgrade.transform, new(140, 40), Vector2.Zero, 24, Color.white).Shadowed();

        // Reaches from -40 to 40 and so overlaps the summon, buy and upgrade buttons; it is meant
        // for a cell that shows none of them.
        var locked = Ui.Sliced("getNewSummonerObject", row.transform, Art.ButtonPrimary, new(170, 80), new(right, 0)).OnClick(cell.GetNewSummonerBtnClicked);
        Ui.Picture("Rune", locked.transform, SummonerArt.Rune, new(44, 44), new(-40, 0)).ClickThrough();
        // The 50 is fixed text. A change of the price charged does not reach it and has to be
        // repeated here.
        Ui.Label("Cost", locked.transform, new(80, 44), new(24, 0), 28, Color.white, "50").Shadowed();
        cell.getNewSummonerObject = locked.gameObject;
        row.gameObject.SetActive(false);
        return cell;
    }

    static void UpgradePopUp(Transform parent, Vector2 size)
    {
        var veil = Ui.Stretch("SummonUpgrade", parent).Painted(Veil);
        var popUp = veil.gameObject.AddComponent<SummonUpgradeControl>();
        // The page starts hidden, so the pop-up may not wake before a cell asks for it.
        SummonUpgradeControl.current = popUp;
        // The veil is the object to show and hide, and the panel goes with it as its child.
        popUp.uiObject = veil.gameObject;
        var panel = Ui.Sliced("Panel", veil.transform, Art.Panel, new(size.X - 60, Math.Min(size.Y - 20, 520)), Vector2.Zero);
        // The tween sits on the panel, so the scaling leaves the veil at full size behind it.
        popUp.animTween = panel.gameObject.AddComponent<UIAnimTween>();
        popUp.animTween._type = UIAnimTween.AnimType.scale;
        // Half sizes, as positions count from the panel's centre. The upper texts hang from the
        // top edge and the cooldown row from the bottom edge, while the effect row stays at -20. A
        // panel of 520 gives h = 260 and puts CoolTimeText at 110 and the cooldown row at -180;
        // under a height of 376, CoolTimeText would run into the effect row.
        var h = panel.rectTransform.sizeDelta.Y / 2;
        var w = panel.rectTransform.sizeDelta.X / 2;
        Ui.Picture("Close", panel.transform, Art.CloseButton, new(56, 56), new(w - 36, h - 36)).OnClick(popUp.CloseBtnClicked);
        popUp.summonerImage = Ui.Picture("Image", panel.transform, SummonerArt.Icons[0], new(110, 110), new(-w + 90, h - 90)).ClickThrough();
        popUp.NameText = Ui.Label("NameText", panel.transform, new(380, 44), new(40, h - 60), 30, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        popUp.ExplainText = Ui.Label("ExplainText", panel.transform, new(380, 50), new(40, h - 110), 22, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        popUp.CoolTimeText = Ui.Label("CoolTimeText", panel.transform, new(380, 36), new(40, h - 150), 22, Palette.Ink).Aligned(TextAnchor.MiddleLeft);

        popUp.NextLvEffectText = Ui.Label("NextLvEffectText", panel.transform, new(400, 80), new(-80, -20), 22, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        // The effect upgrade shows a rune beside its price and the cooldown upgrade a fairy stone,
        // so icon and handler have to be changed together.
        var effect = Ui.Sliced("EffectUpBtn", panel.transform, Art.ButtonPrimary, new(170, 80), new(w - 110, -20)).OnClick(popUp.EffectLvUpClicked);
        popUp.effectUpBtn = effect.gameObject;
        popUp.UpgradeText = Ui.Label("UpgradeText", effect.transform, new(150, 30), new(0, 16), 22, Color.white).Shadowed();
        Ui.Picture("Rune", effect.transform, SummonerArt.Rune, new(28, 28), new(-30, -16)).ClickThrough();
        popUp.AmountNextEffectText = Ui.Label("AmountNextEffectText", effect.transform, new(90, 30), new(24, -16), 22, Color.white).Shadowed();

        popUp.NextLvCoolTimeText = Ui.Label("NextLvCoolTimeText", panel.transform, new(400, 80), new(-80, -h + 80), 22, Palette.Ink)
            .Aligned(TextAnchor.MiddleLeft);
        var cool = Ui.Sliced("coolTimeUpBtn", panel.transform, Art.ButtonSecondary, new(170, 80), new(w - 110, -h + 80)).OnClick(popUp.CoolTimeUpClicked);
        popUp.coolTimeUpBtn = cool.gameObject;
        popUp.UpgradeText2 = Ui.Label("UpgradeText2", cool.transform, new(150, 30), new(0, 16), 22, Color.white).Shadowed();
        Ui.Picture("Stone", cool.transform, Art.FairyStone, new(28, 28), new(-30, -16)).ClickThrough();
        popUp.AmountNextLvCoolTimeText = Ui.Label("AmountNextLvCoolTimeText", cool.transform, new(90, 30), new(24, -16), 22, Color.white).Shadowed();
        veil.gameObject.SetActive(false);
    }
}
