/*
 * Runs the panel a player waits on before a boss battle, with two one-second countdowns: the wait
 * (restSec) and today's window (bb_restSec). ShowStartPanel stores both values and starts the
 * countdowns; their ticks rewrite the clocks and choose which buttons show, and the end of the
 * window takes the start buttons away. The free start and the two paid ones all finish in
 * StartTournament, which starts the stage's battle, hides the panel and counts the play. SetText
 * refills the captions at the start and on a language change.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Text = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Online;

/// <summary>
/// The start panel of the boss-battle mode: the wait before the next boss battle with its early-start prices,
/// today's remaining window, and the free start, the two early starts and the leave button.
/// </summary>
public class TournamentLeftTime : Behaviour
{
    const float PanelTweenSeconds = 0.3f;
    const float TopAreaDelay = 4f;

    public static TournamentLeftTime? current;

    /// <summary>
    /// Seconds of the wait still to run; the free start is refused until this is zero or less.
    /// </summary>
    public int restSec;
    public int displaySeconds;
    public int roundedRestSeconds;
    public int bb_restSec;
    public int bb_displayHours;
    public int bb_displayMinutes;
    public int bb_displaySeconds;
    public int bb_tempSec;
    public int bb_roundedRestSeconds;
    /// <summary>
    /// True from the first tick of the window countdown to its last; StartTimer_Bossbattle reads it
    /// so as not to start a second one.
    /// </summary>
    public bool nowBossbattleTimerGo;

    public Transform? TournamentStartTransform;
    public GameObject? TopArea;
    public Label? ExplainText;
    public Label? TimerText;
    public Label? StartBossBattleText;
    public Label? BossBattleLeftTimeText;
    public GameObject? StartBtnObject;
    public GameObject? StartNowBtnObject;
    public GameObject? StartNowTimestoneBtnObject;
    public Label? StartBtnText;
    public Label? StartNowBtnText;
    public Label? EndBtnText;
    public Label? FairyStoneText;
    public Label? TimeStoneText;

    int _displayMinutes;
    int _fairyStoneAmount;
    int _timeStoneAmount;
    string? _tournamentEndTimeFormat;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        SetText();
        LanguageSelect.languageChangeEvent += SetText;
    }

    /// <summary>Whole minutes of the wait; a minute or more sets the early-start prices, less keeps the last ones.</summary>
    public int displayMinutes
    {
        get => _displayMinutes;
        set
        {
            _displayMinutes = value;
            if (value < 1) return;
            // A wait of 3 whole minutes costs 2 * 3 + 2 = 8 fairy stones.
            FairyStoneAmount = 2 * value + 2;
            // Grows with the wait and with today's earlier uses: at 3 minutes the first costs 1 *
            // 80 and the second 2 * 80 = 160. The product is taken in long and capped, so it
            // cannot wrap to a negative price.
            TimeStoneAmount = (int)Math.Min(int.MaxValue, (TournamentData.TodayTimeStoneUseCount + 1L) * (20L * value + 20));
        }
    }

    /// <summary>
    /// Writing the amount also writes its label, so the price on the button is the one a click
    /// reads.
    /// </summary>
    public int FairyStoneAmount
    {
        get => _fairyStoneAmount;
        set
        {
            _fairyStoneAmount = value;
            FairyStoneText?.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int TimeStoneAmount
    {
        get => _timeStoneAmount;
        set
        {
            _timeStoneAmount = value;
            TimeStoneText?.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string tournamentEndTimeFormat => _tournamentEndTimeFormat ??= TournamentTextControl.GetTournamentText(Text.tournamentEndTime);

    /// <summary>
    /// Takes both times in seconds. With no window left the wait countdown is not started, and the
    /// window's first tick puts up the closed state instead. A window countdown already running is
    /// not restarted; it goes on from the new bb_restSec.
    /// </summary>
    public void ShowStartPanel(int leftTime, int bossBattleLeftTime)
    {
        TopArea?.SetActive(false);
        bb_restSec = bossBattleLeftTime;
        restSec = leftTime;
        if (bossBattleLeftTime > 0) StartTimer();
        StartTimer_Bossbattle();
        if (TournamentStartTransform == null) return;
        TournamentStartTransform.gameObject.SetActive(true);
        TournamentStartTransform.TweenScale(1f, PanelTweenSeconds).SetEase(Ease.OutExpo);
        GameControlBack(true);
    }

    /// <summary>
    /// The panel is switched off only when its shrink has ended, or the tween would not be seen;
    /// the top area follows on its own delay.
    /// </summary>
    public void HideStartPanel()
    {
        Invoke(nameof(ShotTopArea), TopAreaDelay);
        GameControlBack(false);
        var panel = TournamentStartTransform;
        panel?.TweenScale(0f, PanelTweenSeconds).SetEase(Ease.OutExpo).OnComplete(() => panel.gameObject.SetActive(false));
    }

    public void ShotTopArea() => TopArea?.SetActive(true);

    // The back key leaves the mode while the panel is up, as its leave button does.
    void GameControlBack(bool open) => Foundation.Startup.GameControl.backBtnClicked = open ? EndBtnClicked : null;

    public void StartTimer()
    {
        _displayMinutes = displaySeconds = roundedRestSeconds = 0;
        // Without this a second call would leave two repeats running, and restSec would fall by
        // two a second.
        CancelInvoke(nameof(CountDownInvoke));
        InvokeRepeating(nameof(CountDownInvoke), 0f, 1f);
    }

    public void StartTimer_Bossbattle()
    {
        _displayMinutes = displaySeconds = roundedRestSeconds = 0;
        if (!nowBossbattleTimerGo) InvokeRepeating(nameof(CountDownInvoke_Bossbattle), 0f, 1f);
    }

    /// <summary>
    /// Shows the time left, then takes a second off: 125 reads 02:05 and leaves 124. Minutes are
    /// not split into hours, so 3700 reads 61:40. At zero it stops itself and swaps the two early
    /// starts for the free one.
    /// </summary>
    public void CountDownInvoke()
    {
        if (restSec <= 0)
        {
            CancelInvoke(nameof(CountDownInvoke));
            TimerText?.text = "";
            ExplainText?.gameObject.SetActive(false);
            ShowStartCaption(Text.statBossBattle);
            StartBtnObject?.SetActive(true);
            StartNowBtnObject?.SetActive(false);
            StartNowTimestoneBtnObject?.SetActive(false);
            return;
        }
        displaySeconds = restSec % 60;
        // Set through the property, not the field, so that the early-start prices follow the
        // minutes.
        displayMinutes = restSec / 60;
        TimerText?.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", displayMinutes, displaySeconds);
        restSec--;
        ExplainText?.gameObject.SetActive(true);
        StartBossBattleText?.gameObject.SetActive(false);
        StartBtnObject?.SetActive(false);
        StartNowBtnObject?.SetActive(true);
        StartNowTimestoneBtnObject?.SetActive(true);
    }

    public void CountDownInvoke_Bossbattle()
    {
        nowBossbattleTimerGo = true;
        if (bb_restSec <= 0)
        {
            CancelInvoke(nameof(CountDownInvoke_Bossbattle));
            // The wait stops too, or its next tick would bring start buttons back over the closed
            // state.
            CancelInvoke(nameof(CountDownInvoke));
            nowBossbattleTimerGo = false;
            TimerText?.text = "";
            ExplainText?.gameObject.SetActive(false);
            ShowStartCaption(Text.bossWaitTime);
            StartBtnObject?.SetActive(false);
            StartNowBtnObject?.SetActive(false);
            StartNowTimestoneBtnObject?.SetActive(false);
            // Ends a battle that is under way in this mode; a player still on the panel has
            // nothing to finish.
            if (TournamentData.NowTournament && TournamentData.NowBossBattle) TournamentControl.TournamentEnd();
            return;
        }
        // 3725 seconds gives 1, 2 and 5, shown as 01:02:05.
        bb_displayHours = bb_restSec / 3600;
        bb_displayMinutes = bb_restSec % 3600 / 60;
        bb_displaySeconds = bb_restSec % 60;
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", bb_displayHours, bb_displayMinutes, bb_displaySeconds);
        BossBattleLeftTimeText?.text = string.Format(CultureInfo.InvariantCulture, tournamentEndTimeFormat, clock);
        bb_restSec--;
    }

    void ShowStartCaption(Text text)
    {
        if (StartBossBattleText == null) return;
        StartBossBattleText.gameObject.SetActive(true);
        StartBossBattleText.text = TournamentTextControl.GetTournamentText(text);
    }

    // A boss battle already under way takes no second start, so nothing is spent twice.
    static bool Started => TournamentData.NowBossBattle;

    public void TournamentStartBtnClicked()
    {
        if (Started || restSec > 0) return;
        StartTournament();
    }

    public void TournamentStartNowBtnClicked()
    {
        if (Started) return;
        // Held in a local so that the answer spends the price the question named, though the
        // countdown may lower FairyStoneAmount while it is open.
        var price = FairyStoneAmount;
        if (price >= ItemData.CurrentFairyStone)
        {
            PopUpControl.NotEnoughFairyStone();
            return;
        }
        var question = string.Format(CultureInfo.InvariantCulture, LocalizedString.val(LocalizedString.TextKey.UseFairyStone) ?? "", price);
        PopUpControl.Show("", question, LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, () =>
        {
            // A battle may have started or the balance changed since the question came up, so both
            // are tested again before anything is spent.
            if (Started || price >= ItemData.CurrentFairyStone) return;
            ItemData.ReduceFairyStone(price);
            StartEarly();
        });
    }

    public void TournamentStartTimeStoneNowBtnClicked()
    {
        if (Started) return;
        var price = TimeStoneAmount;
        if (price >= ItemData.TimeStoneAmount) return;
        ItemData.ReduceTimeStone(price);
        // Counted after the price was read: this use pays the old rate, and the next tick of a
        // minute or more sets the higher one.
        TournamentData.TodayTimeStoneUseCount += 1;
        StartEarly();
    }

    /// <summary>
    /// Both early starts come here once paid; the wait is dropped and its countdown stopped, so no
    /// later tick changes the buttons.
    /// </summary>
    void StartEarly()
    {
        restSec = 0;
        CancelInvoke(nameof(CountDownInvoke));
        StartTournament();
    }

    public void EndBtnClicked()
    {
        if (Started) return;
        CancelInvoke(nameof(CountDownInvoke));
        HideStartPanel();
        TournamentControl.current?.EndTournament();
        StageControl.EndTournament();
    }

    public void StartTournament()
    {
        StageControl.current?.tournamentStartBtnClicked();
        HideStartPanel();
        // This write also redraws the quest rows, which may pay boss tickets for this very start.
        TournamentData.TodayPlayCount += 1;
    }

    public void SetText()
    {
        ExplainText?.text = TournamentTextControl.GetTournamentText(Text.nextBossBattle);
        StartBtnText?.text = TournamentTextControl.GetTournamentText(Text.start);
        StartNowBtnText?.text = TournamentTextControl.GetTournamentText(Text.startNow);
        StartBossBattleText?.text = TournamentTextControl.GetTournamentText(Text.statBossBattle);
        EndBtnText?.text = TournamentTextControl.GetTournamentText(Text.endBattle);
        // Dropped so that the next window tick fetches the pattern in the new language.
        _tournamentEndTimeFormat = null;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
