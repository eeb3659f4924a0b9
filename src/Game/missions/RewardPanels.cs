/*
 * Builds the reward dialogs in code and hands their parts to the controls that run them: the
 * pictures, labels and objects made here go into the controls' fields, and button clicks are bound
 * to the controls' methods. Build makes three dialogs on a common base from Dialog, which returns
 * a hidden shade, the window on it and the window's tween. The login panel is wired to a
 * DailyRewardControl passed in by the caller, while the other two pop-ups add their own control to
 * a holder object. No state is kept here after the build.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>
/// Builds the login reward's main-screen button and, over the menus, its seven-day panel and receive pop-up, and the milestone
/// pop-up. Each panel dims the screen under it, has a close and holds the back key while shown.
/// </summary>
public static class RewardPanels
{
    static readonly Color Backdrop = new(0.05f, 0.03f, 0.08f, 0.6f);
    static readonly Color TitleInk = Color.Hex("#7A3B12");
    /// <summary>
    /// The seventh cell spans the three columns of the grid: they stand 206 apart and are 196 wide,
    /// so a row measures 2 * 206 + 196 = 608. A change to one of these sizes must be matched by the
    /// steps in Cell.
    /// </summary>
    static readonly Vector2 CellSize = new(196, 220), Day7Size = new(608, 190);

    /// <summary>The pictures of the reward kinds: gold, fairy stones, time stones, boss tickets.</summary>
    static Sprite?[] KindSprites => [Art.GoldCoin, Art.FairyStone, Art.TimeStone, Art.BossTicket];

    /// <summary>Makes the login reward's main-screen button at <paramref name="position"/>, hidden until a reward is due.</summary>
    public static void Button(Transform canvas, DailyRewardControl daily, Vector2 position)
    {
        var button = Ui.Picture("DailyRewardBtn", canvas, MissionArt.Calendar, new(80, 80), position).OnClick(daily.Show);
        // The control needs this reference to reveal the button, which starts inactive.
        daily.DailyRewardBtnObject = button.gameObject;
        button.gameObject.SetActive(false);
    }

    /// <summary>Makes the panels under <paramref name="canvas"/>, over everything built before them.</summary>
    public static void Build(Transform canvas, DailyRewardControl daily)
    {
        // Build order is stacking order: the receive pop-up comes after the login panel so that it
        // covers it, and the milestone pop-up lies over both.
        DailyPanel(canvas, daily);
        ReceivePopUp(canvas);
        MilestonePopUp(canvas);
    }

    /// <summary>
    /// Gives the dialogs their base: a canvas-wide shade with the window as its child, so switching
    /// the shade object shows or hides the whole dialog. The tween sits on the window, so its
    /// scaling leaves the shade at full size. The shade is handed back inactive, and the caller
    /// stores it as the control's BackgroundObject.
    /// </summary>
    static (Image shade, Image window, UIAnimTween tween) Dialog(string name, Transform canvas, Vector2 size, Vector2 position)
    {
        var shade = Ui.Stretch(name, canvas).Painted(Backdrop);
        var window = Ui.Sliced("Window", shade.transform, Art.Panel, size, position);
        var tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        shade.gameObject.SetActive(false);
        return (shade, window, tween);
    }

    static Label Title(Transform window, float y) => Ui.Label("TitleLabel", window, new(520, 60), new(0, y), 38, TitleInk).FixedSize();

    static void DailyPanel(Transform canvas, DailyRewardControl daily)
    {
        var (shade, window, tween) = Dialog("DailyRewardPanel", canvas, new(660, 1000), new(0, 0));
        daily.BackgroundObject = shade.gameObject;
        daily.AnimTween = tween;
        daily.daySprite = daily.day7Sprite = Art.PanelDark;
        daily.currentDaySprite = daily.currentDay7Sprite = Art.ButtonPrimary;
        daily.RewardSprites = KindSprites;
        // One picture per day, in cell order: day two has fairy stones, day three time stones and
        // the others gold.
        daily.CellMainRewardSprites = [Art.GoldCoin, Art.FairyStone, Art.TimeStone, Art.GoldCoin, Art.GoldCoin, Art.GoldCoin, Art.GoldCoin];
        Ui.Picture("CloseBtn", window.transform, Art.CloseButton, new(72, 72), new(294, 464)).OnClick(daily.Hide);

        // The array index is the day counted from zero, so dailyCells[6] is the wide cell of the
        // seventh day.
        daily.dailyCells = Enumerable.Range(0, 7).Select(day => Cell(window.transform, day)).ToArray();

        var single = Ui.Sliced("NormalGetBtn", window.transform, Art.ButtonSecondary, new(270, 96), new(-150, -420)).OnClick(daily.NormalGetBtnClicked);
        Ui.Label("Caption", single.transform, new(240, 70), new(0, 3), 32, Color.white, LocalizedString.val(Key.receive)).Shadowed();
        daily.NormalBtnObject = single.gameObject;
        var advert = Ui.Sliced("ADShowBtn", window.transform, Art.ButtonPrimary, new(270, 96), new(150, -420)).OnClick(daily.ADShowBtnClicked);
        Ui.Label("Caption", advert.transform, new(240, 70), new(0, 3), 30, Color.white, LocalizedString.val(Key.AdShow) + " x3").Fit(18).Shadowed();
    }

    /// <summary>
    /// Lays days 0 to 5 out in two rows of three and puts day 6 below them. Day 4, for example,
    /// gives column 4 % 3 = 1 and row 4 / 3 = 1, hence x = -206 + 206 = 0 and y = 270 - 232 = 38.
    /// The division must stay in whole numbers, or cells of one row would stand at different
    /// heights.
    /// </summary>
    static DailyRewardCell Cell(Transform window, int day)
    {
        var seventh = day == 6;
        var position = seventh ? new Vector2(0, -250) : new Vector2(-206 + day % 3 * 206, 270 - day / 3 * 232);
        var face = Ui.Sliced("DailyRewardCell" + (day + 1), window, Art.PanelDark, seventh ? Day7Size : CellSize, position).ClickThrough();
        var cell = face.gameObject.AddComponent<DailyRewardCell>();
        cell.BackgroundImage = face;
        // Keeps the title's centre 26 below the upper edge: 220 / 2 - 26 = 84 in a normal cell,
        // 190 / 2 - 26 = 69 in the seventh.
        var top = (seventh ? Day7Size.Y : CellSize.Y) / 2 - 26;
        cell.DailyTitle = Ui.Label("DailyTitle", face.transform, new(180, 40), new(seventh ? -230 : 0, top), 28, Color.white).Shadowed();
        cell.RewardImage = Ui.Picture("RewardImage", face.transform, Art.GoldCoin, new(84, 84), new(seventh ? -230 : 0, seventh ? -10 : 24)).ClickThrough();
        cell.RewardAmountLabel = Ui.Label("RewardAmountLabel", face.transform, new(180, 40), new(0, -70), 28, Color.white).Shadowed();
        var lines = day switch { < 3 => 0, < 6 => 2, _ => 4 };
        cell.RewardCellObjects = Enumerable.Range(0, lines).Select(j => RewardLine("RewardCellObject" + j, face.transform,
            seventh ? new Vector2(-80 + j % 2 * 250, 22 - j / 2 * 64) : new Vector2(0, -40 - j * 44), seventh ? 40 : 32)).ToArray();
        var check = Ui.Picture("CheckMark", face.transform, Art.ToggleCheck, new(80, 80), new(seventh ? 250 : 56, seventh ? 40 : 60)).ClickThrough();
        cell.CheckMark = check.gameObject;
        check.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// The text size follows the icon and is cut to a whole number: a 32 icon gives 22.
    /// </summary>
    static DailyRewardCellObject RewardLine(string name, Transform parent, Vector2 position, float iconSize)
    {
        var line = Ui.Place(name, parent, new(200, iconSize + 4), position).gameObject.AddComponent<DailyRewardCellObject>();
        line.RewardImage = Ui.Picture("RewardImage", line.transform, Art.GoldCoin, new(iconSize, iconSize), new(-64, 0)).ClickThrough();
        line.RewardAmountLabel = Ui.Label("RewardAmountLabel", line.transform, new(140, iconSize), new(26, 0), (int)(iconSize * 0.7f), Color.white)
            .Aligned(TextAnchor.MiddleLeft).Shadowed();
        return line;
    }

    static void ReceivePopUp(Transform canvas)
    {
        // The control sits on the holder and not on the shade, because Dialog switches the shade
        // off and the control's own object has to stay active while the dialog is hidden.
        var holder = Ui.Stretch("DailyRewardReceiveControl", canvas);
        var receive = holder.gameObject.AddComponent<DailyRewardReceiveControl>();
        var (shade, window, tween) = Dialog("ReceivePanel", holder.transform, new(560, 560), Vector2.Zero);
        receive.BackgroundObject = shade.gameObject;
        receive.AnimTween = tween;
        receive.TitleLabel = Title(window.transform, 220);
        Ui.Picture("CloseBtn", window.transform, Art.CloseButton, new(64, 64), new(246, 246)).OnClick(receive.Hide);
        // Four rows 80 apart, with centres from 130 down to -110. At a height of 70 the last one
        // ends at -145, just above the button's upper edge at -165.
        receive.cellObjects = Enumerable.Range(0, 4).Select(i =>
        {
            var line = Ui.Sliced("RewardLine" + i, window.transform, Art.PanelDark, new(440, 70), new(0, 130 - i * 80)).ClickThrough();
            var cell = line.gameObject.AddComponent<DailyRewardCellObject>();
            cell.RewardImage = Ui.Picture("RewardImage", line.transform, Art.GoldCoin, new(56, 56), new(-170, 0)).ClickThrough();
            cell.RewardAmountLabel = Ui.Label("RewardAmountLabel", line.transform, new(320, 56), new(30, 0), 30, Color.white)
                .Aligned(TextAnchor.MiddleLeft).Shadowed();
            return cell;
        }).ToArray();
        var ok = Ui.Sliced("ReceiveBtn", window.transform, Art.ButtonPrimary, new(260, 90), new(0, -210)).OnClick(receive.ReceiveBtnClicked);
        Ui.Label("Caption", ok.transform, new(230, 70), new(0, 3), 32, Color.white, LocalizedString.val(Key.receive)).Shadowed();
    }

    static void MilestonePopUp(Transform canvas)
    {
        var holder = Ui.Stretch("StageRewardControl", canvas);
        var milestone = holder.gameObject.AddComponent<StageRewardControl>();
        var (shade, window, tween) = Dialog("StageRewardPanel", holder.transform, new(560, 440), Vector2.Zero);
        milestone.BackgroundObject = shade.gameObject;
        milestone.animTween = tween;
        milestone.TitleText = Title(window.transform, 160);
        // StageRewardControl.Show pairs these by index with its amounts and with the images and
        // labels below, so the lists must keep one order, fairy stones on the left.
        milestone.rewardSprites = [Art.FairyStone, Art.TimeStone];
        // Both slots start with the fairy-stone picture; Show sets the right one for each.
        milestone.rewardImages = [.. new[] { -110f, 110f }.Select(x => Ui.Picture("RewardImage", window.transform, Art.FairyStone, new(96, 96), new(x, 40)).ClickThrough())];
        milestone.rewardText = [.. new[] { -110f, 110f }.Select(x => Ui.Label("RewardText", window.transform, new(180, 50), new(x, -36), 34, Palette.Ink))];
        // This window has no corner close: its button and the back key both run OkBtnClicked.
        var ok = Ui.Sliced("OkBtn", window.transform, Art.ButtonPrimary, new(240, 90), new(0, -150)).OnClick(milestone.OkBtnClicked);
        Ui.Label("Caption", ok.transform, new(220, 70), new(0, 3), 32, Color.white, LocalizedString.val(Key.OK)).Shadowed();
    }
}
