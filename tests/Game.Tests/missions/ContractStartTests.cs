/*
 * Checks the ways a contract gets started or refused: an advert, a store purchase, and the request
 * that sends the start times to the server. OpenContractTab launches the game with a scripted
 * store and opens the tab. The tests then press buttons and play the outside world's part, by
 * skipping or finishing the advert, failing or completing the purchase, or answering the request.
 * They judge by the stored start date, contractOn and what the tab shows.
 */
using Brambleward.Game.Missions;
using Brambleward.Game.Platform;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.online;
using Brambleward.Game.Tests.platform;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.missions;

/// <summary>Starting a contract from the contract tab: an advert watched to its end, or a purchase from the store.</summary>
public class ContractStartTests : MissionsFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so Started holds just that test's purchases.
    /// </summary>
    readonly ScriptedStore store = new();

    static ContractMissionControl Tab => ContractMissionControl.current!;

    void OpenContractTab()
    {
        // Put in place before Launch so the game comes up with this store.
        PlatformStandIns.Store = store;
        Launch();
        store.Open();
        Foundation.UI.ExtraMenuControl.current!.MenuBtnClicked();
        // Menu entry 1 is the missions window, and its tab 2 holds the contracts.
        Foundation.UI.ExtraMenuControl.current.toggles[1].isOn = true;
        MissionTotalControl.current!.missionToggles[2].isOn = true;
        Host.StepGameSeconds(0.1);
    }

    [Fact]
    public void Before_a_contract_the_advert_button_reads_its_price_and_the_purchase_button_the_stores()
    {
        OpenContractTab();

        Assert.Equal(Text(Key.AdShow), Tab.ContractBtnText!.text);
        Assert.Equal(string.Format(Text(Key.contractMissionPurchaseTitle), "¥6.00"), Tab.PurchaseBtnText!.text);
        Assert.True(Tab.PurchaseBtnObject!.activeSelf);
    }

    [Fact]
    public void An_advert_watched_to_its_end_starts_a_contract_now_and_a_skipped_one_starts_nothing()
    {
        OpenContractTab();

        Tab.ContractMissionPurchaseBtnClicked();
        SkipAdvert();
        // A skipped advert leaves both date and flag untouched, so the second press starts from
        // the same state.
        Assert.Equal((0L, false), (Contract.ContractStartDate, Contract.contractOn));

        Tab.ContractMissionPurchaseBtnClicked();
        WatchToTheEnd();

        Assert.True(Contract.contractOn);
        // Allows one second for the clock to move on between the start and this reading.
        Assert.InRange(Now - Contract.ContractStartDate, 0, 1);
        Assert.Contains(nameof(StatisticsControl.EventId.event_contract), AnalyticsLines);
        Assert.False(Tab.PurchaseBtnObject!.activeSelf);
        // Compares just the text before the first placeholder, so the test need not know what is
        // filled in.
        Assert.StartsWith(Text(Key.contractMissionOnTitle).Split('{')[0], Tab.ContractBtnText!.text);
        Assert.All(Tab.cells, c => Assert.True(c.MissionGage!.gameObject.activeSelf));
    }

    [Fact]
    public void A_press_while_a_contract_runs_shows_no_advert_and_keeps_its_start()
    {
        OpenContractTab();
        Tab.ContractMissionPurchaseBtnClicked();
        WatchToTheEnd();
        var start = Contract.ContractStartDate;
        // Five seconds pass so that a contract wrongly restarted would show a later start.
        Host.StepRealSeconds(5);

        Tab.ContractMissionPurchaseBtnClicked();
        Host.StepFrames(2);

        Assert.False(AdvertOverlay.current!.Playing);
        Assert.Equal(start, Contract.ContractStartDate);
    }

    [Fact]
    public void A_bought_contract_starts_at_once_and_a_cancelled_purchase_starts_nothing()
    {
        OpenContractTab();

        ContractMissionPurchase.current!.ContractMissionPurchaseClicked();
        store.Fail();
        Assert.False(Contract.contractOn);

        ContractMissionPurchase.current.ContractMissionPurchaseClicked();
        store.Buy();

        // Both presses reach the store, so a failed purchase does not block the next one.
        Assert.Equal([IAPControl.CONTRACT_MISSION_ID, IAPControl.CONTRACT_MISSION_ID], store.Started);
        Assert.True(Contract.contractOn);
    }

    [Fact]
    public void A_bought_fairy_stone_contract_stores_its_own_start()
    {
        OpenContractTab();

        ContractMissionPurchase.current!.FairyMissionPurchaseClicked();
        store.Buy();

        Assert.Equal(IAPControl.FAIRYSTONE_MISSION_ID, store.Started.Single());
        Assert.InRange(Now - Contract.FairystoneStartDate, 0, 1);
        // The fairy stone contract has its own date and leaves the ordinary contract off.
        Assert.False(Contract.contractOn);
    }

    /// <summary>
    /// A proper answer, a plain error word and JSON cut short: contract and tab come back in all
    /// three, the log line only in the first.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"complete"}""", true)]
    [InlineData("ERROR", false)]
    [InlineData("{\"result\":", false)]
    public void The_save_reply_rebuilds_and_reopens_the_tab_whatever_it_says(string reply, bool stored)
    {
        var transport = new ScriptedWebTransport();
        WebAccess.Transport = transport;
        OpenContractTab();
        var request = ContractMissionPurchase.current!;
        // The date is set with no _MakeData call here and the tab is then hidden, so rebuilding
        // and reopening are left to the reply.
        Contract.ContractStartDate = Now - 100;
        Tab.Show(false);

        request.sendMessageToServer(new()
        {
            [ContractMissionPurchase.gamecenter_id] = "player",
            [ContractMissionPurchase.contractStartTime] = Contract.ContractStartDate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [ContractMissionPurchase.fairystoneContractStartTime] = "0",
        });
        Assert.True(request.loading!.activeSelf);
        Assert.EndsWith(ContractMissionPurchase.contractMissionSave_url, transport.Last.url);
        ScriptedWebTransport.Answer(transport.Last, reply);
        Host.StepFrames(2);

        Assert.False(request.loading.activeSelf);
        Assert.True(Contract.contractOn);
        Assert.True(Tab.BackgroundObject!.activeSelf);
        Assert.Equal(stored, Logs.Contains("contract start times stored"));
    }

    [Fact]
    public void A_failed_save_request_only_hides_the_loading()
    {
        var transport = new ScriptedWebTransport();
        WebAccess.Transport = transport;
        OpenContractTab();
        Tab.Show(false);

        ContractMissionPurchase.current!.sendMessageToServer([]);
        ScriptedWebTransport.Fail(transport.Last, "offline");
        Host.StepFrames(2);

        Assert.False(ContractMissionPurchase.current.loading!.activeSelf);
        // Unlike a reply of whatever content, a failed request does not reopen the tab.
        Assert.False(Tab.BackgroundObject!.activeSelf);
    }
}
