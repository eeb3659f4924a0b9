/*
 * Shows and sells level-ups for one upgrade kind, chosen by upgradeType. The hub is setting(): it
 * reads the level and price from the data classes, keeps the price in UpgradeCost, writes the
 * captions and colours the button, and it runs on enable, on time travel and after a level change.
 * A press tests gold against the kept price, takes it, raises the level and calls setting() again,
 * so the next press meets the next price. Ten-level purchases use UpgradeCost10 from
 * SetUpgrade10Cost instead, while advert rewards arrive as callbacks through ADControl and take no
 * gold.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using T = Brambleward.Game.Economy.UpgradeText.UpgradeTextSort;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

/// <summary>One row of the hero upgrade panel: one level or ten for gold, five (or the largest bag) for an advert.</summary>
public class PowerUpgradeCell : Behaviour
{
    /// <summary>Member values index <see cref="iconImages"/>.</summary>
    public enum UpgradeType
    {
        power = 0,
        berserk = 1,
        bag = 2,
        craft = 3,
        hp = 4,
        fairyAttack = 5,
    }

    /// <summary>
    /// Must be set before the row is enabled, because OnEnable goes straight to setting(), which
    /// picks price, texts and icon by it.
    /// </summary>
    public UpgradeType upgradeType;
    public Label? AmountLabel;
    /// <summary>
    /// Price of the next single level as of the last setting(); the button colour and UpgradeBtn
    /// both rely on it, so a level change has to be followed by setting().
    /// </summary>
    public long UpgradeCost;
    public Label? CurrentLabel;
    public Label? EffectLabel;
    public Label? UpgradeBtnLabel;
    public Color ItemReadyBtn = Color.white;
    public Color ItemNotReady = Color.gray;
    public Image? UpgradeBtnImg;
    public Image? icon;
    public Sprite?[] iconImages = [];
    public Animator? upgradeAnim;
    public GameObject? LvUp10BtnObejct;
    /// <summary>
    /// Price of ten levels as of the last SetUpgrade10Cost; it is not refreshed when gold changes.
    /// </summary>
    public long UpgradeCost10;
    public Label? Amount10Label;
    public Label? UpgradeCost10Title;
    /// <summary>
    /// Set once the ten-level title has been written, so later refreshes skip building that string.
    /// </summary>
    public bool upgrade10Set;
    public QFStringBuilder sb = new();
    public bool isSet;
    public GameObject? AdShowBagMaxBtn;

    /// <summary>
    /// Refreshes first, since levels and gold may have changed while the row was disabled and heard
    /// no events. Removing each handler before adding it keeps the row to one subscription.
    /// </summary>
    protected override void OnEnable()
    {
        setting();
        ItemData.goldAdded -= goldAddEvent;
        ItemData.goldAdded += goldAddEvent;
        StageControl.timeTravel -= setting;
        StageControl.timeTravel += setting;
    }

    /// <summary>
    /// The events belong to types rather than to this row, so without the removal a hidden row
    /// would go on being called and be kept in memory.
    /// </summary>
    protected override void OnDisable()
    {
        ItemData.goldAdded -= goldAddEvent;
        StageControl.timeTravel -= setting;
    }

    public void setting()
    {
        if (!upgrade10Set)
        {
            upgrade10Set = true;
            UpgradeCost10Title?.text = sb.apend(Text(T.LvUp), " + 10");
        }
        var kind = (int)upgradeType;
        // A kind beyond the end of iconImages leaves the icon's present sprite alone instead of
        // indexing out of range.
        if (kind < iconImages.Length) icon?.sprite = iconImages[kind];

        string current, effect, button;
        switch (upgradeType)
        {
            case UpgradeType.power:
                UpgradeCost = GameData.HeroAttackPointUpgradeCost;
                current = Format(T.HeroAttack, Number(GameData.HeroAttackLV));
                // PetBonus builds its text with the same sb, which works because arguments are
                // evaluated before the outer apend call begins.
                effect = sb.apend(Text(T.AttackPoint), " ", Number(GameData.HeroAttackPoint), PetBonus(PetData.PetSort.Knight));
                button = sb.apend(Text(T.LvUp), "\n", Text(T.AttackPoint), " \n+", Number(UpgradeData.PowerUpgrade));
                break;
            case UpgradeType.berserk:
                UpgradeCost = TimeStoneData.DragonPotionUpgradeCost;
                current = Format(T.DragonPotion, Number(TimeStoneData.currentDragonPotionLv));
                // The effect is a multiplier, so 1 is subtracted to show only the gain: 1.25
                // becomes 0.25 and is shown as 25%.
                var effectPercent = BattleMath.ToInt((TimeStoneData.DragonPotionPowerUpEffect - 1f) * 100f);
                effect = sb.apend(Text(T.IncreaseAttack), " ", Number(effectPercent), "%");
                // The step is already a plain fraction, so unlike the effect above nothing is
                // subtracted: 0.25 is shown as 25%.
                var stepPercent = BattleMath.ToInt(UpgradeData.DragonPotionPowerUpRate * 100f);
                button = sb.apend(Text(T.LvUp), "\n", Text(T.IncreaseAttack), "\n+", Number(stepPercent), "%");
                break;
            case UpgradeType.bag:
                UpgradeCost = ItemData.Instance.bagUpgradeCost();
                var bagLv = ItemData.Instance.currentBagLv();
                current = Format(T.BagLv, Number(bagLv));
                effect = sb.apend(Text(T.BagCapacity), " ", Number(ItemData.BagMaxCapacity), "kg");
                button = sb.apend(Text(T.LvUp), "\n", Text(T.BagCapacity), " \n+", Number(UpgradeData.BagUpgradeAmount), " kg");
                // The advert for the largest bag is offered up to level 9 and disappears at level
                // 10. As this is set on each refresh, the button also goes away right after a
                // purchase that reaches 10.
                AdShowBagMaxBtn?.SetActive(bagLv < 10);
                break;
            case UpgradeType.hp:
                UpgradeCost = GameData.HeroHpUpgradeCost;
                current = Format(T.HeroHp, Number(GameData.HeroHpLv));
                effect = sb.apend(Text(T.Hp), " ", Number(GameData.HeroMaxHP), PetBonus(PetData.PetSort.Skiny));
                button = sb.apend(Text(T.LvUp), "\n", Text(T.Hp), "\n+", Number(UpgradeData.HeroHpUpgrade));
                break;
            case UpgradeType.fairyAttack:
                UpgradeCost = FairyAttackData.FairyAttackUpgradeAmount;
                current = sb.apend(Text(T.FairyAttack), " <color=#B34A12>Lv. ", Number(FairyAttackData.FairyAttackLv), "</color>");
                effect = sb.apend(Format(T.HeroAttackPoint, "50%"), " + ", Text(T.AttackPoint), " : ", Number(FairyAttackData.FairyAttackPoint));
                button = sb.apend(Text(T.LvUp), "\n", Text(T.AttackPoint), "\n+", Number(FairyAttackData.NextFairyAttack));
                break;
            default:
                // Kinds without a case above get blank captions and keep the UpgradeCost they
                // already had.
                current = effect = button = "";
                break;
        }
        AmountLabel?.text = Amount(UpgradeCost);
        CurrentLabel?.text = current;
        EffectLabel?.text = effect;
        UpgradeBtnLabel?.text = button;
        // Has to follow the switch, because the colour compares gold with the UpgradeCost just
        // assigned there.
        setUpgradeBtn();
        // Levels just changed, so a ten-level price on show would be stale.
        if (LvUp10BtnObejct != null && LvUp10BtnObejct.activeSelf) SetUpgrade10Cost();
    }

    /// <summary>
    /// Gold equal to the price counts as enough, matching the test in UpgradeBtn: with a price of
    /// 500, 499 shows ItemNotReady and 500 shows ItemReadyBtn.
    /// </summary>
    public void setUpgradeBtn() => UpgradeBtnImg?.color = ItemData.CurrentGold < UpgradeCost ? ItemNotReady : ItemReadyBtn;

    /// <summary>
    /// The parameter is there only to fit the event. A change of gold moves neither level nor
    /// price, so recolouring the button is enough and the captions stay.
    /// </summary>
    public void goldAddEvent(string parm) => setUpgradeBtn();

    public void UpgradeBtn()
    {
        // Tested again at the press, since the colour is only a hint and does not block the
        // button.
        if (ItemData.CurrentGold < UpgradeCost) return;
        switch (upgradeType)
        {
            case UpgradeType.power:
                ItemData.ReduceGold(UpgradeCost);
                SoundControl.PowerUp();
                // The price was taken before the level rises, so the player pays for the level
                // being left; setting() below then loads the price of the following one.
                GameData.HeroAttackLV += 1;
                Send(StatisticsControl.EventId.event_damage);
                setting();
                break;
            case UpgradeType.bag:
                ItemData.ReduceGold(UpgradeCost);
                SoundControl.PowerUp();
                // The bag's level goes through ItemData's own setter rather than a property, and
                // the flag is false for single steps.
                ItemData.Instance.SetBagLv(ItemData.Instance.currentBagLv() + 1, false);
                setting();
                break;
            case UpgradeType.craft:
                ItemData.ReduceGold(UpgradeCost);
                SoundControl.PowerUp();
                GameData.currentCraftLv += 1;
                setting();
                break;
            case UpgradeType.hp:
                SoundControl.Heal();
                ItemData.ReduceGold(UpgradeCost);
                GameData.HeroHpLv += 1;
                Send(StatisticsControl.EventId.event_herohp);
                setting();
                break;
            case UpgradeType.fairyAttack:
                ItemData.ReduceGold(UpgradeCost);
                SoundControl.PowerUp();
                FairyAttackData.FairyAttackLv += 1;
                Send(StatisticsControl.EventId.event_bombing);
                setting();
                break;
        }
        upgradeAnim?.SetTrigger("Upgrade");
    }

    /// <summary>
    /// Brings the ten-level price and its label up to date, hides this row's ten-level button and
    /// then passes the row's kind to UpgradeControl. Without a current UpgradeControl the first two
    /// steps still happen.
    /// </summary>
    public void SetUpgrade10Btn()
    {
        SetUpgrade10Cost();
        LvUp10BtnObejct?.SetActive(false);
        UpgradeControl.current?.TurnOffUpgrade10(upgradeType);
    }

    /// <summary>
    /// Ten levels for gold. The price is worked out again at the press, so a purchase never charges a
    /// sum left over from before other purchases while it adds ten levels.
    /// </summary>
    public void UpgradeBtn10Clicked()
    {
        SetUpgrade10Cost();
        // Ten levels are all or nothing: with less gold than the full price no part of them is
        // bought.
        if (ItemData.CurrentGold < UpgradeCost10) return;
        switch (upgradeType)
        {
            case UpgradeType.power:
                ItemData.ReduceGold(UpgradeCost10);
                SoundControl.PowerUp();
                GameData.HeroAttackLV += 10;
                Send(StatisticsControl.EventId.event_damage);
                setting();
                break;
            case UpgradeType.bag:
                ItemData.ReduceGold(UpgradeCost10);
                SoundControl.PowerUp();
                // This is the one place in the class that passes true, marking a jump of ten
                // levels; single steps and advert rewards pass false.
                ItemData.Instance.SetBagLv(ItemData.Instance.currentBagLv() + 10, true);
                setting();
                break;
            case UpgradeType.hp:
                SoundControl.Heal();
                ItemData.ReduceGold(UpgradeCost10);
                GameData.HeroHpLv += 10;
                Send(StatisticsControl.EventId.event_herohp);
                setting();
                break;
            case UpgradeType.fairyAttack:
                ItemData.ReduceGold(UpgradeCost10);
                SoundControl.PowerUp();
                FairyAttackData.FairyAttackLv += 10;
                Send(StatisticsControl.EventId.event_bombing);
                setting();
                break;
        }
        upgradeAnim?.SetTrigger("Upgrade");
    }

    /// <summary>
    /// The reward is handed over as a callback, so calling this grants nothing by itself, and
    /// without a current ADControl nothing happens.
    /// </summary>
    public void AdShowBtnClicked() => ADControl.current?.AdShow(FiveLevelReward);

    public void AdShowAndBagMaxLv()
    {
        // The guard keeps the largest-bag reward to the bag row, because BagMaxReward itself does
        // not look at upgradeType.
        if (upgradeType != UpgradeType.bag) return;
        ADControl.current?.AdShow(BagMaxReward);
    }

    /// <summary>The reward of a watched advert: five levels, free.</summary>
    internal void FiveLevelReward()
    {
        // No gold is tested or taken here, and the rewards are reported under event ids separate
        // from those of bought levels.
        switch (upgradeType)
        {
            case UpgradeType.power:
                SoundControl.PowerUp();
                GameData.HeroAttackLV += 5;
                Send(StatisticsControl.EventId.event_damage5);
                setting();
                break;
            case UpgradeType.bag:
                SoundControl.PowerUp();
                // Five single steps: the remembered ten-level price would be 0 or ten levels on.
                var items = ItemData.Instance;
                for (var i = 0; i < 5; i++) items.SetBagLv(items.currentBagLv() + 1, false);
                setting();
                break;
            case UpgradeType.hp:
                SoundControl.Heal();
                GameData.HeroHpLv += 5;
                Send(StatisticsControl.EventId.event_herohp5);
                setting();
                break;
            case UpgradeType.fairyAttack:
                SoundControl.PowerUp();
                FairyAttackData.FairyAttackLv += 5;
                Send(StatisticsControl.EventId.event_bombing5);
                setting();
                break;
        }
    }

    /// <summary>The reward of a watched advert on the bag row: the largest bag.</summary>
    internal void BagMaxReward()
    {
        ItemData.Instance.SetBagLv(99999, false);
        // Reads the level back from ItemData, so the captions show what was stored, and the advert
        // button hides if that level is 10 or more.
        setting();
        Send(StatisticsControl.EventId.event_bag);
    }

    // The price the ten-level button checks is the one its label shows.
    void SetUpgrade10Cost()
    {
        // Each price is read for the current level, so this has to run before UpgradeCost10 is
        // compared or charged. A kind without an arm keeps the value it had.
        UpgradeCost10 = upgradeType switch
        {
            UpgradeType.power => GameData.HeroAttackPointUpgradeCost10,
            UpgradeType.berserk => TimeStoneData.DragonPotionUpgradeCost10,
            UpgradeType.bag => ItemData.Instance.bagUpgradeCost10(ItemData.Instance.currentBagLv()),
            UpgradeType.hp => GameData.HeroHpUpgradeCost10,
            UpgradeType.fairyAttack => FairyAttackData.FairyAttackUpgradeAmount10,
            _ => UpgradeCost10,
        };
        Amount10Label?.text = Amount(UpgradeCost10);
    }

    /// <summary>
    /// Gives an empty string when the pet is not equipped, so the caller can append it
    /// unconditionally; an effect of 30 gives " + 30".
    /// </summary>
    string PetBonus(PetData.PetSort pet) =>
        PetData.CheckEquipedPet(pet) ? sb.apend(" + ", Number(PetData.GetPetEffect(pet))) : "";

    /// <summary>
    /// Reporting is optional: without a current StatisticsControl the event is dropped and the
    /// purchase goes on.
    /// </summary>
    static void Send(StatisticsControl.EventId id) => StatisticsControl.current?.SendData(id);

    static string? Text(T sort) => UpgradeText.GetUpgradeText(sort);

    /// <summary>
    /// Plain replacement rather than string.Format, so other braces in a translation cannot throw.
    /// A missing text becomes an empty string, and one without {0} is shown without the value.
    /// </summary>
    static string Format(T sort, string value) => (Text(sort) ?? "").Replace("{0}", value);

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Groups thousands with commas whatever the device's culture: 1234567 gives 1,234,567 and 0
    /// gives 0.
    /// </summary>
    static string Amount(long value) => value.ToString("#,##0", CultureInfo.InvariantCulture);
}
