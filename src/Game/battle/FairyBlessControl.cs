using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Battle;

/// <summary>
/// The fairy blessing's count-down: it keeps the seconds left stored, so a blessing survives a restart, and
/// announces the start and the end of the blessing.
/// </summary>
public class FairyBlessControl : Behaviour
{
    public delegate void FairyBlessEvent();

    public static FairyBlessControl? current;

    public static event FairyBlessEvent? FairyBlessStart;
    public static event FairyBlessEvent? FairyBlessEnd;

    /// <summary>Where the count-down is shown; the shop's blessing cell hands its label over.</summary>
    public Label? SubTextLabel;

    /// <summary>The count-down's own copy of the seconds left.</summary>
    public int displayRestSec;

    public int roundedRestSeconds;
    public int displayMinutes;
    public int displaySeconds;

    bool _nowCooltime;
    readonly WaitForSeconds second = new(1f);
    Coroutine? countDown;

    /// <summary>A blessing is running; setting it announces the start or the end.</summary>
    public bool nowCooltime
    {
        get => _nowCooltime;
        set
        {
            _nowCooltime = value;
            if (value) FairyBlessStart?.Invoke();
            else FairyBlessEnd?.Invoke();
        }
    }

    protected override void Awake() => current = this;

    // A blessing left running at the last quit goes on with the seconds that were left.
    protected override void Start()
    {
        displayRestSec = GameData.BlessRemainTime;
        if (displayRestSec <= 0) return;
        nowCooltime = true;
        ShowRestSec();
        countDown = StartCoroutine(CountDown());
    }

    /// <summary>Starts a blessing whose length the caller has stored; a count-down still running gives way to it.</summary>
    public void setTime(int sec)
    {
        if (countDown is not null) StopCoroutine(countDown);
        nowCooltime = true;
        displayRestSec = GameData.BlessRemainTime;
        ShowRestSec();
        countDown = StartCoroutine(CountDown());
    }

    public void SetText(Label label) => SubTextLabel = label;

    void ShowRestSec()
    {
        roundedRestSeconds = displayRestSec;
        displaySeconds = roundedRestSeconds % 60;
        displayMinutes = roundedRestSeconds / 60;
        SubTextLabel?.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", displayMinutes, displaySeconds);
    }

    // Writes its own copy back every second, so a reset of the stored time does not cut the blessing short.
    IEnumerator CountDown()
    {
        while (displayRestSec > 0)
        {
            yield return second;
            displayRestSec--;
            GameData.BlessRemainTime = displayRestSec;
            ShowRestSec();
        }
        countDown = null;
        nowCooltime = false;
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        FairyBlessStart = null;
        FairyBlessEnd = null;
    }
}
