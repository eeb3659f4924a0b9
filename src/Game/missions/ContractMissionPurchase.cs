using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Missions;

/// <summary>Starts contracts: the store calls it when a contract product is bought.</summary>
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

    // The contract tab, which shows the fresh missions, comes with the mission screens.
    public void makeDataAndShow() => ContractMissionData.current?._MakeData();

    static int Now => unchecked((int)(CheckFairyTime.current?.timeStampTemp ?? 0));

    [StaticReset]
    static void ResetStatics() => current = null;
}
