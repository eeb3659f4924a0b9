using System.Globalization;
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>A floating number in the world: a hit's damage, or a count shown over something.</summary>
public class TextControl : Behaviour
{
    const float DamageSeconds = 0.5f;

    public Renderer? damageRender;
    public WorldText? damageTextLabel;

    /// <summary>The sorting layer the number draws on, by name.</summary>
    public string Layer = "";

    public Vector3 nomalSize = new(-1.5f, 1.5f, 1f);
    public Vector3 criticalSize = new(-2.5f, 2.5f, 1.5f);

    protected override void Awake() => damageRender?.sortingLayerName = Layer;

    /// <summary>Shows a hit's damage, larger for a critical hit, and hides it half a second later.</summary>
    public void SetDamage(long damage, bool critical, bool isBuff)
    {
        transform.localScale = critical ? criticalSize : nomalSize;
        damageTextLabel?.text = damage.ToString(CultureInfo.InvariantCulture);
        Invoke(nameof(deactive), DamageSeconds);
    }

    /// <summary>Shows a whole number at plain size until something hides it.</summary>
    public void ShowNum(int num)
    {
        transform.localScale = Vector3.One;
        damageTextLabel?.text = num.ToString(CultureInfo.InvariantCulture);
    }

    void deactive() => gameObject.SetActive(false);
}
