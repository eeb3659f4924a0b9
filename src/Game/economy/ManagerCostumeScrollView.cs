using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Economy;

/// <summary>
/// The manager costume list, a tab of the extra menu and of the boss battle's screen: the boss-ticket balance and a
/// row per costume. The list last opened is the current one, so its rows refresh the list they are in.
/// </summary>
public class ManagerCostumeScrollView : Behaviour
{
    public GameObject? CellContainer;

    ManagerCostumeCell[] _cells = [];

    /// <summary>The panel.</summary>
    public GameObject? managerCosutumeObject;

    public static ManagerCostumeScrollView? current;

    public Label? BossTicketAmountText;
    public Transform? TicketImg;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void OnEnable() => current = this;

    /// <summary>The rows under the container, hidden ones included, so a first read after a close finds them all.</summary>
    public ManagerCostumeCell[] cells
    {
        get
        {
            if (_cells.Length == 0 && CellContainer != null) _cells = CellContainer.GetComponentsInChildren<ManagerCostumeCell>(includeInactive: true).ToArray();
            return _cells;
        }
    }

    public void Show(bool On)
    {
        managerCosutumeObject?.SetActive(On);
        // Taken off first, so showing the list twice still listens once.
        TournamentData.bossticketCountEvent -= setTicketCount;
        if (!On)
        {
            deactiveCells();
            return;
        }
        setTicketCount(TournamentData.BossTicket);
        TournamentData.bossticketCountEvent += setTicketCount;
        SetCells();
    }

    public void SetCells()
    {
        setTicketCount(TournamentData.BossTicket);
        StartCoroutine(_setCell());
    }

    public IEnumerator _setCell()
    {
        var rows = cells;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].gameObject.SetActive(true);
            rows[i].SetCell((ManagerCostumeData.ManagerCostume)i, false);
            yield return delay;
        }
    }

    public void setTicketCount(int amount)
    {
        BossTicketAmountText?.text = amount.ToString(CultureInfo.InvariantCulture);
        TicketImg?.TweenScale(1.2f, 0.3f).SetEase(Ease.InOutExpo).SetLoops(2, LoopType.Yoyo);
    }

    public void deactiveCells()
    {
        foreach (var cell in cells) cell.gameObject.SetActive(false);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
