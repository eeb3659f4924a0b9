using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Platform;

/// <summary>Asks in a yes/no dialog whether to watch an advert for 100 boss tickets.</summary>
public class BossTicketAddShowControl : Behaviour
{
    public static BossTicketAddShowControl? current;

    /// <summary>The dialog is open.</summary>
    public bool nowShow;

    protected override void Awake() => current = this;

    public void Show()
    {
        if (nowShow) return;
        nowShow = true;
        PopUpControl.Show("", "免费获得100张首领票", "否", "是", () => nowShow = false, () =>
        {
            nowShow = false;
            ADControl.current?.AdShow(() => TournamentData.AddBossticket(100));
        });
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
