/*
 * Sells upgrades, gold and the blessing for fairy stones, and pays stones for adverts, one kind to
 * a row. SetCell draws the row by kind and, for what is bought, leaves the price and the top-level
 * flag in fields. UseBtnClicked relies on those fields, so a row must be drawn before it is
 * tapped; it sends offers to the advert and the rest through Confirm to a dialog whose Yes runs
 * Buy. Buy computes price and conditions afresh from the game data, takes the stones, applies the
 * effect and redraws.
 */
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Companions;

/// <summary>
/// One row of the fairy-stone shop: something bought with fairy stones after a confirmation, or a free offer of
/// stones paid by an advert. The store page gives each row its kind and has it draw itself.
/// </summary>
public class FairyCell : Behaviour
{
    /// <summary>Member values are the rows' positions in the store list.</summary>
    public enum FairyCellType
    {
        Bless = 0,
        Gold = 1,
        SlaveSpeed = 2,
        FairyBombAuto = 3,
        FairyChargeSpeed = 4,
        FairyUpgrade = 5,
        AddedFairy = 6,
        /// <summary>
        /// The advert offers start here. IsOffer compares with this value, so a kind that is bought
        /// must stay below it and an offer must not.
        /// </summary>
        StoneAdd1 = 7,
        StoneAdd2 = 8,
        StoneAdd3 = 9,
        /// <summary>
        /// The time-stone offers are the last three; DrawOffer tells them from fairy-stone offers
        /// by comparing with this value.
        /// </summary>
        TimeStoneAdd1 = 10,
        TimeStoneAdd2 = 11,
        TimeStoneAdd3 = 12,
    }

    public FairyCellType type;

    public Label? TitleLabel;
    public Label? ExplainLabel;
    public Label? AmountLabel;
    public Label? SubTextLabel;
    public Image? Icon;
    public Image? icon2Image;
    /// <summary>
    /// Indexed by the kind's value, so its order must follow the enum. A kind beyond the end leaves
    /// the picture as it was.
    /// </summary>
    public Sprite?[] IconImages = [];
    public Image? StoneImage;
    public Color timestoneBackColor = Color.white;
    public GameObject? BonusBallon;
    public Label? BonusText;
    public Transform? TicketTransform;
    public Animator? BtnAnim;

    /// <summary>The current price in fairy stones.</summary>
    public int amount;

    /// <summary>The player's fairy stones at the last check.</summary>
    public int current;

    /// <summary>The kind has reached its highest level; its button does nothing.</summary>
    public bool MaxLv;

    public HeroControl? heroControl;

    string? __maxLv;
    float ballonHomeX;
    bool ballonHomeKept;

    const string OfferColour = "<color=#D6B873FF>";

    protected override void OnEnable() => Listen();

    /// <summary>
    /// Removal is done for every kind, since taking off a handler that was never added does
    /// nothing.
    /// </summary>
    protected override void OnDisable() => FairyBlessControl.FairyBlessEnd -= SetCell;

    /// <summary>Takes its kind from the store page, which shows the row first.</summary>
    public void SetType(FairyCellType kind)
    {
        type = kind;
        Listen();
    }

    // Only the blessing row redraws when the blessing ends.
    void Listen()
    {
        // Asking for 0 stones is only a way to refresh the stored count; the answer is not used.
        CheckStone(0);
        // OnEnable and SetType can both come here, so the handler is removed before it is added
        // and the row never redraws twice for one event. The removal also frees a row whose kind
        // is no longer the blessing.
        FairyBlessControl.FairyBlessEnd -= SetCell;
        if (type == FairyCellType.Bless) FairyBlessControl.FairyBlessEnd += SetCell;
    }

    public void SetCell()
    {
        var kind = (int)type;
        if (kind < IconImages.Length) Icon?.sprite = IconImages[kind];
        // A time-stone offer switches the second picture on and tints the first; both are put back
        // here so that a row given another kind starts plain.
        icon2Image?.gameObject.SetActive(false);
        Icon?.color = Color.white;

        // Offers leave before any price is worked out, so the amount and the top-level flag keep
        // their earlier values and mean nothing for them.
        if (IsOffer(type))
        {
            DrawOffer();
            return;
        }
        ShowBonus(ballon: false, ticket: false);
        switch (type)
        {
            case FairyCellType.Bless: DrawBless(); break;
            case FairyCellType.Gold:
                amount = Price();
                MaxLv = false;
                Title(Key.GetGold);
                ExplainLabel?.text = UpgradeData.PurchaseGold.ToString("#,##0", CultureInfo.InvariantCulture) + " " + Text(Key.GetGold);
                ShowPrice();
                break;
            default: DrawLevel(); break;
        }
    }

