using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Platform;

/// <summary>
/// The store's balances of time stones and boss tickets. Costume purchases write the ticket balance with no
/// event, so the strip reads both every frame and redraws what changed.
/// </summary>
public class StoreBalanceStrip : Behaviour
{
    public Label? TimeStoneLabel;
    public Label? BossTicketLabel;

    readonly long?[] shown = new long?[2];

    protected override void LateUpdate()
    {
        Show(0, TimeStoneLabel, ItemData.TimeStoneAmount);
        Show(1, BossTicketLabel, TournamentData.BossTicket);
    }

    void Show(int slot, Label? label, long amount)
    {
        if (label == null || shown[slot] == amount) return;
        shown[slot] = amount;
        label.text = amount.ToString("#,##0", CultureInfo.InvariantCulture);
    }
}
