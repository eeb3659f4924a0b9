using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using T = Brambleward.Game.Economy.UpgradeText.UpgradeTextSort;
using Kind = Brambleward.Game.Economy.PowerUpgradeCell.UpgradeType;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>Builds the hero upgrade panel: the attack, health, bag and fairy-bomb rows in a scrolling list.</summary>
public static class UpgradePanel
{
    const float RowHeight = 180;
    const float Gap = 12;

    // The dragon potion is raised with time stones elsewhere and craft has no price, so neither row is offered.
    static readonly Kind[] Offered = [Kind.power, Kind.hp, Kind.bag, Kind.fairyAttack];

    static readonly Color NotReady = new(0.55f, 0.55f, 0.55f);

    /// <summary>The panel, shown; <see cref="UpgradeControl.SetCell"/> opens and closes it.</summary>
    public static UpgradeControl Build(Transform parent, Vector2 size)
    {
        var root = Ui.Place("UpgradePanel", parent, size, Vector2.Zero);
        var control = root.gameObject.AddComponent<UpgradeControl>();

        var contentHeight = Offered.Length * (RowHeight + Gap) + Gap;
        var (view, content) = Ui.VerticalList("Background", root.transform, size, Vector2.Zero, "Content", contentHeight);
        control.BackgroundObject = view.gameObject;

        var icons = Icons();
        var cells = new PowerUpgradeCell[Offered.Length];
        var rows = new GameObject[Offered.Length];
        for (var i = 0; i < Offered.Length; i++)
        {
            var y = -Gap - RowHeight / 2 - i * (RowHeight + Gap);
            cells[i] = Row(content.transform, Offered[i], new(size.X - 2 * Gap, RowHeight), y, icons);
            rows[i] = cells[i].gameObject;
        }
        control.cells = cells;
        control.cellObjects = rows;
        return control;
    }

    static Sprite?[] Icons()
    {
        var icons = new Sprite?[6];
        icons[(int)Kind.power] = Art.HeroSword;
        icons[(int)Kind.berserk] = Art.TimeStone;
        icons[(int)Kind.bag] = Art.TabBag;
        icons[(int)Kind.craft] = Art.TabEquipment;
        icons[(int)Kind.hp] = Art.TabHero;
        icons[(int)Kind.fairyAttack] = Art.FairyStone;
        return icons;
    }

    /// <summary>The holder of the fairy-bomb row, which the fairies show exactly while there is one.</summary>
    public static GameObject FairyAttackRow(Component upgradeScreen) =>
        upgradeScreen.GetComponentsInChildren<PowerUpgradeCell>(includeInactive: true)
            .First(cell => cell.upgradeType == Kind.fairyAttack).transform.parent!.gameObject;

    static PowerUpgradeCell Row(Transform content, Kind kind, Vector2 size, float y, Sprite?[] icons)
    {
        // The panel shows every row it opens; the fairy-bomb row sits in a holder of its own that the fairies switch.
        if (kind == Kind.fairyAttack) content = Holder("FairyAttackUpgradeCell", content);
        var row = Ui.Row(kind + "Row", content, Art.Panel, size, y);
        // Wired while inactive, so the row's first set-up finds its labels.
        row.gameObject.SetActive(false);
        var cell = row.gameObject.AddComponent<PowerUpgradeCell>();
        cell.upgradeType = kind;
        cell.iconImages = icons;
        cell.ItemNotReady = NotReady;

        var left = -size.X / 2;
        cell.icon = Ui.Picture("Icon", row.transform, icons[(int)kind]!, new(96, 96), new(left + 66, 24)).ClickThrough();
        var textLeft = left + 130;
        const float textWidth = 320;
        cell.CurrentLabel = Line("Current", row.transform, new(textLeft + textWidth / 2, 52), textWidth, 28);
        cell.EffectLabel = Line("Effect", row.transform, new(textLeft + textWidth / 2, 10), textWidth, 22);

        MainButton(cell, row.transform, size);
        Strip(cell, row.transform, kind, textLeft);

        var anim = row.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = Bounce();
        cell.upgradeAnim = anim;
        row.gameObject.SetActive(true);
        return cell;
    }

    // The same rectangle as the list's content, hanging from the same top edge, so rows place in it as in the content.
    static Transform Holder(string name, Transform content)
    {
        var holder = Ui.Place(name, content, content.gameObject.GetComponent<RectTransform>()!.sizeDelta, Vector2.Zero);
        holder.anchorMin = holder.anchorMax = holder.pivot = new(0.5f, 1);
        return holder.transform;
    }

