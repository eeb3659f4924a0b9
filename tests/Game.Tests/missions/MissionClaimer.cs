/*
 * Plays a reward-collecting player inside the running game and records the claims for a test to
 * inspect. Update takes one step a turn in a fixed order: milestone pop-up, login reward, then the
 * menu and its mission tabs. Pay and ClaimRows read Balance before and after a click and store the
 * difference beside the expected amount; a mismatch is recorded, not raised.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.missions;

/// <summary>
/// A player who takes every reward offered: today's login reward once its claim button shows, every milestone
/// pop-up's OK, and, while the extra menu's badge is lit, every ready row of the missions window, one tab a
/// turn. Each claim is noted with what it should pay and what the balances and the bag moved by.
/// </summary>
public sealed class MissionClaimer : Behaviour
{
    public const float TurnSeconds = 2f;

    /// <summary>
    /// The two amounts agree when the click paid what the reward promised.
    /// </summary>
    public sealed record Claim(string mission, string reward, long expected, long paid);

    public List<Claim> Claims { get; } = [];
    public int LoginClaims { get; private set; }

    double nextTurn;
    bool loginOpen;

    public static MissionClaimer Attach() => new GameObject("MissionClaimer").AddComponent<MissionClaimer>();

    static ExtraMenuControl Menu => ExtraMenuControl.current!;
    static MissionTotalControl Window => MissionTotalControl.current!;

    protected override void Update()
    {
        var now = Time.timeAsDouble;
        // While a pop-up shows, the turn is left unspent, so a turn already due is taken as soon
        // as it closes.
        if (now < nextTurn || PopUpControl.Instance.nowPopUpShow) return;
        nextTurn = now + TurnSeconds;
        if (StageRewardControl.current is { nowShow: true } milestone)
        {
            milestone.OkBtnClicked();
            return;
        }
        if (TakeLoginReward()) return;
        if (!Menu.nowShow)
        {
            if (Menu.Badge!.activeSelf) Menu.MenuBtnClicked();
            return;
        }
        Menu.toggles[1].isOn = true;
        // The work spreads over several turns. With only the contract badge lit, one turn opens
        // the menu, the next finds index 2 and switches tab, the third claims its rows, and once
        // no badge is lit another closes the menu.
        var tab = Array.FindIndex(Window.Badges, b => b.activeSelf);
        if (tab < 0)
        {
            Menu.MenuBtnClicked();
            return;
        }
        if (!Window.missionToggles[tab].isOn)
        {
            Window.missionToggles[tab].isOn = true;
            return;
        }
        ClaimRows(tab);
    }

    bool TakeLoginReward()
    {
        var daily = DailyRewardControl.current!;
        if (loginOpen)
        {
            // Returning true while the claim button is still hidden keeps the menu from being
            // opened over the panel.
            if (!daily.NormalBtnObject!.activeSelf) return true;
            // Read before the claim moves it on; it counts from 0, so the first day is noted as
            // "login day 1".
            var day = DailyRewardData.current!.CurrentDay;
            daily.NormalGetBtnClicked();
            Pay("login day " + (day + 1), "gold", DailyRewardData.current.GetRewardObject(day)[0].amount, DailyRewardReceiveControl.current!.ReceiveBtnClicked);
            LoginClaims++;
            loginOpen = false;
            return true;
        }
        if (!daily.DailyRewardBtnObject!.activeInHierarchy || Menu.nowShow) return false;
        daily.Show();
        loginOpen = true;
        return true;
    }

    void ClaimRows(int tab)
    {
        switch (tab)
        {
            case 0:
                // The filter is evaluated as the loop goes, so a row's readiness is judged after
                // the clicks on the rows before it.
                foreach (var row in MissionControl.current!.cells.Where(r => r.gameObject.activeSelf && r.missionContainer.readyToComplete))
                {
                    // Held before the click, so the note names the step claimed even if the row
                    // then moves to another.
                    var step = row.missionObject;
                    var before = Balance(step.reward.ToString());
                    row.CellClicked();
                    Claims.Add(new(row.mission.ToString(), step.reward.ToString(), step.value, Balance(step.reward.ToString()) - before));
                }
                break;
            case 1:
                foreach (var row in TimeMissionControl.current!.cells.Where(r => r.gameObject.activeSelf && r.missionContainer.readyToComplete))
                    Pay("timed " + row.mission, row.missionContainer.rewardItem, row.missionContainer.rewardCount, row.CellClicked);
                break;
            default:
                foreach (var row in ContractMissionControl.current!.cells.Where(r => r.gameObject.activeSelf && r.missionContainer.readyToComplete))
                    Pay("contract " + row.mission, row.missionContainer.rewardItem, row.missionContainer.rewardCount, row.CellClicked);
                break;
        }
    }

    void Pay(string mission, string reward, int count, Action click)
    {
        // Nothing else may change this balance during the click, or paid would include it. Balance
        // ignores case for currencies, but other names go to Enum.Parse as written and throw if
        // unknown.
        var before = Balance(reward);
        click();
        Claims.Add(new(mission, reward, count, Balance(reward) - before));
    }

    /// <summary>The balance a reward name pays into: a currency, or the count of a material in the bag.</summary>
    public static long Balance(string reward) => reward.ToLowerInvariant() switch
    {
        "gold" => ItemData.CurrentGold,
        "fairystone" => ItemData.CurrentFairyStone,
        "timestone" => ItemData.TimeStoneAmount,
        "bossticket" => TournamentData.BossTicket,
        "rune" => SummonData.runeCount,
        _ => ItemData.Instance.getOwnedItemCount(Enum.Parse<ItemData.ItemSort>(reward)),
    };
}
