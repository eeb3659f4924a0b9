/*
 * Checks the in-app store against a scripted store service: product ids, what each purchase
 * grants, the two promotions, and the purchase flow from start to saved result. PlayScripted
 * installs the scripted store, starts the game and, unless told otherwise, opens the store. From
 * there a test either calls purchaseSucess directly to look at grants alone, or goes through
 * BuyItem and lets Buy or Fail send the store's answer back to the listener. Game state is read
 * through statics and `current` instances, so a test has to start the game before it touches them.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.platform;

/// <summary>A store the test drives: it initialises when told, and buys at once inside the purchase call when asked to.</summary>
public sealed class ScriptedStore : IStoreService, IStoreController
{
    /// <summary>
    /// Ids must be unique here, because Buy and Fail look the product up with Single, which throws
    /// on a duplicate.
    /// </summary>
    readonly List<StoreProduct> shelf = [];
    public IStoreListener? Listener { get; private set; }
    /// <summary>
    /// Ids in the order their purchases began; the last one is the purchase that Buy or Fail
    /// answers, so one must have started before either is called.
    /// </summary>
    public List<string> Started { get; } = [];
    public bool BuysInsideTheCall { get; set; }
    public Action<PurchaseProcessingResult>? OnCompletion { get; set; }

    public IReadOnlyList<StoreProduct> products => shelf;

    /// <summary>
    /// Keeps the listener and stocks one product per id, but does not report readiness; that waits
    /// for Open, so a test can look at the time in between.
    /// </summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<string> productIds)
    {
        Listener = listener;
        shelf.AddRange(productIds.Select(id => new StoreProduct(id, id, "", "CNY", 6m, "¥6.00")));
    }

    public void Open() => Listener!.OnInitialized(this);

    public void InitiatePurchase(StoreProduct product)
    {
        Started.Add(product.id);
        // The id has to be in Started before this, since Buy reads the last entry. The listener is
        // then called back before InitiatePurchase has returned.
        if (BuysInsideTheCall) Buy();
    }

    public void Buy()
    {
        var result = Listener!.ProcessPurchase(shelf.Single(p => p.id == Started[^1]));
        // Runs after ProcessPurchase has returned, so the callback sees the state exactly as the
        // listener left it when it gave its result.
        OnCompletion?.Invoke(result);
    }

    public void Fail() => Listener!.OnPurchaseFailed(shelf.Single(p => p.id == Started[^1]), PurchaseFailureReason.UserCancelled);
}

public class StoreTests : PlatformFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no shelf, listener or
    /// started purchase carries over.
    /// </summary>
    readonly ScriptedStore store = new();

    static IAPControl Store => IAPControl.current!;

    void PlayScripted(bool open = true)
    {
        // Must come before Play: starting the game is what hands this store its listener, and Open
        // dereferences that listener.
        PlatformStandIns.Store = store;
        Play();
        if (open) store.Open();
    }

    [Theory]
    [InlineData(true, RuntimePlatform.Android, "com.zodevuvozezir.brambleward.contractmission_vip", "fairystone_tier3_vip")]
    [InlineData(true, RuntimePlatform.IPhonePlayer, "com.zodevuvozezir.brambleward.contractmission__vip", "fairystone_tier3_vip")]
    [InlineData(false, RuntimePlatform.Android, "com.zodevuvozezir.brambleward.contractmission", "fairystone_tier3")]
    [InlineData(false, RuntimePlatform.IPhonePlayer, "com.zodevuvozezir.brambleward.contractmission", "fairystone_tier3")]
    public void Product_ids_follow_the_edition_and_the_contract_id_the_platform_too(bool vip, RuntimePlatform platform, string contract, string tier3)
    {
        Play();
        // Edition and platform are changed after the game has started, so the ids must follow the
        // current values and not ones fixed at launch.
        Control.isVip = vip;
        Application.platform = platform;
        Assert.Equal((contract, tier3), (IAPControl.CONTRACT_MISSION_ID, IAPControl.FAIRY_STONE_TIER3_PRODUCT_ID));
        var suffix = vip ? "_vip" : "";
        // Order matters as well as content: counted from zero, the double speed product is at 7,
        // the index a later test expects as the selected item. The contract id is passed in whole
        // because its iPhone VIP form has two underscores, which the common suffix would not give.
        Assert.Equal([
            "fairystone_tier" + suffix, "fairystone_tier2" + suffix, "fairystone_tier3" + suffix, "fairystone_tier4" + suffix, "fairystone_tier5" + suffix,
            contract, "com.zodevuvozezir.brambleward.fairystonemission" + suffix,
            "com.zodevuvozezir.brambleward.doublespeed" + suffix, "com.zodevuvozezir.brambleward.permernentspeedup" + suffix,
        ], IAPControl.Catalogue);
    }

    /// <summary>
    /// Doubling is not always twice the plain amount: tier 1 goes from 300 to 160 and tier 2 from
    /// 600 to 1000, while tier 3 goes from 1200 to 2400. Tickets follow the undoubled stones: tier
    /// 3 with both promotions still gives 720, which is 60% of 1200. The speed products ignore both
    /// promotions.
    /// </summary>
    public static IEnumerable<object[]> Grants() =>
    [
        // product, double chance, added tickets, fairy stones, boss tickets, success dialog
        [1, false, false, 300, 0, true],
        [1, true, false, 160, 0, true],
        [1, false, true, 300, 0, true],
        [2, true, false, 1000, 0, true],
        [2, false, true, 600, 300, true],
        [3, false, false, 1200, 0, true],
        [3, true, true, 2400, 720, true],
        [4, false, true, 3200, 1920, true],
        [5, false, true, 15000, 9000, true],
        [5, true, false, 30000, 0, true],
        [0, false, true, 80, 0, true],
        [-1, true, true, 3200, 0, false],
        [-2, true, true, 15000, 0, false],
    ];

    /// <summary>
    /// Rows carry numbers because the real ids depend on the edition and are resolved once the game
    /// runs. Zero falls through to an unknown id, which still grants 80 stones when purchaseSucess
    /// is called directly.
    /// </summary>
    static string Product(int product) => product switch
    {
        1 => IAPControl.FAIRY_STONE_TIER1_PRODUCT_ID,
        2 => IAPControl.FAIRY_STONE_TIER2_PRODUCT_ID,
        3 => IAPControl.FAIRY_STONE_TIER3_PRODUCT_ID,
        4 => IAPControl.FAIRY_STONE_TIER4_PRODUCT_ID,
        5 => IAPControl.FAIRY_STONE_TIER5_PRODUCT_ID,
        -1 => IAPControl.DOUBLE_SPEED,
        -2 => IAPControl.PERMERNENT_SPEED_UP,
        _ => "com.example.unknown",
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_purchase_grants_by_its_product_and_the_promotions(int product, bool doubleChance, bool addedTickets, int stones, int tickets, bool dialog)
    {
        PlayScripted();
        PurchaseEvent.fairystoneDoubleEventGo = doubleChance;
        PurchaseEvent.addedBossticketGo = addedTickets;
        Store.purchaseSucess(Product(product));
        Assert.Equal((stones, tickets), (ItemData.CurrentFairyStone, TournamentData.BossTicket));
        Assert.Equal(dialog ? Text(LocalizedString.TextKey.PurchaseSuccess) : "", OpenDialog());
        if (product < 0)
        {
            var speedUp = SpeedUpData.current!;
            Assert.Equal(product == -1, speedUp.PermernentDoubleSpeed);
            Assert.Equal(product == -2, speedUp.PermernentSpeedUp);
        }
    }

    [Fact]
    public void Confirming_a_bundle_under_the_double_chance_uses_the_chance_up_for_good()
    {
        PlayScripted();
        PurchaseEvent.fairystoneDoubleEventGo = true;
        Store.purchaseSucess(IAPControl.FAIRY_STONE_TIER1_PRODUCT_ID);
        Assert.Equal(160, ItemData.CurrentFairyStone);
        OpenDialog();
        Answer(ok: false);
        // Answering the success dialog leaves the chance off and marks it as used; after that,
        // showing either promotion turns neither on.
        Assert.Equal((false, true), (PurchaseEvent.fairystoneDoubleEventGo, PurchaseEvent.FairyStoneDoubleSend));

        PurchaseEvent.current!.ShowEvent(PurchaseEvent.EventSort.fairystoneDouble);
        PurchaseEvent.current.ShowEvent(PurchaseEvent.EventSort.addedBossticket);
        Assert.Equal((false, false), (PurchaseEvent.fairystoneDoubleEventGo, PurchaseEvent.addedBossticketGo));
    }

    /// <summary>
    /// Whichever promotion is shown first stays on, and the second request is dropped, in both
    /// orders.
    /// </summary>
    [Theory]
    [InlineData(PurchaseEvent.EventSort.fairystoneDouble, PurchaseEvent.EventSort.addedBossticket, true, false)]
    [InlineData(PurchaseEvent.EventSort.addedBossticket, PurchaseEvent.EventSort.fairystoneDouble, false, true)]
    public void The_two_promotions_exclude_each_other(PurchaseEvent.EventSort first, PurchaseEvent.EventSort second, bool doubleOn, bool ticketsOn)
    {
        Play();
        PurchaseEvent.current!.ShowEvent(first);
        PurchaseEvent.current.ShowEvent(second);
        Assert.Equal((doubleOn, ticketsOn), (PurchaseEvent.fairystoneDoubleEventGo, PurchaseEvent.addedBossticketGo));
    }

    [Fact]
    public void A_promotion_view_shown_again_runs_one_pulse_and_hides_on_ok()
    {
        Play();
        var promotion = PurchaseEvent.current!;
        promotion.AdvertiseEventViewShow("A", "B");
        promotion.AdvertiseEventViewShow("C", "D");
        Assert.Equal(1, TweenCount(promotion.EventPicture!));
        Assert.Equal(("C", false, true), (promotion.TitleLabel!.text, promotion.PurchaseBtn!.gameObject.activeSelf, promotion.OKBtn!.activeSelf));

        // With game time stopped, the view can hide only if its closing runs on real time.
        Time.timeScale = 0f;
        promotion.OKBtnClicked();
        Host.StepRealSeconds(0.35);
        Assert.False(promotion.EventView!.gameObject.activeSelf);
    }

    /// <summary>
    /// Counts by killing, so the target's tweens are gone afterwards and a second call would not
    /// repeat the answer.
    /// </summary>
    static int TweenCount(Transform target) => Tweens.Kill(target);

    [Fact]
    public void Before_initialisation_prices_are_none_and_a_purchase_does_nothing()
    {
        PlayScripted(open: false);
        Assert.Null(Store.GetPrice(IAPControl.DOUBLE_SPEED));
        Store.BuyItem(IAPControl.DOUBLE_SPEED);
        Assert.Equal((false, 0), (Store.m_PurchaseInProgress, store.Started.Count));

        store.Open();
        Assert.Equal("¥6.00", Store.GetPrice(IAPControl.DOUBLE_SPEED));
    }

    [Fact]
    public void A_second_purchase_while_one_runs_is_ignored_and_an_unknown_id_does_nothing()
    {
        PlayScripted();
        Store.BuyItem("com.example.unknown");
        Assert.False(Store.m_PurchaseInProgress);

        Store.BuyItem(IAPControl.DOUBLE_SPEED);
        Store.BuyItem(IAPControl.PERMERNENT_SPEED_UP);
        // The second request is dropped, not queued: it never reaches the store, and the selected
        // index stays at the first product.
        Assert.Equal([IAPControl.DOUBLE_SPEED], store.Started);
        Assert.Equal((true, 7), (Store.m_PurchaseInProgress, Store.m_SelectedItemIndex));

        store.Fail();
        Assert.Equal(0, ItemData.CurrentFairyStone);
        // A failed purchase grants nothing and must free the store, so this one starts and brings
        // the count to two.
        Store.BuyItem(IAPControl.PERMERNENT_SPEED_UP);
        Assert.Equal(2, store.Started.Count);
    }

    [Fact]
    public void A_store_that_answers_inside_the_purchase_call_leaves_the_store_free()
    {
        PlayScripted();
        store.BuysInsideTheCall = true;
        Store.BuyItem(IAPControl.DOUBLE_SPEED);
        Assert.Equal([IAPControl.DOUBLE_SPEED], store.Started);
        // The answer arrives while BuyItem is still running, so a progress flag set after the
        // store call would stay true and block later purchases.
        Assert.Equal((false, 3200), (Store.m_PurchaseInProgress, ItemData.CurrentFairyStone));
    }

    [Fact]
    public void The_save_file_holds_the_grant_when_the_purchase_is_reported_complete()
    {
        PlayScripted();
        string? saved = null;
        store.OnCompletion = result =>
        {
            Assert.Equal(PurchaseProcessingResult.Complete, result);
            // Read inside the callback, so a save made later cannot make the test pass: the grant
            // must be on disk by the time Complete is returned.
            saved = ReadSaveFile();
        };
        Store.BuyItem(IAPControl.FAIRY_STONE_TIER4_PRODUCT_ID);
        store.Buy();
        var stones = Engine.Json.JsonNode.Parse(saved!)[ItemData.itemDataFileName][ItemData.fairyStone_key][ItemData.amount_key];
        Assert.Equal(3200, stones.AsInt);
    }

    [Fact]
    public void The_contract_products_start_their_contracts_now()
    {
        PlayScripted();
        Host.StepGameSeconds(1);
        // No frame is stepped between this reading and the two purchases, so the start dates can
        // be compared exactly.
        var now = (int)CheckFairyTime.current!.timeStampTemp;
        Store.purchaseSucess(IAPControl.CONTRACT_MISSION_ID);
        Store.purchaseSucess(IAPControl.FAIRYSTONE_MISSION_ID);
        var contract = ContractMissionData.current!;
        Assert.Equal((now, now, true), (contract.ContractStartDate, contract.FairystoneStartDate, contract.contractOn));
        Assert.Equal("", OpenDialog());
    }
}