    static Label Line(string name, Transform parent, Vector2 position, float width, int fontSize) =>
        Ui.Label(name, parent, new(width, 38), position, fontSize, Palette.Ink).Aligned(TextAnchor.MiddleLeft);

    // The one-level button: what a level adds, and its price in gold.
    static void MainButton(PowerUpgradeCell cell, Transform row, Vector2 rowSize)
    {
        var image = Ui.Sliced("UpgradeBtn", row, Art.ButtonPrimary, new(200, 150), new(rowSize.X / 2 - 116, 0)).OnClick(cell.UpgradeBtn);
        cell.UpgradeBtnImg = image;
        cell.UpgradeBtnLabel = Ui.Label("Caption", image.transform, new(184, 90), new(0, 22), 20, Color.white).Shadowed();
        Price(image.transform, out cell.AmountLabel, new(0, -48));
    }

    // Below the captions, left of the one-level button: the ten-level offer and the advert rewards.
    static void Strip(PowerUpgradeCell cell, Transform row, Kind kind, float left)
    {
        const float y = -50;
        var open = SmallButton("Open10", row, "+10", new(left + 40, y), 80);
        var offer = Ui.Sliced("LvUp10", row, Art.ButtonSecondary, new(250, 56), new(left + 88 + 125, y)).OnClick(cell.UpgradeBtn10Clicked);
        cell.UpgradeCost10Title = Ui.Label("Title", offer.transform, new(90, 44), new(-78, 0), 20, Color.white).Shadowed();
        Price(offer.transform, out cell.Amount10Label, new(40, 0));
        offer.gameObject.SetActive(false);
        cell.LvUp10BtnObejct = offer.gameObject;
        // The same button opens the offer and closes it again.
        open.onClick.AddListener(() =>
        {
            var wasOpen = offer.gameObject.activeSelf;
            cell.SetUpgrade10Btn();
            offer.gameObject.SetActive(!wasOpen);
        });

        var ad = SmallButton("Ad5", row, LocalizedString.val(Key.AdShow) + " +5", new(left + 88 + 60, y), 120);
        ad.onClick.AddListener(cell.AdShowBtnClicked);
        if (kind == Kind.bag)
        {
            var max = SmallButton("AdBagMax", row, LocalizedString.val(Key.AdShow) + "\n" + TextParser.GetUpgradeText("BagMaxLv"),
                new(left + 216 + 60, y), 120);
            max.onClick.AddListener(cell.AdShowAndBagMaxLv);
            cell.AdShowBagMaxBtn = max.gameObject;
        }
        // Drawn above the advert buttons while open.
        offer.transform.SetAsLastSibling();
    }

    static Button SmallButton(string name, Transform row, string caption, Vector2 position, float width)
    {
        var image = Ui.Sliced(name, row, Art.ButtonSecondary, new(width, 52), position);
        Ui.Label("Caption", image.transform, new(width - 14, 40), Vector2.Zero, 20, Color.white, caption).Shadowed();
        return image.gameObject.AddComponent<Button>();
    }

    static void Price(Transform parent, out Label? amount, Vector2 position)
    {
        Ui.Picture("Coin", parent, Art.GoldCoin, new(30, 30), position + new Vector2(-58, 0)).ClickThrough();
        amount = Ui.Label("Amount", parent, new(120, 34), position + new Vector2(18, 0), 24, Palette.Gold).Shadowed().Aligned(TextAnchor.MiddleLeft);
    }

    /// <summary>A quick swell of a shop row after a purchase, on its "Upgrade" trigger.</summary>
    public static AnimatorController Bounce()
    {
        var controller = new AnimatorController("UpgradeRow").AddTrigger("Upgrade");
        controller.AddState("Idle", null);
        var keys = new (float, float)[] { (0, 1), (0.08f, 1.04f), (0.2f, 1) };
        var pop = controller.AddState("Upgrade", new AnimationClip("row_upgrade", 0.2f)
            .AddCurve("", AnimationProperty.LocalScaleX, keys)
            .AddCurve("", AnimationProperty.LocalScaleY, keys));
        controller.AddAnyStateTransition(pop).When("Upgrade");
        return controller;
    }
}
