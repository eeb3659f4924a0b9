/*
 * Fills the ranking tab from two sources: SetCells turns a JSON leaderboard reply into rows, and
 * SetRankText shows the player's own rank when TournamentData raises rankChangeEvent while this
 * component is enabled. Rows are pooled in cells, reused from the front for each reply, and
 * MakeCell adds one only when the pool runs out. TournamentControl hands the reply over through
 * current, which Awake sets.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Online;

/// <summary>The ranking tab: the leaderboard's rows and the player's own rank.</summary>
public class RankScrollControl : Behaviour
{
    public const string rank_key = "rank";
    public const string userId_key = "userId";
    public const string score_key = "score";

    public static RankScrollControl? current;

    /// <summary>Makes one row under the list; the screen hands it over.</summary>
    public Func<Transform, RankCell>? rankCell;
    public List<RankCell> cells = [];
    public Transform? ScrollViewPanel;
    public Label? UserRankText;

    protected override void Awake() => current = this;

    protected override void OnEnable() => TournamentData.rankChangeEvent += SetRankText;

    protected override void OnDisable() => TournamentData.rankChangeEvent -= SetRankText;

    /// <summary>Rebuilds the rows from a leaderboard reply; anything but an array changes nothing.</summary>
    public void SetCells(string dataStr)
    {
        JsonNode? json;
        try
        {
            json = JsonNode.Parse(dataStr);
        }
        catch (JsonParseException)
        {
            json = null;
        }
        // Unparsable text and a wrong kind leave here, before any row is hidden, so the previous
        // board stays up.
        if (json == null || json.Kind != JsonKind.Array)
        {
            Debug.Log("Rank Data Must be Array");
            return;
        }
        // Hiding the whole pool first keeps old rows from lingering: with 10 cells and 7 accepted
        // entries, the last 3 stay hidden.
        foreach (var cell in cells) cell.gameObject.SetActive(false);
        // Counts accepted entries only, so a skipped one leaves no gap: if the second of three is
        // skipped, the third fills cells[1].
        var row = 0;
        foreach (var entry in json.Children)
        {
            // An entry the server sent without its keys is no row.
            if (entry[rank_key].Kind != JsonKind.Number || entry[userId_key].IsAbsent || entry[score_key].Kind != JsonKind.Number) continue;
            var cell = row < cells.Count ? cells[row] : MakeCell();
            cell.gameObject.SetActive(true);
            cell.SetData(entry[rank_key].AsInt, entry[userId_key].Value, entry[score_key].AsInt);
            row++;
        }
    }

    /// <summary>
    /// Needs rankCell set beforehand; appending keeps the new cell's index equal to the row being
    /// filled.
    /// </summary>
    RankCell MakeCell()
    {
        var cell = rankCell!(ScrollViewPanel!);
        cell.transform.localScale = System.Numerics.Vector3.One;
        cells.Add(cell);
        return cell;
    }

    public void SetRankText()
    {
        Debug.Log("setRankText");
        var rank = TournamentData.currentRank;
        // A rank of zero or below shows as blank.
        UserRankText?.text = rank <= 0 ? "" : string.Format(CultureInfo.InvariantCulture, LocalizedString.val(LocalizedString.TextKey.MyRank) ?? "", rank);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
