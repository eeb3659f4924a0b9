using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>The play-time reward's dialog.</summary>
public static class PaymentControl
{
    /// <summary>Tells of the stones paid; its one button runs <paramref name="confirmed"/>.</summary>
    public static void ShowPaid(int stones, Action confirmed) =>
        PopUpControl.Show(LocalizedString.val(Key.Congratulation),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizedString.val(Key.Payment) ?? "{0}", stones),
            LocalizedString.val(Key.OK), confirmed);
}
