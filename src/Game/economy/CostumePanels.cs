/*
 * Assembles two panels in code and wires each element into the component that drives it. Closet
 * and CostumeList follow the same path: a root carrying the component, an inner panel that is the
 * part hidden, a balance strip along the top, and a scrolling list below it with one row per enum
 * value. ClosetRow and CostumeRow fill those rows, and SmallManager adds a layered figure to each
 * costume row. Positions are offsets from the parent's centre, except that rows are measured
 * downward from the top of the list content.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>
/// Builds the extra menu's two costume tabs: the hero's closet (time-stone balance, the ways to the store
/// and the upgrade tab, a row per tier) and the manager's costume list (boss-ticket balance, a row per costume).
/// Both start hidden; their tabs show them.
/// </summary>
public static class CostumePanels
{
    /// <summary>
    /// Both tabs share Gap and StripHeight, and each row height feeds both the content height and
    /// the row positions, so changing it here keeps the two in step.
    /// </summary>
    const float Gap = 8, StripHeight = 64, ClosetRowHeight = 112, CostumeRowHeight = 190;

    static readonly Color NowEquip = Color.Hex("#FFE9A8");
    static readonly Color EnableEquip = Color.white;
    static readonly Color NeedPurchase = new(0.7f, 0.7f, 0.72f);
    static readonly Color EquipButton = Palette.Gold;

    public static HeroClosetControl Closet(Transform parent, Vector2 size)
    {
        var root = Ui.Place("HeroClosetControl", parent, size, Vector2.Zero);
        // The component goes on the root, which stays active, while only the inner panel is
        // switched off at the end. It has to exist before the buttons are made, since their clicks
        // are bound to its methods.
        var closet = root.gameObject.AddComponent<HeroClosetControl>();
        (closet.nowEquipColor, closet.enableEquipColor, closet.needPurchaseColor) = (NowEquip, EnableEquip, NeedPurchase);
        var panel = Ui.Place("HeroClosetObject", root.transform, size, Vector2.Zero);
        closet.HeroClosetObject = panel.gameObject;

        // The centre sits half the strip's height below the panel's top edge, so the strip lies
        // flush with that edge.
        var strip = Ui.Sliced("Balance", panel.transform, Art.PanelDark, new(size.X, StripHeight), new(0, size.Y / 2 - StripHeight / 2));
        closet.HeroClosetTitle = Ui.Label("HeroClosetTitle", strip.transform, new(200, 48), new(-size.X / 2 + 110, 0), 28, Color.white).Shadowed();
        Ui.Picture("Stone", strip.transform, Art.TimeStone, new(44, 44), new(-40, 0)).ClickThrough();
        closet.TimestoneCountLabel = Ui.Label("TimestoneCountLabel", strip.transform, new(140, 44), new(50, 0), 28, Palette.Gold)
            .Aligned(TextAnchor.MiddleLeft).Shadowed();
        Ui.Sliced("AddTimestoneBtn", strip.transform, Art.ButtonPrimary, new(52, 48), new(150, 0)).OnClick(closet.AddTimestoneBtnClicked);
        Ui.Label("Plus", strip.transform, new(52, 48), new(150, 2), 34, Color.white, "+").Shadowed();
        Ui.Sliced("HeroUpgradeBtn", strip.transform, Art.ButtonSecondary, new(96, 48), new(size.X / 2 - 60, 0)).OnClick(closet.HeroUpgradeBtnClicked);
        Ui.Picture("HeroIcon", strip.transform, Art.TabHero, new(40, 40), new(size.X / 2 - 60, 0)).ClickThrough();

        // The row count comes from the enum, so a new tier gets its row and its share of the
        // content height without a change here.
        var tiers = Enum.GetValues<EquipData.EquipType>().Length;
        // The list takes what the strip and one gap leave. Moving its centre down by half of that,
        // 36, puts its top edge 8 below the strip and its bottom edge on the panel's.
        var listHeight = size.Y - StripHeight - Gap;
        var (_, content) = Ui.VerticalList("CellList", panel.transform, new(size.X, listHeight), new(0, -(StripHeight + Gap) / 2),
            "Content", tiers * (ClosetRowHeight + Gap) + Gap);
        var cells = new HeroClosetCell[tiers];
        // Rows are 120 apart: the first centre is at -8 - 56 = -64, the second at -184. With 51
        // tiers the last is at -6064 and ends at -6120, which leaves one gap inside the content
        // height of 6128.
        for (var i = 0; i < tiers; i++)
            cells[i] = ClosetRow(content.transform, new(size.X - 2 * Gap, ClosetRowHeight), -Gap - ClosetRowHeight / 2 - i * (ClosetRowHeight + Gap));
        closet.cells = cells;
        panel.gameObject.SetActive(false);
        return closet;
    }

    static HeroClosetCell ClosetRow(Transform content, Vector2 size, float y)
    {
        var row = Ui.Row("HeroClosetCell", content, Art.Panel, size, y);
        // The row is switched off before the cell is added, so the cell receives its references
        // while inactive; nothing in this class switches the row on again.
        row.gameObject.SetActive(false);
        var cell = row.gameObject.AddComponent<HeroClosetCell>();
        cell.MaskImage = row;
        // The picture and texts are measured from the row's left edge and the button from its
        // right edge, so a wider row only stretches the space between them.
        var left = -size.X / 2;
        cell.CostumeImage = Ui.Picture("CostumeImage", row.transform, Art.TabHero, new(92, 92), new(left + 60, 0)).ClickThrough();
        cell.CostumeNameTitle = Ui.Label("CostumeNameTitle", row.transform, new(300, 40), new(left + 270, 22), 28, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        cell.ExplainText = Ui.Label("ExplainText", row.transform, new(300, 36), new(left + 270, -22), 20, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        var button = Ui.Sliced("Btn", row.transform, Art.ButtonPrimary, new(170, 84), new(size.X / 2 - 98, 0)).OnClick(cell.BtnClicked);
        cell.EquipBtnLabel = Ui.Label("EquipBtnLabel", button.transform, new(150, 60), new(0, 2), 28, Color.white).Shadowed();
        // The price face has the button's full size and covers it, caption included. It lets
        // clicks through, so one handler, BtnClicked, serves the button whether the face is shown
        // or not.
        var unlock = Ui.Sliced("TimestoneBtnObject", button.transform, Art.ButtonSecondary, new(170, 84), Vector2.Zero).ClickThrough();
        Ui.Picture("Stone", unlock.transform, Art.TimeStone, new(36, 36), new(-54, 2)).ClickThrough();
        cell.TimestoneCostLabel = Ui.Label("TimestoneCostLabel", unlock.transform, new(110, 44), new(18, 2), 26, Color.white).Shadowed();
        cell.TimestoneBtnObject = unlock.gameObject;
        return cell;
    }

    public static ManagerCostumeScrollView CostumeList(Transform parent, Vector2 size)
    {
        var root = Ui.Place("ManagerCostumeScrollView", parent, size, Vector2.Zero);
        var list = root.gameObject.AddComponent<ManagerCostumeScrollView>();
        var panel = Ui.Place("managerCosutumeObject", root.transform, size, Vector2.Zero);
        list.managerCosutumeObject = panel.gameObject;

        var strip = Ui.Sliced("Balance", panel.transform, Art.PanelDark, new(size.X, StripHeight), new(0, size.Y / 2 - StripHeight / 2));
        list.TicketImg = Ui.Picture("TicketImg", strip.transform, Art.BossTicket, new(48, 48), new(-60, 0)).ClickThrough().transform;
        list.BossTicketAmountText = Ui.Label("BossTicketAmountText", strip.transform, new(200, 44), new(60, 0), 30, Palette.Gold)
            .Aligned(TextAnchor.MiddleLeft).Shadowed();

        // As in the closet, the enum sets the number of rows and the content height.
        var costumes = Enum.GetValues<ManagerCostumeData.ManagerCostume>().Length;
        var listHeight = size.Y - StripHeight - Gap;
        var (_, content) = Ui.VerticalList("CellList", panel.transform, new(size.X, listHeight), new(0, -(StripHeight + Gap) / 2),
            "CellContainer", costumes * (CostumeRowHeight + Gap) + Gap);
        // The list component is given only the container, not an array of cells as the closet is,
        // so the rows are reachable from it as the container's children, in enum order from the
        // top.
        list.CellContainer = content.gameObject;
        // Rows are 198 apart: the first centre is at -8 - 95 = -103, the second at -301.
        for (var i = 0; i < costumes; i++)
            CostumeRow(content.transform, new(size.X - 2 * Gap, CostumeRowHeight), -Gap - CostumeRowHeight / 2 - i * (CostumeRowHeight + Gap));
        panel.gameObject.SetActive(false);
        return list;
    }

    static void CostumeRow(Transform content, Vector2 size, float y)
    {
        var row = Ui.Row("ManagerCostumeCell", content, Art.Panel, size, y);
        row.gameObject.SetActive(false);
        var cell = row.gameObject.AddComponent<ManagerCostumeCell>();
        (cell.NomalColor, cell.EquipeColor) = (Color.white, EquipButton);
        var left = -size.X / 2;
        // The row reaches 95 below its centre, so feet at -81 stand 14 above its lower edge.
        SmallManager(cell, row.transform, new(left + 70, -81));
        cell.CostumeName = Ui.Label("CostumeName", row.transform, new(300, 40), new(left + 290, 60), 28, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        cell.EffectText = Ui.Label("EffectText", row.transform, new(300, 116), new(left + 290, -20), 16, Palette.Ink).Aligned(TextAnchor.MiddleLeft);

        // The two buttons share a column without touching: this one spans 5 to 75 above the row's
        // centre, the equip button 14 to 78 below it.
        var buy = Ui.Sliced("BuyUpgradeBtn", row.transform, Art.ButtonSecondary, new(170, 70), new(size.X / 2 - 98, 40)).OnClick(cell.BuyPutOnBtnClicked);
        cell.BuyUpgradeBtn = buy.gameObject;
        cell.UpIcon = Ui.Picture("UpIcon", buy.transform, EconomyArt.UpArrow, new(28, 28), new(-66, 2)).ClickThrough().gameObject;
        Ui.Picture("Ticket", buy.transform, Art.BossTicket, new(34, 34), new(-34, 2)).ClickThrough();
        cell.CostText = Ui.Label("CostText", buy.transform, new(96, 40), new(30, 2), 24, Color.white).Shadowed();

        var equip = Ui.Sliced("EquipBtn", row.transform, Art.ButtonPrimary, new(170, 64), new(size.X / 2 - 98, -46)).OnClick(cell.PutOnBtnClicked);
        cell.BtnImg = equip;
        cell.EquipBtn = equip.gameObject;
        cell.BtnText = Ui.Label("BtnText", equip.transform, new(150, 48), new(0, 2), 26, Color.white).Shadowed();
    }

    // The manager in small, put together as on the field: legs, body, face and arms on their own pivots.
    static void SmallManager(ManagerCostumeCell cell, Transform row, Vector2 feet)
    {
        // Unit turns the part offsets into row distances and grows with Scale, so the figure keeps
        // its proportions when Scale changes. An arm at 0.52 sits about 73 above the feet.
        const float Scale = 1.1f, Unit = 128 * Scale;
        // The costume's sprites are picked by position: 1 head, 2 body, 3 right arm, 4 left arm,
        // and 5 for both legs. A costume array in another order would mix up the parts.
        var plain = BattleArt.ManagerCostume(ManagerCostumeData.ManagerCostume.nomal);
        Image Part(string name, Sprite sprite, float x, float y) => Ui.Figure(name, row, sprite, feet + new Vector2(x, y) * Unit, Scale, flip: true);
        // The parts are made from back to front, the left arm behind the legs and body and the
        // right arm over everything, so reordering these lines changes what covers what.
        cell.LeftArm = Part("LeftArm", plain[4], 0.12f, 0.52f);
        cell.Leg2 = Part("Leg2", plain[5], 0.08f, 0.24f);
        cell.Leg1 = Part("Leg1", plain[5], -0.08f, 0.24f);
        cell.Body = Part("Body", plain[2], 0, 0.2f);
        cell.Head = Part("Head", plain[1], 0, 0.2f);
        cell.RightArm = Part("RightArm", plain[3], -0.1f, 0.52f);
    }
}
