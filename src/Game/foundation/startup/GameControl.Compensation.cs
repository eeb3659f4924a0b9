using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation.Startup;

// The one-off compensations, the bag recount and the login bonus.
public partial class GameControl
{
    const int BossBattleBugTickets = 6000;

    public readonly string bonusFairyStone = "bonusFairyStone";
    public readonly string bonusTimeStone = "bonusTimeStone";
    public readonly string bonusBossTicket = "bonusBossTicket";
    public readonly string nickName = "nickName";
    public readonly string contractStartTime_ = "contractStartTime";
    // The reply also carries the fairy-stone contract's start, which this edition does not take.
    public readonly string fairystoneContractStartTime_ = "fairystoneContractStartTime";

    Action? bossBattleBugRewardAction;

    /// <summary>Saves from before 3.0 get back the stones a fault took, once; every save then carries this build's version.</summary>
    public void CheckVersion()
    {
        var stored = GameData.CurrentVer;
        GameData.CurrentVer = CurrentVersion;
        if (!(stored < 3.0f) || Application.platform != RuntimePlatform.Android || GameData.BugReward) return;
        var pets = PetData.OwnedPets.Length;
        if (pets >= 1)
        {
            var stones = 120 * pets;
            ItemData.AddTimeStone(stones);
            CommunicationControl.ShowNews("버그로 인해 불편을 드려 대단히 죄송합니다. 타임스톤 " + stones.ToString(CultureInfo.InvariantCulture) + "개가 다시 충전되었습니다.");
        }
        var slots = PetData.MaxSummonCount;
        if (slots >= 2)
        {
            ItemData.AddFairyStone(600);
            Debug.Log("MaxSummonCount : " + slots.ToString(CultureInfo.InvariantCulture));
            CommunicationControl.ShowNews("버그로 인해 불편을 드려 죄송합니다. 페어리 스톤 " + "600" + "개가 다시 충전되었습니다.");
        }
        GameData.BugReward = true;
    }

    /// <summary>
    /// A data folder that cannot be written still plays; the player is told once, in a dialog, since talks
    /// that keep coming (a full bag) could hold a news banner back for good.
    /// </summary>
    public void TellReadOnlyFolder()
    {
        if (Application.isDataFolderReadOnly) PopUpControl.Show("", LocalizedString.val(Key.readOnlyDataFolder), LocalizedString.val(Key.OK), null);
    }

    /// <summary>Builds 2.3 to 2.35 owe boss tickets for a boss-battle fault; the dialog comes at every start until its button is pressed.</summary>
    public void SendBossBattleBugReward()
    {
        if (!(2.3f < CurrentVersion && CurrentVersion < 2.35f) || GameData.rankingBugReward) return;
        var text = string.Format(CultureInfo.InvariantCulture, LocalizedString.val(Key.bossBattleBugReward) ?? "", BossBattleBugTickets);
        PopUpControl.Show("", text, LocalizedString.val(Key.OK), bossBattleBugRewardAction ??= GiveBossBattleBugReward);
    }

    static void GiveBossBattleBugReward()
    {
        TournamentData.AddBossticket(BossBattleBugTickets);
        GameData.rankingBugReward = true;
    }

    /// <summary>Sets the bag load to what the materials add up to, within the bag's capacity.</summary>
    public void CheckBag()
    {
        var items = ItemData.Instance;
        var sum = 0;
        for (var sort = 1; sort < EnumParser.enumCount<ItemData.ItemSort>(); sort++) sum += items.getOwnedItemCount((ItemData.ItemSort)sort);
        if (sum != ItemData.BagCurrentCapacity) ItemData.BagCurrentCapacity = Math.Min(sum, ItemData.BagMaxCapacity);
    }

    /// <summary>The login bonus the server handed over; a reply that cannot be read grants nothing, and the handler still counts as run.</summary>
    public void GetBonus()
    {
        Debug.Log("get bonus");
        var text = BackupData.bonusData;
        if (!string.IsNullOrEmpty(text)) GrantBonus(text);
        BonusGet = true;
    }

    void GrantBonus(string text)
    {
        JsonNode reply;
        try
        {
            reply = JsonNode.Parse(text);
        }
        catch (JsonParseException)
        {
            Debug.LogWarning("The login reply is not JSON; no bonus granted.");
            return;
        }
        // The reply is an array whose first element holds the fields; anything else changes nothing, not even the nickname.
        if (reply.Kind != JsonKind.Array || reply[0].Kind != JsonKind.Object)
        {
            Debug.LogWarning("The login reply holds no bonus fields; no bonus granted.");
            return;
        }
        var fields = reply[0];
        var fairy = Number(fields, bonusFairyStone);
        var time = Number(fields, bonusTimeStone);
        var tickets = Number(fields, bonusBossTicket);
        GameData.nickName = fields[nickName].Value;
        var start = Number(fields, contractStartTime_);

        if (ContractMissionData.current is { } contract)
        {
            contract.makeQFData();
            if (start > 0 && contract.ContractStartDate == 0)
            {
                contract.ContractStartDate = start;
                Debug.Log("계약미션 값 0 서버값으로 저장");
            }
        }

        if (fairy <= 0 && time <= 0 && tickets <= 0) return;
        var message = "";
        if (fairy > 0)
        {
            message += Format(Key.BonusFairyStone, fairy) + "\n";
            ItemData.AddFairyStone(fairy);
        }
        if (time > 0)
        {
            message += Format(Key.BonusTimeStone, time);
            ItemData.AddTimeStone(time);
        }
        if (tickets > 0)
        {
            message += Format(Key.BonusBossTicket, tickets);
            TournamentData.AddBossticket(tickets);
        }
        PopUpControl.Show(LocalizedString.val(Key.BonusTitle), message, LocalizedString.val(Key.OK), null);
    }

    // A missing field, or one that is neither a number nor a text, reads 0.
    static int Number(JsonNode fields, string name)
    {
        var value = fields[name];
        return value.Kind is JsonKind.Number or JsonKind.String ? value.AsInt : 0;
    }

    static string Format(Key key, int amount) => string.Format(CultureInfo.InvariantCulture, LocalizedString.val(key) ?? "", amount);
}
