using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Platform;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>
/// The contract tab of the missions window: before a contract it explains the offer and its buttons start
/// one, after an advert or by purchase; while one runs its three rows pay once a day.
/// </summary>
public class ContractMissionControl : Behaviour
{
    public static ContractMissionControl? current;

    /// <summary>The tab's panel.</summary>
    public GameObject? BackgroundObject;

    /// <summary>The caption of the advert button: its price while no contract runs, the time left while one does.</summary>
    public Label? ContractBtnText;

    /// <summary>The purchase button and its caption, the contract's price; hidden while a contract runs.</summary>
    public GameObject? PurchaseBtnObject;
    public Label? PurchaseBtnText;

    public GameObject? Badge;
    public ContractMissionData? missionData;

    // The model, whichever of the two woke first.
    ContractMissionData? Model => missionData ??= ContractMissionData.current;

    /// <summary>A notice the tab keeps hidden.</summary>
    public GameObject? NeedInternetObject;

    public ContractMissionCell[] cells = [];

    /// <summary>The overlay the contract save request shows while it runs.</summary>
    public GameObject? LoadingObject;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    // The request's controller may wake after the scene built this tab.
    protected override void Start() => ContractMissionPurchase.current?.loading ??= LoadingObject;

    public void Show(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (!On)
        {
            foreach (var cell in cells) cell.gameObject.SetActive(false);
            return;
        }
        if (Model == null) return;
        if (Model.missionContainers.Count == 0) Model._MakeData();
        NeedInternetObject?.SetActive(false);
        Model.CheckTime();
        SetCell();
        Caption();
    }

    void Caption()
    {
        if (Model == null) return;
        var running = Model.contractOn;
        var now = CheckFairyTime.current?.timeStampTemp ?? 0;
        ContractBtnText?.text = running
            ? Fill(Key.contractMissionOnTitle, NumberFormat.secToStringShort(Model.ContractMissionEndDate - now))
            : LocalizedString.val(Key.AdShow) ?? "";
        PurchaseBtnText?.text = Fill(Key.contractMissionPurchaseTitle, ContractMissionPurchase.current?.ContractMissionPrice ?? "");
        PurchaseBtnObject?.SetActive(!running);
    }

    static string Fill(Key key, string value) => string.Format(CultureInfo.InvariantCulture, LocalizedString.val(key) ?? "{0}", value);

    public void SetCell()
    {
        if (Model == null) return;
        StartCoroutine(FillRows(Model.missionContainers.OrderBy(c => !c.readyToComplete).ThenBy(c => c.rewardGet).ToList()));
    }

    IEnumerator FillRows(List<ContractMissionContainer> entries)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].gameObject.SetActive(i < entries.Count);
            if (i < entries.Count) cells[i].SetCell(Current(entries[i].mission));
            yield return delay;
        }
    }

    // Rows are drawn a little apart; each takes its mission as it stands then, not as it stood when the order was made.
    ContractMissionContainer Current(ContractMission mission) => Model!.missionContainers[(int)mission];

    public void CheckBadge()
    {
        Badge?.SetActive(Model != null && Model.missionContainers.Any(c => c.readyToComplete));
        MissionTotalControl.current?.CheckBadge();
    }

    /// <summary>The advert button: while no contract runs, a watched advert starts one.</summary>
    public void ContractMissionPurchaseBtnClicked()
    {
        if (Model == null || Model.contractOn) return;
        ADControl.current?.AdShow(() =>
        {
            ContractMissionPurchase.current?.ContractMissionOK();
            StatisticsControl.current?.SendData(StatisticsControl.EventId.event_contract);
        });
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
