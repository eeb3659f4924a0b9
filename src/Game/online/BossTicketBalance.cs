/*
 * Fills a label from the static boss-ticket count on enable, then rewrites it from the change
 * event until disable.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Online;

/// <summary>Shows the boss-ticket balance while it is shown, following every grant.</summary>
public class BossTicketBalance : Behaviour
{
    public Label? Label;

    protected override void OnEnable()
    {
        Show(TournamentData.BossTicket);
        // Subscribing alone draws nothing, so the current count is shown first.
        TournamentData.bossticketCountEvent += Show;
    }

    protected override void OnDisable() => TournamentData.bossticketCountEvent -= Show;

    void Show(int amount) => Label?.text = amount.ToString(CultureInfo.InvariantCulture);
}
