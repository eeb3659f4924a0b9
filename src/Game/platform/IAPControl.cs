using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Platform;

/// <summary>
/// The store front: the nine products, their prices, one purchase at a time and the grant of what a
/// completed purchase buys. Every product is consumed at once. The store is our own, so no receipt is checked.
/// </summary>
public class IAPControl : Behaviour, IStoreListener
{
    const string Vip = "_vip";
    const string Domain = "com.zodevuvozezir.brambleward.";
    public const int DoubleSpeedStones = 3200;
    public const int PermanentSpeedUpStones = 15000;
    const int UnknownProductStones = 80;

    public static IAPControl? current;

    /// <summary>A store purchase runs; the store's own screen is up, so a resume then is no return to the game.</summary>
    public bool m_PurchaseInProgress;

    /// <summary>The index in the store's list of the last product whose purchase started.</summary>
    public int m_SelectedItemIndex = -1;

    IStoreController? m_StoreController;

    public static string FAIRY_STONE_TIER1_PRODUCT_ID => Edition("fairystone_tier");
    public static string FAIRY_STONE_TIER2_PRODUCT_ID => Edition("fairystone_tier2");
    public static string FAIRY_STONE_TIER3_PRODUCT_ID => Edition("fairystone_tier3");
    public static string FAIRY_STONE_TIER4_PRODUCT_ID => Edition("fairystone_tier4");
    public static string FAIRY_STONE_TIER5_PRODUCT_ID => Edition("fairystone_tier5");

    /// <summary>On iPhone the paid edition's contract id has two underscores before "vip".</summary>
    public static string CONTRACT_MISSION_ID =>
        GameControl.Instance.isVip && Application.platform == RuntimePlatform.IPhonePlayer
            ? Domain + "contractmission_" + Vip
            : Edition(Domain + "contractmission");

    public static string FAIRYSTONE_MISSION_ID => Edition(Domain + "fairystonemission");
    public static string DOUBLE_SPEED => Edition(Domain + "doublespeed");
    public static string PERMERNENT_SPEED_UP => Edition(Domain + "permernentspeedup");

    static string Edition(string id) => GameControl.Instance.isVip ? id + Vip : id;

    /// <summary>The catalogue in its declared order.</summary>
    public static IReadOnlyList<string> Catalogue =>
    [
        FAIRY_STONE_TIER1_PRODUCT_ID, FAIRY_STONE_TIER2_PRODUCT_ID, FAIRY_STONE_TIER3_PRODUCT_ID, FAIRY_STONE_TIER4_PRODUCT_ID,
        FAIRY_STONE_TIER5_PRODUCT_ID, CONTRACT_MISSION_ID, FAIRYSTONE_MISSION_ID, DOUBLE_SPEED, PERMERNENT_SPEED_UP,
    ];

    /// <summary>The store answered its initialisation with its products.</summary>
    public bool IsInitialized => m_StoreController != null;

    protected override void Awake()
    {
        current = this;
        PlatformStandIns.Store?.Initialize(this, Catalogue);
    }

    /// <summary>The store's price text of a product it can sell; none before initialisation.</summary>
    public string? GetPrice(string productId) =>
        m_StoreController?.products.FirstOrDefault(p => p.id == productId && p.availableToPurchase)?.localizedPriceString;

    /// <summary>Starts the purchase of a product of the store's list; ignored while one runs or before initialisation.</summary>
    public void BuyItem(string productId)
    {
        if (m_PurchaseInProgress || m_StoreController is not { } store) return;
        var products = store.products;
        for (var i = 0; i < products.Count; i++)
        {
            if (products[i].id != productId) continue;
            m_SelectedItemIndex = i;
            // Set before asking: a store that answers at once must find the purchase running, or it would stay marked.
            m_PurchaseInProgress = true;
            store.InitiatePurchase(products[i]);
            return;
        }
    }

