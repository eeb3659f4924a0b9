using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Battle;

/// <summary>The bag gauge of the battle screen and the bag-full flag the whole battle consults.</summary>
public class BagControl : Behaviour
{
    public delegate void BagControlEvent();

    public const string bagIsFull_key = "BagIsFull";

    // Full width of the second gauge.
    const float GaugeWidth = 231f;

    public static BagControl? current;

    public Image? BagGrothBar;
    public Animator? BounceAnim;
    public Image? BagGrothBar2;
    public Label? BagCapacityLabel2;
    public Label? BagCapacityShadow2;
    public Animator? BounceAnim2;
    public int bagCapacity = 10;
    public int currentCapacity;
    bool reread;
    public GameObject? FullIcon;

    public static event BagControlEvent? bagIsFullEvent;

    /// <summary>Kept in the preferences so a full bag stays full across restarts; every true write raises the event again.</summary>
    public static bool BagIsFull
    {
        get => Preferences.GetInt(bagIsFull_key) == 1;
        set
        {
            if (value) bagIsFullEvent?.Invoke();
            current?.FullIcon?.SetActive(value);
            Preferences.SetInt(bagIsFull_key, value ? 1 : 0);
        }
    }

    protected override void Awake() => current = this;

    // Removed first, so enabling the bag again never doubles a handler.
    protected override void OnEnable()
    {
        base.OnEnable();
        ItemData.bagUpgrade -= BagUpgraded;
        ItemData.bagUpgrade += BagUpgraded;
        PetControl.petEquiped -= setBag;
        PetControl.petEquiped += setBag;
    }

    protected override void Start()
    {
        base.Start();
        setBag();
    }

    /// <summary>Takes capacity and content from the item model and redraws the gauge.</summary>
    public void setBag()
    {
        bagCapacity = ItemData.BagMaxCapacity;
        currentCapacity = ItemData.BagCurrentCapacity;
        changeBagVal((float)currentCapacity / (float)bagCapacity);
    }

    // Every store of the load or the level raises the model's bag event.
    void BagUpgraded()
    {
        setBag();
        reread = true;
    }

    /// <summary>Follows a change of n pieces the item model has stored; the gauge never shows less than 0.</summary>
    public void InputBag(int n)
    {
        // The model's store of the new load has already made the gauge re-read and redraw it; adding n again
        // would count the pieces twice, and a second redraw would announce a full bag twice.
        if (reread)
        {
            reread = false;
            MissionData.current?.maxItemCount = currentCapacity;
            return;
        }
        currentCapacity = Math.Max(currentCapacity + n, 0);
        MissionData.current?.maxItemCount = currentCapacity;
        changeBagVal((float)currentCapacity / (float)bagCapacity);
    }

    /// <summary>Redraws the gauge; the colour goes from green through yellow to red and is not limited, the size is.</summary>
    public void changeBagVal(float ratio)
    {
        BagIsFull = ratio >= 1f;
        var text = currentCapacity.ToString(CultureInfo.InvariantCulture) + "/" + bagCapacity.ToString(CultureInfo.InvariantCulture);
        BagCapacityLabel2?.text = text;
        BagCapacityShadow2?.text = text;
        Bounce(BounceAnim);
        Bounce(BounceAnim2);
        var colour = ratio < 0.51f ? new Color(2f * ratio, 1f, 0f, 1f) : new Color(1f, 1f - 2f * (ratio - 0.5f), 0f, 1f);
        var shown = Math.Min(ratio, 1f);
        if (BagGrothBar is not null)
        {
            BagGrothBar.color = colour;
            BagGrothBar.fillAmount = shown;
        }
        if (BagGrothBar2 is not null)
        {
            BagGrothBar2.color = colour;
            var rect = BagGrothBar2.rectTransform;
            rect.sizeDelta = new Vector2(shown * GaugeWidth, rect.sizeDelta.Y);
        }
    }

    // Plays the bounce from its start.
    static void Bounce(Animator? animation)
    {
        var bounce = animation?.runtimeAnimatorController?.defaultState;
        if (bounce is not null) animation!.Play(bounce.name);
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        bagIsFullEvent = null;
    }
}
