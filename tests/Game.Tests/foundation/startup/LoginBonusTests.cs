/*
 * Hands raw login replies to BackupData and checks the stones, tickets, nickname, contract start
 * and dialog that come of them. The constructor loads the main scene and runs one frame, so its
 * Starts are done before a reply arrives. Grants land in shared static data during the call and
 * are read at once, while OpenDialog first steps real time until the dialog has opened.
 */
using Brambleward.Engine;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.foundation.startup;

public class LoginBonusTests : MainSceneFixture
{
    public LoginBonusTests()
    {
        LoadMainScene();
        Host.Step();
    }

    /// <summary>
    /// Stands in for the end of a login request by passing the reply text straight to its handler,
    /// with no step needed before the results are read.
    /// </summary>
    void Login(string reply) => BackupData.Instance.LogInRequestEnd(reply);

    /// <summary>
    /// A usable reply is an array holding an object. These rows miss that by being no JSON, cut
    /// short, a bare object, an empty array, an array of a number and a bare string.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""[{"bonusFairyStone":""")]
    [InlineData("""{"bonusFairyStone":50}""")]
    [InlineData("[]")]
    [InlineData("[50]")]
    [InlineData("\"bonusFairyStone\"")]
    public void A_malformed_reply_grants_nothing_and_still_counts_as_handled(string reply)
    {
        // Set beforehand so that a reply wiping the name would be noticed.
        GameData.nickName = "Bram";

        Login(reply);

        Assert.True(GameControl.BonusGet);
        Assert.Equal("Bram", GameData.nickName);
        Assert.Equal((0, 0, 0), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket));
        Assert.Equal("", OpenDialog());
    }

    [Theory]
    [InlineData(BackupData.ERROR)]
    [InlineData(BackupData.SAVEOK)]
    public void A_reply_without_bonus_data_raises_no_login(string reply)
    {
        Login(reply);

        // Unlike a malformed reply, these two status replies leave the login unhandled.
        Assert.False(GameControl.BonusGet);
        Assert.Equal("", BackupData.bonusData);
    }

    [Fact]
    public void Fairy_and_time_stones_show_on_two_lines_under_the_bonus_title()
    {
        // The time stones come as the text "5" and count like a number, and the ticket bonus of 0
        // gets no line in the dialog.
        Login("""[{"bonusFairyStone":30,"bonusTimeStone":"5","bonusBossTicket":0,"nickName":"Bram"}]""");

        Assert.Equal("获得30颗精灵石！\n获得5颗时间石！", OpenDialog());
        Assert.Equal(Text(Key.BonusTitle), PopUp.TitleLabel!.text);
        Assert.False(PopUp.OKBtn!.gameObject.activeSelf);
        Assert.Equal((30, 5, 0), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket));
        Assert.Equal("Bram", GameData.nickName);
    }

    [Fact]
    public void Time_stones_and_boss_tickets_follow_each_other_in_the_order_granted()
    {
        // Keeps each value the event passes, so the check below covers both the number and that it
        // was raised just once.
        var announced = new List<int>();
        TournamentData.bossticketCountEvent += announced.Add;

        Login("""[{"bonusTimeStone":7,"bonusBossTicket":12}]""");

        Assert.Equal("获得7颗时间石！获得12张首领票！", OpenDialog());
        Assert.Equal([12], announced);
    }

    [Fact]
    public void Bonus_fields_that_are_no_numbers_read_0()
    {
        // An object, an array and a word each count as 0, and the reply as a whole still counts as
        // handled.
        Login("""[{"bonusFairyStone":{"amount":50},"bonusTimeStone":[50],"bonusBossTicket":"many"}]""");

        Assert.True(GameControl.BonusGet);
        Assert.Equal((0, 0, 0), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket));
        Assert.Equal("", OpenDialog());
    }

    [Fact]
    public void A_reply_of_no_bonus_shows_nothing_but_sets_the_nickname()
    {
        Login("""[{"bonusFairyStone":0,"bonusTimeStone":0,"bonusBossTicket":0,"nickName":"Thorn"}]""");

        Assert.True(GameControl.BonusGet);
        Assert.Equal("", OpenDialog());
        Assert.Equal("Thorn", GameData.nickName);
    }

    /// <summary>
    /// A stored 0 means no contract start yet: 1500 then replaces it, a stored 900 stays, and a
    /// server value of 0 changes nothing and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, 1500)]
    [InlineData(900, 1500, 900)]
    [InlineData(0, 0, 0)]
    public void The_servers_contract_start_is_taken_only_when_none_is_stored(int stored, int server, int kept)
    {
        ContractMissionData.current!.ContractStartDate = stored;

        // 777 sits in a field of a similar name and must not end up as the start date.
        Login($$"""[{"contractStartTime":{{server}},"fairystoneContractStartTime":777}]""");

        Assert.Equal(kept, ContractMissionData.current.ContractStartDate);
        Assert.Equal(stored == 0 && server > 0, Logs.Contains("계약미션 값 0 서버값으로 저장"));
    }
}