    public void OnInitialized(IStoreController controller)
    {
        m_StoreController = controller;
        foreach (var p in controller.products.Where(p => p.availableToPurchase))
            Debug.Log(string.Join("인앱 - ", p.localizedTitle, p.localizedDescription, p.isoCurrencyCode,
                p.localizedPrice.ToString(CultureInfo.InvariantCulture), p.localizedPriceString));
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Debug.Log("인앱 Billing failed to initialize!");
        Debug.Log(reason switch
        {
            InitializationFailureReason.PurchasingUnavailable => "Billing disabled!",
            InitializationFailureReason.NoProductsAvailable => "No products available for purchase!",
            _ => "Is your App correctly uploaded on the relevant publisher console?",
        });
    }

    /// <summary>Grants, writes the save, and only then reports the purchase complete.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        Debug.Log("인앱 Purchase OK: " + product.id);
        purchaseSucess(product.id);
        m_PurchaseInProgress = false;
        SaveData.SaveActucal();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Debug.Log($"인앱 Purchase failed: {product.id} {reason}");
        m_PurchaseInProgress = false;
    }

    /// <summary>The grant of a completed purchase.</summary>
    public void purchaseSucess(string itemId)
    {
        Debug.Log("itemId : " + itemId);
        var (stones, tickets) = Bundle(itemId);
        if (itemId == CONTRACT_MISSION_ID)
        {
            ContractMissionPurchase.current?.ContractMissionOK();
            return;
        }
        if (itemId == FAIRYSTONE_MISSION_ID)
        {
            ContractMissionPurchase.current?.FariystoneMissionOK();
            return;
        }
        if (itemId == DOUBLE_SPEED || itemId == PERMERNENT_SPEED_UP)
        {
            SpeedPack(itemId == DOUBLE_SPEED);
            return;
        }
        if (PurchaseEvent.addedBossticketGo)
        {
            Debug.Log("인앱 bossticketAmount : " + tickets.ToString(CultureInfo.InvariantCulture));
            TournamentData.AddBossticket(tickets);
        }
        ItemData.AddFairyStone(stones);
        if (Application.platform == RuntimePlatform.Android) checkAndBackupFile();
        else Invoke(nameof(checkAndBackupFile), 2f);
        PopUpControl.Show("", LocalizedString.val(Key.PurchaseSuccess), LocalizedString.val(Key.OK), () => PurchaseEvent.current?.fairyDoubleEventFired());
    }

    // Tier 1 never pays tickets; anything outside the tiers pays 80 stones.
    static (int stones, int tickets) Bundle(string itemId)
    {
        if (itemId == FAIRY_STONE_TIER1_PRODUCT_ID) return (UpgradeData.FairyStonChargeAmount1, 0);
        if (itemId == FAIRY_STONE_TIER2_PRODUCT_ID) return (UpgradeData.FairyStonChargeAmount2, UpgradeData.bossTicketCharge2);
        if (itemId == FAIRY_STONE_TIER3_PRODUCT_ID) return (UpgradeData.FairyStonChargeAmount3, UpgradeData.bossTicketCharge3);
        if (itemId == FAIRY_STONE_TIER4_PRODUCT_ID) return (UpgradeData.FairyStonChargeAmount4, UpgradeData.bossTicketCharge4);
        if (itemId == FAIRY_STONE_TIER5_PRODUCT_ID) return (UpgradeData.FairyStonChargeAmount5, UpgradeData.bossTicketCharge5);
        return (UnknownProductStones, 0);
    }

    static void SpeedPack(bool doubleSpeed)
    {
        if (SpeedUpData.current is { } speedUp)
        {
            if (doubleSpeed) speedUp.PermernentDoubleSpeed = true;
            else speedUp.PermernentSpeedUp = true;
        }
        ItemData.AddFairyStone(doubleSpeed ? DoubleSpeedStones : PermanentSpeedUpStones);
        SpeedUpShopControl.current?.SetCell();
    }

    /// <summary>The save check and backup after a valuable change.</summary>
    public void checkAndBackupFile() => CheckWebConnection.current?.CheckFileAndBackUpFile();

    [StaticReset]
    static void ResetStatics() => current = null;
}
