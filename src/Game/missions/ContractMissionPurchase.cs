using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Missions;

/// <summary>Starts contracts: after the contract tab's advert, and when the store reports a contract bought.</summary>
public class ContractMissionPurchase : WebAccess
{
    public const string contractMissionSave_url = "contractMissionSave";
    public const string gamecenter_id = "gamecenter_id";
    public const string contractStartTime = "contractStartTime";
    public const string fairystoneContractStartTime = "fairystoneContractStartTime";

    public static ContractMissionPurchase? current;

    /// <summary>Shown while the save request runs.</summary>
    public GameObject? loading;

    protected override void Awake() => current = this;

    /// <summary>Starts a contract now.</summary>
    public void ContractMissionOK()
    {
        if (ContractMissionData.current is not { } data) return;
        data.ContractStartDate = Now;
        makeDataAndShow();
    }

    /// <summary>Starts a fairy-stone contract now.</summary>
    public void FariystoneMissionOK()
    {
        if (ContractMissionData.current is not { } data) return;
        data.FairystoneStartDate = Now;
        makeDataAndShow();
    }

    /// <summary>The purchase button: buys a contract from the store, which starts it once bought.</summary>
    public void ContractMissionPurchaseClicked() => IAPControl.current?.BuyItem(IAPControl.CONTRACT_MISSION_ID);

    /// <summary>Buys a fairy-stone contract from the store; no screen offers it in this edition.</summary>
    public void FairyMissionPurchaseClicked() => IAPControl.current?.BuyItem(IAPControl.FAIRYSTONE_MISSION_ID);

    /// <summary>The store's price text of a contract; empty until the store has answered.</summary>
    public string ContractMissionPrice => IAPControl.current?.GetPrice(IAPControl.CONTRACT_MISSION_ID) ?? "";

    /// <summary>Rebuilds the missions and shows the contract tab with them.</summary>
    public void makeDataAndShow()
    {
        ContractMissionData.current?._MakeData();
        ContractMissionControl.current?.Show(true);
    }

    /// <summary>Asks the game server to keep the contracts' start times; nothing in this edition sends it.</summary>
    public void sendMessageToServer(Dictionary<string, string> form)
    {
        loading?.SetActive(true);
        RequestEnd = checkEnd;
        response = POST(contractMissionSave_url, form);
        requestErrorEvent += errorEvent;
    }

    /// <summary>The save reply: whatever it says, even a broken text, the missions rebuild and the tab reopens.</summary>
    public void checkEnd()
    {
        requestErrorEvent -= errorEvent;
        loading?.SetActive(false);
        if (ParseReply(response?.text ?? "") is { Kind: JsonKind.Object } reply && reply["result"].Value == "complete")
            Debug.Log("contract start times stored");
        makeDataAndShow();
    }

    public void errorEvent()
    {
        requestErrorEvent -= errorEvent;
        loading?.SetActive(false);
    }

    static long Now => CheckFairyTime.current?.timeStampTemp ?? 0;

    [StaticReset]
    static void ResetStatics() => current = null;
}
