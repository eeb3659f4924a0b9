using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>
/// The play-time reward over "payment": 1440 steps of 10 game seconds, then 7 to 14 fairy stones and a
/// dialog. The steps left survive restarts; the next count-down starts once the dialog is confirmed.
/// </summary>
public class PaymentData : Behaviour
{
    public const string payment_key = "payment";
    public const string daily_key = "dailyPayment";
    public const int DailyInterval = 1440;

    const float StepSeconds = 10f;
    const int FewestStones = 7, MostStones = 14;

    public static PaymentData? current;

    static readonly WaitForSeconds Step = new(StepSeconds);

    /// <summary>The steps left; absent reads 1440 and writes nothing.</summary>
    public int DailyPayTime
    {
        get
        {
            var stored = SaveData.data[payment_key][daily_key];
            return stored == null ? DailyInterval : stored.AsInt;
        }
        set => SaveData.setInt(payment_key, daily_key, value);
    }

    protected override void Awake() => current = this;

    protected override void Start() => DailyPay();

    /// <summary>Starts the count-down a second from now; also the dialog's button.</summary>
    public void DailyPay() => Invoke(nameof(CheckPayment), 1f);

    public void CheckPayment() => StartCoroutine(CountDown());

    IEnumerator CountDown()
    {
        while (DailyPayTime > 0)
        {
            yield return Step;
            DailyPayTime -= 1;
        }
        var stones = GameRandom.Range(FewestStones, MostStones + 1);
        ItemData.AddFairyStone(stones);
        DailyPayTime = DailyInterval;
        PaymentControl.ShowPaid(stones, DailyPay);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
