using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>A fighter's health and its gauge: bar, slider, optional circle and label.</summary>
public class GageControl : Behaviour
{
    public enum GageType
    {
        Hero = 0,
        Enemy = 1,
    }

    public delegate void gageEvent();

    const float ShakeTime = 0.3f;
    const float ShakeStrength = 5f;
    const int ShakeVibrato = 30;

    public long HP;
    public Transform? HpGage;
    public float fullHp = 7;
    public long currentHp;
    public Slider? GageSlider;
    public ShadowText? HpLabel;
    public Image? GageCircle;
    public GageType type;
    Vector3 _sliderPostion;
    Vector3 _gageCirclePosition;
    public bool nowShake;

    /// <summary>An enemy gauge reached zero.</summary>
    public static event gageEvent? DieEvent;

    /// <summary>The hero's gauge reached zero.</summary>
    public static event gageEvent? HeroDown;

    protected override void Awake()
    {
        if (GageSlider is not null) _sliderPostion = GageSlider.transform.localPosition;
        if (GageCircle is not null) _gageCirclePosition = GageCircle.transform.localPosition;
    }

    /// <summary>Draws a full gauge whatever the health; the label still tells the truth.</summary>
    public void SetHpGage()
    {
        HpGage?.localScale = new Vector3(7f, 1f, 1f);
        GageSlider?.value = 1f;
        GageCircle?.fillAmount = 1f;
        SetText();
    }

    /// <summary>Draws the gauge at the health ratio.</summary>
    public void gageSetting()
    {
        // A fighter without maximum health draws empty rather than dividing by zero.
        var ratio = HP > 0 ? (double)currentHp / HP : 0d;
        if (HpGage is not null)
        {
            var scale = HpGage.localScale;
            HpGage.localScale = new Vector3((float)(ratio * fullHp), scale.Y, scale.Z);
        }
        GageSlider?.value = (float)ratio;
        GageCircle?.fillAmount = (float)ratio;
        SetText();
    }

    public void HealGage() => gageSetting();

    public void SetText() => HpLabel?.text =
        currentHp.ToString(CultureInfo.InvariantCulture) + " / " + HP.ToString(CultureInfo.InvariantCulture);

    /// <summary>Follows a loss of health; at zero the fighter's event is raised, on every call.</summary>
    public void reduceGage()
    {
        if (currentHp <= 0)
        {
            currentHp = 0;
            if (type == GageType.Enemy) DieEvent?.Invoke();
            else HeroDown?.Invoke();
        }
        gageSetting();
        shakeGage();
    }

    /// <summary>Shakes the slider and circle; a drop during a shake does not restart it.</summary>
    public void shakeGage()
    {
        if (nowShake) return;
        nowShake = true;
        var strength = new Vector3(ShakeStrength);
        if (GageSlider is not null)
        {
            GageSlider.transform.localPosition = _sliderPostion;
            GageSlider.transform.TweenShakePosition(ShakeTime, strength, ShakeVibrato, 0f, false).OnComplete(shakeEnd);
        }
        if (GageCircle is not null)
        {
            GageCircle.transform.localPosition = _gageCirclePosition;
            GageCircle.transform.TweenShakePosition(ShakeTime, strength, ShakeVibrato, 0f, false);
        }
        // Without a slider nothing would end the shake, so it ends at once.
        if (GageSlider is null) shakeEnd();
    }

    void shakeEnd()
    {
        nowShake = false;
        GageSlider?.transform.localPosition = _sliderPostion;
        GageCircle?.transform.localPosition = _gageCirclePosition;
    }

    [StaticReset]
    static void ResetStatics()
    {
        DieEvent = null;
        HeroDown = null;
    }
}
