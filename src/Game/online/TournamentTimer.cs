using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Online;

/// <summary>The 60-second clock of each boss in the boss battle; running out ends the battle.</summary>
public class TournamentTimer : Behaviour
{
    public static TournamentTimer? current;

    /// <summary>Seconds on the clock for each boss.</summary>
    public static int Timelimit = 60;

    /// <summary>The clock shows its value without counting down; a killed boss sets it, the next start clears it.</summary>
    public static bool pause;

    public int restSec;
    public int displayMinutes;
    public int displaySeconds;
    public int roundedRestSeconds;
    public bool NowCountDown;
    public GameObject? TimerObject;
    public Label? TimerText1;
    public Label? TimerText2;
    public Color BounceColor = Color.red;
    public Vector3 bounceScale = new(2.5f, 2.5f, 2.5f);

    protected override void Awake() => current = this;

    public void StartTimer()
    {
        ShowTimerText(true);
        restSec = Timelimit;
        pause = false;
        displayMinutes = displaySeconds = roundedRestSeconds = 0;
        if (!NowCountDown) InvokeRepeating(nameof(CountDownInvoke), 0f, 1f);
    }

    /// <summary>Stops the clock at rest size: the end freezes the game, which would hold a bounce mid-swell over the buttons beside it.</summary>
    public void StopTimer()
    {
        NowCountDown = false;
        CancelInvoke(nameof(CountDownInvoke));
        if (TimerObject == null) return;
        Tweens.Kill(TimerObject.transform);
        TimerObject.transform.localScale = Vector3.One;
    }

    /// <summary>Shows or hides the clock; a hidden clock has no time left.</summary>
    public void ShowTimerText(bool show)
    {
        TimerObject?.SetActive(show);
        if (!show) restSec = 0;
    }

    public void CountDownInvoke()
    {
        NowCountDown = true;
        roundedRestSeconds = restSec;
        displayMinutes = roundedRestSeconds / 60;
        displaySeconds = roundedRestSeconds % 60;
        var text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", displayMinutes, displaySeconds);
        TimerText1?.text = text;
        TimerText2?.text = text;
        if (!pause) restSec--;
        if (restSec < 10)
        {
            Debug.Log("bounceStart");
            BounceTimer();
            TimerText2?.color = BounceColor;
        }
        else
        {
            TimerText2?.color = Color.white;
        }
        if (restSec <= 0) TournamentControl.TournamentEnd();
    }

    public void BounceTimer() => TimerObject?.transform.TweenScale(bounceScale, 0.5f).SetLoops(2, LoopType.Yoyo);

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        Timelimit = 60;
        pause = false;
    }
}
