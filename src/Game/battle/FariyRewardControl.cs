using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>
/// The fairies' gold: every second each fairy at home adds to a stored pot, shown beside a bobbing fairy;
/// a tap empties the pot into the gold with a shower of coins.
/// </summary>
public class FariyRewardControl : Behaviour
{
    public delegate void NowGetFairyGold(bool now);

    const float CollectLock = 3f;
    const float CoinStep = 0.05f;
    const float PaymentDelay = 1f;
    const int MaxCoins = 25;
    const float BobHeight = 20f;
    const float BobSeconds = 2f;

    /// <summary>True when a collection starts, false when its lock ends.</summary>
    public static event NowGetFairyGold? getFairyGoldEvent;

    public GameObject? FariyRewardObject;
    public GameObject? FairyImage;
    public Label? FairyCountText1;
    public Label? FairyCountText2;
    public Label? RewardGoldAmount;
    public GameObject? FairyAttackUpgradeCell;

    /// <summary>The fairy-bomb button; like the display, it is there exactly while there is a fairy.</summary>
    public GameObject? FairyAttackButton;

    public int FariyCount;
    public int AddedFairyCount;
    public long FariyGoldAmount;

    /// <summary>A collection runs; the button is locked meanwhile.</summary>
    public bool earnFairyReward;

    /// <summary>Gold of the running collection not paid yet.</summary>
    public long fairyamount;

    public int coinObjectAmount;
    public float effectTime;

    /// <summary>Gold paid per step; at least 1, so every payment ends.</summary>
    public long addedGold;

    readonly WaitForSeconds second = new(1f);
    readonly WaitForSeconds coinStep = new(CoinStep);
    Coroutine? accrual;
    Tween? bob;
    float imageRest;

    protected override void Start()
    {
        GameData.fairyCountChanged += FairyCountChanged;
        GameData.addedFairyEvent += FairyCountChanged;
        GameData.fairyRewardAmountGoldChanged += ShowRewardAmount;
        GameData.fairyRewardLvChanged += FairyRewardLvChanged;
        FairyAttackControl.fairyAttackEvent += FairyCountChanged;
        if (FairyImage is not null) imageRest = FairyImage.transform.localPosition.Y;
        FariyRewardObject?.SetActive(false);
        FairyCountChanged();
    }

    void FairyRewardLvChanged() { }

    /// <summary>Copies the counts and shows the display, the bomb button and the upgrade row while there is a fairy.</summary>
    public void FairyCountChanged()
    {
        FariyCount = GameData.FairyCount;
        AddedFairyCount = GameData.AddedFairyCount;
        var any = FariyCount + AddedFairyCount > 0;
        FairyAttackUpgradeCell?.SetActive(any);
        FairyAttackButton?.SetActive(any);
        if (!any)
        {
            FariyRewardObject?.SetActive(false);
            return;
        }
        if (FariyRewardObject is { activeSelf: false })
        {
            FariyRewardObject.SetActive(true);
            StartFariyAction();
        }
        var home = FairyAttackData.LeftFairycount.ToString(CultureInfo.InvariantCulture) + " x";
        FairyCountText1?.text = home;
        FairyCountText2?.text = home;
    }

    void StartFariyAction()
    {
        if (FairyImage is not null)
        {
            // A display shown again starts its bob from rest, not on top of the old one.
            bob?.Kill();
            var image = FairyImage.transform;
            image.localPosition = image.localPosition with { Y = imageRest };
            bob = image.TweenLocalMoveY(imageRest + BobHeight, BobSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        ShowRewardAmount();
        accrual ??= StartCoroutine(Accrual());
    }

    IEnumerator Accrual()
    {
        while (true)
        {
            yield return second;
            var fairies = AccessoryManager.current?.AccessoryEffect(AccessoryData.Ability.fairygold) == 1
                ? GameData.FairyCount + GameData.AddedFairyCount
                : FairyAttackData.LeftFairycount;
            GameData.FairyRewardAmount += unchecked(fairies * UpgradeData.FairyRewardGoldBaseAmount * GameData.FairyRewardLv);
        }
    }

    void ShowRewardAmount()
    {
        FariyGoldAmount = GameData.FairyRewardAmount;
        RewardGoldAmount?.text = FariyGoldAmount.ToString("#,##0", CultureInfo.InvariantCulture);
    }

    /// <summary>The fairy-gold button: empties the pot into the gold; locked for 3 s even when the pot is empty.</summary>
    public void GetRewardAmount()
    {
        if (earnFairyReward) return;
        getFairyGoldEvent?.Invoke(true);
        earnFairyReward = true;
        Invoke(nameof(EndReward), CollectLock);
        fairyamount = GameData.FairyRewardAmount;
        if (fairyamount <= 0) return;
        var pot = fairyamount;
        GameData.FairyRewardAmount = 0;
        coinObjectAmount = (int)Math.Clamp(pot / 5, 1, MaxCoins);
        effectTime = coinObjectAmount * CoinStep;
        addedGold = Math.Max(1, BattleMath.ToLong((float)pot / (coinObjectAmount * CoinStep) * CoinStep));
        StartCoroutine(Coins(coinObjectAmount));
        StartCoroutine(Payment());
    }

    void EndReward()
    {
        earnFairyReward = false;
        getFairyGoldEvent?.Invoke(false);
    }

    IEnumerator Coins(int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            yield return coinStep;
            CoinPool.getCoin();
        }
    }

    IEnumerator Payment()
    {
        yield return new WaitForSeconds(PaymentDelay);
        while (addedGold < fairyamount)
        {
            ItemData.AddGold(addedGold);
            fairyamount -= addedGold;
            yield return coinStep;
        }
        ItemData.AddGold(fairyamount);
        fairyamount = 0;
        Debug.Log("AddGoldEnd");
    }

    [StaticReset]
    static void ResetStatics() => getFairyGoldEvent = null;
}
