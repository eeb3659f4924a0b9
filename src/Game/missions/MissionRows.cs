using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Missions;

/// <summary>What the rows of the three mission tabs draw alike: the gauge with its count, the mask, the bounce of a claim.</summary>
static class MissionRows
{
    public static void Progress(Slider? gauge, Label? value, double count, double need)
    {
        if (gauge != null)
        {
            gauge.minValue = 0;
            gauge.maxValue = (float)need;
            gauge.value = (float)count;
        }
        value?.text = "(" + Whole(count) + " / " + Whole(need) + ")";
    }

    static string Whole(double amount) => Math.Truncate(amount).ToString("#,##0", CultureInfo.InvariantCulture);

    public static void Mask(Image? mask, bool ready)
    {
        if (mask == null || MissionControl.current is not { } tab) return;
        mask.color = ready ? tab.ReadyCompleteColor : tab.ProgressColor;
    }

    /// <summary>The row hops 10 units and back.</summary>
    public static void Bounce(Transform row) => row.TweenLocalMoveY(row.localPosition.Y + 10, 0.15f).SetLoops(2, LoopType.Yoyo);
}
