using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Online;

/// <summary>One leaderboard row: the rank as the server sends it, the player's name and score.</summary>
public class RankCell : Behaviour
{
    public Label? RankAndNameText;
    public Label? ScoreText;

    public void SetData(int rank, string nick, int score)
    {
        RankAndNameText?.text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", rank, nick);
        ScoreText?.text = score.ToString(CultureInfo.InvariantCulture);
    }
}
