using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Online;

/// <summary>
/// The tournament's client of the game server: the remaining times, the player's rank with the last results,
/// the leaderboard and the score of a finished boss battle. The remaining times and the score end once: the
/// first of their reply, their failure or the time-out decides, and a later reply is dropped.
/// </summary>
public class TournamentWebData : WebAccess
{
    public const string GetLeftTimeURL = "getlefttime";
    public const string GetUserRankURL = "getuserrank";
    public const string GetAllRankURL = "getLeaderboard";
    public const string SendScroreURL = "getuserscore";

    public const string time_key = "time";
    public const string battleLeftTime_key = "battleLeftTime";
    public const string rank_key = "rank";
    public const string lastRank_key = "last_rank";
    public const string total_key = "total";
    public const string currentName_key = "currentName";
    public const string score_key = "score";
    public const string newRecord_key = "newRecord";
    public const string Error = "ERROR";

    /// <summary>Real seconds a remaining-time or score request may take before it counts as failed.</summary>
    public const float ReplySeconds = 10f;

    public static TournamentWebData? current;

    public Action? CheckLeftTimeCallback;
    public Action? CheckLeftTimeFailCallback;
    public Action<string>? getUserRankDataCallback;
    public bool NowGetAllData;
    public Action<bool>? SendScoreDataCallBack;
    Action? SendScoreLostCallBack;

    // The requests still waiting to end; a reply to any other is dropped.
    WebRequest? leftTimeRequest;
    WebRequest? scoreRequest;

    public static string nickName => GameData.nickName;

    protected override void Awake() => current = this;

    public void CheckLeftTime(Action success, Action fail)
    {
        CheckLeftTimeCallback = success;
        CheckLeftTimeFailCallback = fail;
        RequestEnd = CheckLeftTimeEnd;
        RequestError = null;
        response = POST(GetLeftTimeURL, NickForm());
        leftTimeRequest = response;
        if (leftTimeRequest == null)
        {
            CheckError();
            return;
        }
        requestErrorEvent += CheckError;
        StartCoroutine(TimeOut(leftTimeRequest, () => leftTimeRequest, CheckError));
    }

    public void CheckLeftTimeEnd()
    {
        if (response == null || response != leftTimeRequest) return;
        var json = response.text == Error ? null : ParseReply(response.text);
        if (!WholeInt(json?[time_key], out var time) || !WholeInt(json?[battleLeftTime_key], out var battleLeftTime))
        {
            CheckError();
            return;
        }
        requestErrorEvent -= CheckError;
        leftTimeRequest = null;
        TournamentData.LeftTime = time;
        TournamentData.TodayBossBattleLeftTime = battleLeftTime;
        CheckLeftTimeCallback?.Invoke();
    }

    /// <summary>The remaining-time request failed: the caller's failure action, then the error notice.</summary>
    public void CheckError()
    {
        requestErrorEvent -= CheckError;
        leftTimeRequest?.Abort();
        leftTimeRequest = null;
        CheckLeftTimeFailCallback?.Invoke();
        PopUpControl.Show("", LocalizedString.val(LocalizedString.TextKey.unknownError), LocalizedString.val(LocalizedString.TextKey.OK), null);
    }

    /// <summary>The rank, then the leaderboard 0.1 s after its reply, handed to <paramref name="callback"/>.</summary>
    public void GetUserRankAndLeaderboard(Action<string> callback)
    {
        Debug.Log("GetUserRankAndLeaderboard");
        NowGetAllData = true;
        getUserRankDataCallback = callback;
        GetUserRank();
    }

    public void GetUserRank()
    {
        if (nickName.Length == 0) return;
        RequestEnd = GetUserRankEnd;
        RequestError = null;
        response = POST(GetUserRankURL, NickForm());
    }

    public void GetUserRankEnd()
    {
        var reply = response?.text ?? "";
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "players rank is : {0}", reply));
        var json = ParseReply(reply);
        if (!WholeInt(json?[rank_key], out var r) || !WholeInt(json?[lastRank_key], out var lastRank) || !WholeInt(json?[total_key], out var total)) return;
        Debug.Log("players rank is : " + r.ToString(CultureInfo.InvariantCulture));
        TournamentData.currentRank = BattleMath.SaturatingAdd(r, 1);
        TournamentData.LastRank = BattleMath.SaturatingAdd(lastRank, 1);
        TournamentData.LastTotalUsers = total;
        TournamentData.currentLeaderboardName = json![currentName_key].Value;
        TournamentQuestControl.current?.SetLastData();
        if (r < 0) TournamentData.DailyReset();
        if (NowGetAllData) Invoke(nameof(GetLeaderboard), 0.1f);
    }

    public void GetLeaderboard()
    {
        RequestEnd = GetLeaderboardEnd;
        RequestError = null;
        response = POST(GetAllRankURL, NickForm());
    }

    public void GetLeaderboardEnd()
    {
        var reply = response?.text ?? "";
        Debug.Log("Leaderboard Data : " + reply);
        if (getUserRankDataCallback == null) return;
        getUserRankDataCallback(reply);
        NowGetAllData = false;
    }

    /// <summary>Sends the score; <paramref name="callBack"/> gets the new-record flag, <paramref name="lost"/> runs when no usable reply comes.</summary>
    public void SendScoreData(int score, Action<bool>? callBack, Action? lost = null)
    {
        SendScoreDataCallBack = callBack;
        SendScoreLostCallBack = lost;
        var fields = NickForm();
        fields[score_key] = score.ToString(CultureInfo.InvariantCulture);
        fields["atLv"] = "1";
        fields["hpLv"] = "1";
        fields["faLv"] = "1";
        RequestEnd = SendScroreEnd;
        RequestError = ScoreLost;
        response = POST(SendScroreURL, fields);
        scoreRequest = response;
        if (scoreRequest == null)
        {
            ScoreLost();
            return;
        }
        StartCoroutine(TimeOut(scoreRequest, () => scoreRequest, ScoreLost));
    }

    public void SendScroreEnd()
    {
        if (response == null || response != scoreRequest) return;
        Debug.Log(response.text);
        var json = ParseReply(response.text);
        var newRecord = json?[newRecord_key];
        if (!WholeInt(json?[rank_key], out var rank) || newRecord?.Kind != JsonKind.Boolean)
        {
            ScoreLost();
            return;
        }
        scoreRequest = null;
        SendScoreLostCallBack = null;
        if (TournamentData.currentRank <= 0) TournamentData.currentRank = BattleMath.SaturatingAdd(rank, 1);
        SendScoreDataCallBack?.Invoke(newRecord.AsBool);
    }

    // The score ends once: its loss runs the lost action a single time and drops any later reply.
    void ScoreLost()
    {
        scoreRequest?.Abort();
        scoreRequest = null;
        var lost = SendScoreLostCallBack;
        SendScoreLostCallBack = null;
        lost?.Invoke();
    }

    // Real time, since the end of a boss battle freezes play while its score is out.
    IEnumerator TimeOut(WebRequest request, Func<WebRequest?> pending, Action expire)
    {
        yield return new WaitForSecondsRealtime(ReplySeconds);
        if (pending() == request) expire();
    }

    static Dictionary<string, string> NickForm() => new() { [nickName_Key] = nickName };

    /// <summary>A whole number within 32 bits; anything else is no value.</summary>
    static bool WholeInt(JsonNode? node, out int value)
    {
        value = 0;
        if (node == null || node.Kind != JsonKind.Number) return false;
        var number = node.AsDouble;
        if (number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue) return false;
        value = (int)number;
        return true;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
