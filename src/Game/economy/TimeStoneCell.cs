/*
 * Shows and sells one time-stone upgrade, chosen by upgradeSort, which must be set before Setting
 * runs. Setting asks Describe for the upgrade's texts, price and levels, keeps the price and the
 * top-level flag in fields, and paints the row from them. A press runs RaiseLevel, then
 * ReduceItem, then Setting again, so the stored price stays the shown one until it is paid.
 * Between presses, a change of the stone balance only recolours the button through CheckItemBtn.
 * Levels and balance live in static data classes, not in the row.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Sort = Brambleward.Game.Economy.TimeStoneControl.TimeStoneUpgradeSort;
using T = Brambleward.Game.Economy.TimestoneText.TimestoneTextSort;

namespace Brambleward.Game.Economy;

/// <summary>One row of the time-stone page: an upgrade's effect now and at the next level, its price and the buy button.</summary>
public class TimeStoneCell : Behaviour
{
    public Label? Title;
    public Label? Explin;
    public Label? AmountText;
    public Label? SubText;
    public GameObject? StoneImage;
    public Image? icon;
    public Image? BtnImage;
    public Sprite? iconImage;
    public Sort upgradeSort;
    public Color itemReadyColor = Color.white;
    public Color itemNotReadyColor = Color.white;

    /// <summary>The price shown, which is the price the next press pays.</summary>
    public int upgradeAmount;

    public Animator? BtnAnim;
    /// <summary>
    /// Set by Setting and read by the buy button, which ignores presses once the top level is
    /// reached.
    /// </summary>
    public bool isMaxLv;

    public static int currentStone => ItemData.TimeStoneAmount;

    // Every change of the balance counts, spends elsewhere included, so no row shows ready with too few stones.
    protected override void OnEnable() => ItemData.TimestoneChangeEvent += OnBalanceChanged;

    /// <summary>
    /// The event is static, so a row that stayed subscribed would be kept alive by it and called
    /// while hidden.
    /// </summary>
    protected override void OnDisable() => ItemData.TimestoneChangeEvent -= OnBalanceChanged;

    /// <summary>
    /// The argument is not read; CheckItemBtn takes the balance from currentStone.
    /// </summary>
    void OnBalanceChanged(int stones) => ItemAddEvent();

    public void ItemAddEvent() => CheckItemBtn();

    /// <summary>
    /// Reads everything afresh, so it can be called at any time to bring the row up to date.
    /// </summary>
    public void Setting()
    {
        if (icon != null) icon.sprite = iconImage;
        var (title, price, max, level, below, atMax, note) = Describe();
        upgradeAmount = price;
        isMaxLv = level >= max;
        if (Title != null) Title.text = title;
        if (Explin != null) Explin.text = isMaxLv ? atMax : below;
        // The note and the price exclude each other: at the top level the note shows and the stone
        // and price are hidden, below it the reverse.
        if (SubText != null)
        {
            SubText.gameObject.SetActive(isMaxLv);
            SubText.text = LocalizedString.val(note) ?? "";
        }
        StoneImage?.SetActive(!isMaxLv);
        if (AmountText != null)
        {
            AmountText.gameObject.SetActive(!isMaxLv);
            AmountText.text = Num(upgradeAmount);
        }
        CheckItemBtn();
    }

    // Title, price, top level, level, effect text below and at the top, and the note shown at the top.
    (string, int, int, int, string, string, Key) Describe()
    {
        // Each case must read the same level that RaiseLevel raises for that sort, or the row
        // would sell one upgrade and show another.
        switch (upgradeSort)
        {
            // The model holds a multiplier, so 1 is taken off first: 1.3 in single precision
            // leaves slightly under 0.3, which Percent rounds to 30 where a plain cast would give
            // 29. The next level then reads 40.
            case Sort.speedUp:
            {
                var title = Text(T.speedUpTitle);
                var current = Percent(TimeStoneData.AddedSpeed - 1);
                return (title, TimeStoneData.SpeedUpgradeAmountTimeStone, UpgradeData.TimeStoneSpeedUpMax, TimeStoneData.SpeedLv,
                    title + " " + Format(T.PercentIncrease, current, current + 10), title + " " + Num(current) + "%", Key.MaxSpeed);
            }
            // The gain grows with the level: at level 3 with a current value of 6, the next value
            // shown is 6 + 3 + 1 = 10.
            case Sort.recover:
            {
                var title = Text(T.recoverTitle);
                var level = TimeStoneData.RecoverHpPerSec_lv;
                var current = TimeStoneData.RecoverHpPerSec;
                return (title, TimeStoneData.RecoverHpPerSecUpAmount, UpgradeData.TimeStoneRecoverMax, level,
                    title + " " + Format(T.IntIncrease, current, current + level + 1), title + " " + Num(current), Key.MaxLv);
            }
            // The next value comes from the level alone, not from the current effect: level 2
            // shows (2 + 1) * 10 = 30.
            case Sort.health:
            {
                var title = Text(T.helthUpTitle);
                var level = TimeStoneData.HpUpSkillPer_lv;
                var current = Percent(TimeStoneData.HpUpSkillPer - 1);
                return (title, TimeStoneData.HpUpSkillUpStoneAmount, UpgradeData.TimeStoneHpUpMax, level,
                    title + " " + Format(T.PercentIncrease, current, (level + 1) * 10), title + " " + Num(current) + "%", Key.MaxLv);
            }
            // Shows the cooldown that remains, not the reduction, so the next value is lower by 1.
            case Sort.potion_cooltime:
            {
                var title = Text(T.potionCoolTitle);
                var current = UpgradeData.PotionBasicCoolTime - TimeStoneData.PotionReduceCoolTime;
                return (title, TimeStoneData.PotionCooltimeStoneAmount, UpgradeData.TimeStonePotionCoolTimeReduceMax, TimeStoneData.PotionReduceCoolTime_lv,
                    Format(T.HPPotionEffect, current, current - 1), title + " " + Num(current), Key.MaxLv);
            }
            case Sort.dragonpotion:
            {
                var title = Text(T.dragonpotionUpTitle);
                var current = Percent(TimeStoneData.DragonPotionPowerUpEffect - 1);
                return (title, TimeStoneData.DragonPotionUpgradeCost, UpgradeData.TimeStoneDragonPotionEffectUpMax, TimeStoneData.currentDragonPotionLv,
                    Format(T.AttackIncrease, current, current + 30), title + " " + Num(current) + "%", Key.MaxLv);
            }
            case Sort.dragonpotion_cooltime:
            {
                var title = Text(T.dragonpotionCoolTitle);
                var current = UpgradeData.DragonPotionCoolTime - TimeStoneData.DragonPotionReduceCoolTime;
                return (title, TimeStoneData.DragonPotionCooltimeStoneAmount, UpgradeData.TimeStoneDragonPotionCoolTimeReduceMax, TimeStoneData.DragonPotionReduceCoolTime_lv,
                    Format(T.DragonPotionEffect, current, current - 10), title + " " + Num(current) + Text(T.Sec), Key.MaxLv);
            }
            // Cast and not rounded, so a fraction is dropped, unlike the cases that use Percent.
            // The top-level text needs no next value and gets 0 in its place.
            case Sort.fairyAttack:
            {
                var current = (int)((FairyAttackData.FairyAddedAttack - 1) * 100);
                var step = (int)(FairyAttackData.baseAddedAttack * 100);
                return (UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.FairyAttack) ?? "", FairyAttackData.FairyAddedAttackTimeStoneAmount,
                    FairyAttackData.AddedAttackMaxLv, FairyAttackData.FairyAddedAttackLv,
                    Format(T.FairyAttackExplain, current, step + current), Format(T.FairyAttackMaxExplain, current, 0), Key.MaxLv);
            }
            // Serves fingerProtect and any sort without a case of its own, as the default in
            // RaiseLevel does. The next-effect text is joined on before the filling, so
            // placeholders in either part are replaced.
            default:
            {
                var effect = Text(T.AutoItemGet);
                var current = TimeStoneData.FingerProtectEffect;
                var next = TimeStoneData.FingerProtectNextEffect;
                return (Text(T.AutoItemGetTitle), TimeStoneData.FingerProtectLvUpAmount, UpgradeData.TimeStoneFingerProtectMaxLv, TimeStoneData.FingerProtectLv,
                    Fill(effect + " " + LocalizedString.val(Key.NextEffect), current, next), Fill(effect, current, next), Key.MaxLv);
            }
        }
    }

    public void UpgradeBtnClicked()
    {
        if (isMaxLv) return;
        // With too few stones nothing is bought, and the row is only painted again.
        if (currentStone >= upgradeAmount)
        {
            RaiseLevel();
            SoundControl.FairyStones();
            // Must come before Setting, which overwrites upgradeAmount: if the row shows 5 and the
            // raised level costs 8, this pays 5 and Setting then shows 8.
            ReduceItem();
        }
        Setting();
    }

    /// <summary>
    /// A new sort needs a case both here and in Describe; without one it would raise the finger
    /// protection.
    /// </summary>
    void RaiseLevel()
    {
        switch (upgradeSort)
        {
            case Sort.speedUp: TimeStoneData.SpeedLv += 1; break;
            case Sort.recover: TimeStoneData.RecoverHpPerSec_lv += 1; break;
            case Sort.health: TimeStoneData.HpUpSkillPer_lv += 1; break;
            case Sort.potion_cooltime: TimeStoneData.PotionReduceCoolTime_lv += 1; break;
            case Sort.dragonpotion: TimeStoneData.currentDragonPotionLv += 1; break;
            case Sort.dragonpotion_cooltime: TimeStoneData.DragonPotionReduceCoolTime_lv += 1; break;
            case Sort.fairyAttack: FairyAttackData.FairyAddedAttackLv += 1; break;
            default: TimeStoneData.FingerProtectLv += 1; break;
        }
    }

    /// <summary>Pays the price that was shown; the level store has raised the stored price already.</summary>
    public void ReduceItem()
    {
        ItemData.ReduceTimeStone(upgradeAmount);
        TimeStoneControl.current?.setTimeStone();
        BtnAnim?.SetTrigger("Upgrade");
    }

    /// <summary>
    /// A balance equal to the price counts as ready, in step with the &gt;= test in
    /// UpgradeBtnClicked: 10 stones buy an upgrade that costs 10.
    /// </summary>
    public void CheckItemBtn()
    {
        if (BtnImage != null) BtnImage.color = currentStone < upgradeAmount ? itemNotReadyColor : itemReadyColor;
    }

    // Single precision as the model answers it, then to the nearest whole percent.
    static int Percent(float fraction) => (int)MathF.Round(fraction * 100f, MidpointRounding.AwayFromZero);

    /// <summary>
    /// A missing text becomes an empty one, so Fill can work on it without a null check.
    /// </summary>
    static string Text(T key) => TimestoneText.GetTimestoneText(key) ?? "";

    static string Format(T key, int current, int next) => Fill(Text(key), current, next);

    /// <summary>
    /// A text without a placeholder passes through unchanged, which lets one call serve texts that
    /// use both values, one or neither.
    /// </summary>
    static string Fill(string text, int current, int next) => text.Replace("{0}", Num(current)).Replace("{1}", Num(next));

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
