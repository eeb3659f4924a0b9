using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Missions;

/// <summary>Starts contracts: after the contract tab's advert, and when the store reports a contract bought.</summary>
public class ContractMissionPurchase : WebAccess
{
    public static ContractMissionPurchase? current;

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

    static long Now => CheckFairyTime.current?.timeStampTemp ?? 0;

    [StaticReset]
    static void ResetStatics() => current = null;
}