    void DrawBless()
    {
        Title(Key.FairyBless);
        ExplainLabel?.text = Text(Key.FairyBlessEffect);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "title : {0}", TitleLabel?.text));
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "explain : {0}", ExplainLabel?.text));
        amount = Price();
        MaxLv = false;
        // A running blessing outranks a free one, and a free one outranks the price. The clock is
        // written at once, 125 seconds as 02:05, and the label is then handed to
        // FairyBlessControl.
        if (GameData.NowBlessTime)
        {
            ShowAlternative(Clock(GameData.BlessRemainTime));
            if (SubTextLabel != null) FairyBlessControl.current?.SetText(SubTextLabel);
        }
        else if (GameData.freeFairyBless) ShowAlternative(Text(Key.FreeUse));
        else ShowPrice();
    }

    void DrawLevel()
    {
        // The explanation tells what the next purchase brings, hence Level + 1. It is built before
        // the top-level test, so the rate functions are also called with one level past the
        // maximum, and that text is then replaced.
        var (title, explain, top) = type switch
        {
            FairyCellType.SlaveSpeed => (Key.ManagerSpeedTitle, ManagerSpeedText(atTop: false), Key.MaxSpeed),
            FairyCellType.FairyBombAuto => (Key.FairybombAuto, Seconds(Key.FairybombAutoExplain, UpgradeData.FairyBombingAutoFireRate(Level + 1)), Key.MaxLv),
            FairyCellType.FairyChargeSpeed => (Key.FairyChargeSpeed, Seconds(Key.FairyChargeSpeedExplain, UpgradeData.FairyChargeSpeed(Level + 1)), Key.MaxLv),
            FairyCellType.FairyUpgrade => (Key.FairyUpgrade, Format(Key.FariyUpgradeEffect, Level + 1), Key.MaxLv),
            _ => (Key.FairyAddedTitle, Format(Key.FairyAddedExplain, UpgradeData.AddedFairyAmount), Key.MaxLv),
        };
        Title(title);
        // Two kinds take their maximum from the length of their price table plus one, as level 1
        // reads index 0. With four prices, levels 1 to 4 can be raised and level 5 is the top. A
        // level above the maximum counts as the top too.
        MaxLv = Level >= MaxLevel(type);
        if (!MaxLv)
        {
            amount = Price();
            ExplainLabel?.text = explain;
            ShowPrice();
            return;
        }
        // With nothing left to buy, the text describes the level reached instead of the next one.
        var now = type switch
        {
            FairyCellType.SlaveSpeed => ManagerSpeedText(atTop: true),
            FairyCellType.FairyBombAuto => Seconds(Key.FairybombAutoExplain, UpgradeData.FairyBombingAutoFireRate(Level)),
            FairyCellType.FairyChargeSpeed => Seconds(Key.FairyChargeSpeedExplain, UpgradeData.FairyChargeSpeed(Level)),
            FairyCellType.FairyUpgrade => Format(Key.FariyUpgradeEffectMax, Level),
            _ => explain,
        };
        __maxLv ??= Text(Key.MaxLv);
        ExplainLabel?.text = __maxLv + " " + now;
        ShowAlternative(Text(top));
    }

    void DrawOffer()
    {
        var offers = FairystoneAdPurchase.current;
        // An offer already taken hides its whole row. Without the offer object the row is drawn as
        // if still open.
        if (offers != null && offers.Taken(type))
        {
            gameObject.SetActive(false);
            return;
        }
        var timeStone = type >= FairyCellType.TimeStoneAdd1;
        if (type is FairyCellType.StoneAdd2 or FairyCellType.StoneAdd3) SetBonus(OfferAmount(type), type);
        else ShowBonus(ballon: false, ticket: false);
        if (timeStone)
        {
            TitleLabel?.text = "补充时间石";
            // The main picture gives up its sprite and carries only the background tint; the
            // kind's own icon goes to the second picture.
            Icon?.sprite = null;
            Icon?.color = timestoneBackColor;
            if (kindIcon(type) is { } own) icon2Image?.sprite = own;
            icon2Image?.gameObject.SetActive(true);
            ShowBonus(ballon: false, ticket: false);
        }
        else Title(Key.ChargeFairyStone);
        ExplainLabel?.text = OfferColour + "看广告获取" + OfferAmount(type) + (timeStone ? "时间石" : "精灵石") + "</color>";
        ShowAlternative(Text(Key.AdShow));
    }

    /// <summary>
    /// Gives null for a kind beyond the icon list, in which case the caller leaves the second
    /// picture's sprite alone.
    /// </summary>
    Sprite? kindIcon(FairyCellType kind) => (int)kind < IconImages.Length ? IconImages[(int)kind] : null;

    /// <summary>The double-chance balloon swings, or the boss-ticket symbol pulses; the running tweens go first.</summary>
    public void SetBonus(int amount, FairyCellType type)
    {
        if (BonusBallon != null)
        {
            Tweens.Kill(BonusBallon.transform);
            // The resting place is recorded once, before the first swing. Later calls may find the
            // balloon stopped mid-swing, and recording it then would shift the path a little each
            // time.
            if (!ballonHomeKept) (ballonHomeX, ballonHomeKept) = (BonusBallon.transform.localPosition.X, true);
            BonusBallon.transform.localPosition = BonusBallon.transform.localPosition with { X = ballonHomeX };
        }
        if (TicketTransform != null)
        {
            Tweens.Kill(TicketTransform);
            // A pulse cut short leaves the symbol between 1 and 1.2, so the scale returns to 1
            // before a new pulse starts from it.
            TicketTransform.localScale = Vector3.One;
        }
        // When both promotions run, the double chance wins and the ticket stays hidden.
        if (PurchaseEvent.fairystoneDoubleEventGo)
        {
            ShowBonus(ballon: true, ticket: false);
            BonusText?.text = "Double\nChance";
            // From its place at 130 in the shop's layout the balloon moves to 80 and back, half a
            // second each way, without end.
            BonusBallon?.transform.TweenLocalMoveX(80, 0.5f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        else if (PurchaseEvent.addedBossticketGo)
        {
            ShowBonus(ballon: false, ticket: true);
            TicketTransform?.TweenScale(1.2f, 0.3f).SetEase(Ease.InOutExpo).SetLoops(-1, LoopType.Yoyo);
        }
        else ShowBonus(ballon: false, ticket: false);
    }

    void ShowBonus(bool ballon, bool ticket)
    {
        BonusBallon?.SetActive(ballon);
        TicketTransform?.gameObject.SetActive(ticket);
    }

    /// <summary>Starts a blessing of three minutes, also the free one.</summary>
    public void UseFairyBless()
    {
        // The remaining time is set before SetCell at the end, so a clock drawn there starts from
        // the full duration.
        GameData.BlessRemainTime = UpgradeData.FairyBlessEffectAndCooltimeSec;
        FairyBlessControl.current?.setTime(UpgradeData.FairyBlessEffectAndCooltimeSec);
        BtnAnim?.SetTrigger("Upgrade");
        SoundControl.FairyStones();
        SoundControl.FariyBless();
        SetCell();
    }

    public void UseBtnClicked()
    {
        if (IsOffer(type))
        {
            // The advert's callback runs later, so the kind is copied now; the reward then fits
            // the offer that was tapped even if the row is given another kind meanwhile.
            var kind = type;
            ADControl.current?.AdShow(() =>
            {
                FairystoneAdPurchase.current?.Purchase(kind);
                gameObject.SetActive(false);
            });
            return;
        }
        switch (type)
        {
            case FairyCellType.Bless:
                // A tap does nothing while a blessing runs or the hero is down.
                if (!CanBless()) return;
                // The free blessing skips both the dialog and the payment, and uses up the flag.
                if (GameData.freeFairyBless)
                {
                    UseFairyBless();
                    GameData.freeFairyBless = false;
                    return;
                }
                Confirm(Key.UseFairyStone);
                break;
            case FairyCellType.Gold:
                Confirm(Key.GoldPurchase);
                break;
            case FairyCellType.SlaveSpeed:
                if (MaxLv) return;
                Confirm(Key.UseFairyStone);
                BtnAnim?.SetTrigger("Upgrade");
                break;
            default:
                if (MaxLv) return;
                Confirm(Key.UseFairyStone);
                break;
        }
    }

    // The dialog when the stones suffice, else the offer of 100 free fairy stones.
    void Confirm(Key text)
    {
        // This compares with the price from the last drawing, the same one the dialog quotes. Buy
        // works it out again.
        if (!CheckStone(amount))
        {
            AdShowPopupControl.current?.NotEnoughFairyStone();
            return;
        }
        // Only the general text takes the price as an argument; the gold text is shown as it
        // stands.
        var context = text == Key.UseFairyStone ? Format(text, amount) : Text(text);
        PopUpControl.Show("", context, Text(Key.No), Text(Key.Yes), null, Buy);
    }

    /// <summary>
    /// The dialog's Yes. The price is worked out anew and every condition checked again, so a second dialog for
    /// the last affordable or the last level buys nothing.
    /// </summary>
    public void Buy()
    {
        if (type == FairyCellType.Bless && !CanBless()) return;
        // This test must stay ahead of Price(). At the top level the table kinds would read one
        // entry past the end: with four prices, level 5 asks for index 4.
        if (type is not (FairyCellType.Bless or FairyCellType.Gold) && Level >= MaxLevel(type)) return;
        var price = Price();
        if (!CheckStone(price))
        {
            AdShowPopupControl.current?.NotEnoughFairyStone();
            return;
        }
        // The price was fixed in a local before any level rises, because Price() depends on the
        // level and would afterwards give the cost of the following one. The tracking calls also
        // report this paid amount.
        ItemData.ReduceFairyStone(price);
        switch (type)
        {
            case FairyCellType.Bless:
                // UseFairyBless brings its own sounds, animation and redraw, so this case returns
                // instead of reaching the shared ending.
                UseFairyBless();
                QFAnalytics.FairyStoneTracking(QFAnalytics.FairyStoneUsage.Fairybless, price);
                return;
            case FairyCellType.Gold:
                ItemData.AddGold(UpgradeData.PurchaseGold);
                SoundControl.FairyStones();
                BtnAnim?.SetTrigger("Upgrade");
                SetCell();
                return;
            case FairyCellType.SlaveSpeed:
                GameData.SlaveSpeedLv += 1;
                SoundControl.FairyStones();
                SetCell();
                QFAnalytics.FairyStoneTracking(QFAnalytics.FairyStoneUsage.Manager_Speed, price);
                return;
            // This case and the three after it only raise their level, then break to the shared
            // sound, animation and redraw below the switch. A new levelled kind can do the same,
            // but needs its arms in Level, MaxLevel, Price and DrawLevel.
            case FairyCellType.FairyBombAuto:
                GameData.fariyBombingAutoFireLv += 1;
                FairyAttackControl.current?.setFairyBombingBtn();
                break;
            case FairyCellType.FairyChargeSpeed:
                GameData.fairyChargeSpeedLv += 1;
                break;
            case FairyCellType.FairyUpgrade:
                GameData.FairyRewardLv += 1;
                break;
            case FairyCellType.AddedFairy:
                GameData.AddedFairyLv += 1;
                break;
        }
        SoundControl.FairyStones();
        BtnAnim?.SetTrigger("Upgrade");
        // The redraw follows the level change, so the price, the explanation and the top-level
        // flag belong to the new level.
        SetCell();
    }

    /// <summary>Reads the player's fairy stones into <see cref="current"/>: are there at least this many?</summary>
    public bool CheckStone(int amount)
    {
        current = ItemData.CurrentFairyStone;
        return current >= amount;
    }

    /// <summary>Is the hero down?</summary>
    public bool heroDied()
    {
        // The hero is looked up by tag once and kept; the search repeats only while none was
        // found. With no hero the answer is no, so a blessing stays possible.
        heroControl ??= GameObject.FindWithTag("Hero")?.GetComponent<HeroControl>();
        return heroControl != null && heroControl.Die;
    }

    bool CanBless() => !GameData.NowBlessTime && !heroDied();

    /// <summary>The level a bought kind stands at; the levels of the offers and the blessing are 0.</summary>
    int Level => type switch
    {
        FairyCellType.SlaveSpeed => GameData.SlaveSpeedLv,
        FairyCellType.FairyBombAuto => GameData.fariyBombingAutoFireLv,
        FairyCellType.FairyChargeSpeed => GameData.fairyChargeSpeedLv,
        FairyCellType.FairyUpgrade => GameData.FairyRewardLv,
        FairyCellType.AddedFairy => GameData.AddedFairyLv,
        _ => 0,
    };

    /// <summary>The level at which a kind stops; the blessing and the gold never do.</summary>
    public static int MaxLevel(FairyCellType kind) => kind switch
    {
        FairyCellType.SlaveSpeed => UpgradeData.MaxSlaveSpeedLv,
        FairyCellType.FairyBombAuto => UpgradeData.FairyBombingAutoFireMaxLv,
        FairyCellType.FairyChargeSpeed => UpgradeData.FairyChargeMaxLv,
        FairyCellType.FairyUpgrade => UpgradeData.FairyRewardAmount.Length + 1,
        FairyCellType.AddedFairy => UpgradeData.AddedFairyStoneAmount.Length + 1,
        _ => int.MaxValue,
    };

    // Read only below the maximum, so no table is read past its end.
    int Price() => type switch
    {
        FairyCellType.Bless => Discounted(UpgradeData.FairyBlessStoneAmount, AccessoryData.Ability.fairyblessDiscount),
        FairyCellType.Gold => Discounted(UpgradeData.ExchangeGoldBasicFairyStoneAmount, AccessoryData.Ability.buyGoldDiscount),
        FairyCellType.SlaveSpeed => GameData.SlaveSpeedUpgradeAmountFairyStone,
        FairyCellType.FairyBombAuto => UpgradeData.FairyBombingAutoFireUpgradeAmount(Level),
        FairyCellType.FairyChargeSpeed => UpgradeData.FariyChargeUpgradeAmount(Level),
        FairyCellType.FairyUpgrade => UpgradeData.FairyRewardAmount[Level - 1],
        FairyCellType.AddedFairy => UpgradeData.AddedFairyStoneAmount[Level - 1],
        _ => 0,
    };

    // A discount of 100 or more makes the price 0, never a payment to the player.
    static int Discounted(int price, AccessoryData.Ability ability)
    {
        // The discount is a percentage, 0 without an accessory manager, and the result is cut to a
        // whole number: 15 off a price of 50 gives 42.5 and so 42. A discount of 120 would give
        // -10, which becomes 0.
        var discount = AccessoryManager.current?.AccessoryEffect(ability) ?? 0;
        return Math.Max(0, (int)((1f - discount * 0.01f) * price));
    }

    /// <summary>Stones or time stones an advert offer pays.</summary>
    public static int OfferAmount(FairyCellType kind) => kind switch
    {
        FairyCellType.StoneAdd1 => UpgradeData.FairyStonChargeAmount1,
        FairyCellType.StoneAdd2 => UpgradeData.FairyStonChargeAmount2,
        FairyCellType.StoneAdd3 => UpgradeData.FairyStonChargeAmount3,
        FairyCellType.TimeStoneAdd1 => UpgradeData.TimestoneChargeAmount1,
        FairyCellType.TimeStoneAdd2 => UpgradeData.TimestoneChargeAmount2,
        FairyCellType.TimeStoneAdd3 => UpgradeData.TimestoneChargeAmount3,
        _ => 0,
    };

    static bool IsOffer(FairyCellType kind) => kind >= FairyCellType.StoneAdd1;

    // At the top the text's second number is the current one too, so the text never lacks an argument.
    static string ManagerSpeedText(bool atTop)
    {
        // The speed is a factor, shown as a percentage above 1. Rounding matters: 1.3 minus 1,
        // times 100, comes out just under 30 in floating point, and a plain cast would show 29.
        var now = (int)MathF.Round((GameData.AddedSlaveSpeed - 1f) * 100f, MidpointRounding.ToEven);
        // With a step of 0.1 a current 30 is followed by 40.
        var next = atTop ? now : now + (int)(UpgradeData.SlaveSpeedUpAmount * 100f);
        return Format(Key.ManagerSpeed, now, next);
    }

    /// <summary>
    /// ShowPrice and ShowAlternative switch the same three objects in opposite ways, so the button
    /// shows either the price with its stone or the text line. A new button state should go through
    /// one of them.
    /// </summary>
    void ShowPrice()
    {
        AmountLabel?.text = amount.ToString(CultureInfo.InvariantCulture);
        AmountLabel?.gameObject.SetActive(true);
        StoneImage?.gameObject.SetActive(true);
        SubTextLabel?.gameObject.SetActive(false);
    }

    void ShowAlternative(string text)
    {
        AmountLabel?.gameObject.SetActive(false);
        StoneImage?.gameObject.SetActive(false);
        SubTextLabel?.gameObject.SetActive(true);
        SubTextLabel?.text = text;
    }

    // The blessing's count-down takes the line over from the next second on.
    static string Clock(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    void Title(Key key) => TitleLabel?.text = Text(key);

    /// <summary>
    /// A missing text becomes an empty one, because string.Format in the helper below throws on a
    /// null format.
    /// </summary>
    static string Text(Key key) => LocalizedString.val(key) ?? "";

    static string Format(Key key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Text(key), values);

    /// <summary>
    /// Shows at most one decimal and drops a zero: 2.5 stays 2.5, and 3.0 becomes 3.
    /// </summary>
    static string Seconds(Key key, float seconds) => Format(key, seconds.ToString("0.#", CultureInfo.InvariantCulture));
}
