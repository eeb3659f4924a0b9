using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>A balance at the field's edge, shown as a plain decimal and kept current while it shows.</summary>
public class TopBarCounter : Behaviour
{
    public Func<long>? Balance;

    Label? amount;
    long shown = long.MinValue;

    protected override void Awake() => amount = GetComponent<Label>();

    // Read every frame rather than on an event: boss tickets spent on a costume are written without one.
    protected override void Update()
    {
        if (Balance is null) return;
        var now = Balance();
        if (now == shown) return;
        shown = now;
        amount?.text = now.ToString(CultureInfo.InvariantCulture);
    }
}
