using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Battle;

/// <summary>
/// The fairy-bomb controller of the battle: one tap, or one shot of the automatic fire, sends a fairy at the
/// fighting enemy; fired fairies come back one per recharge period.
/// </summary>
public class FairyAttackControl : Behaviour
{
    public delegate void FairyAttackEvent();

    const float GaugeStep = 0.05f;
    const float FirstDamageRefresh = 1f;

    public static FairyAttackControl? current;

    /// <summary>Raised when a fairy is fired and when one comes back.</summary>
    public static event FairyAttackEvent? fairyAttackEvent;

    public Slider? FairyRepairGage;
    public EnemyControl? enemyControl;
    public GameObject? FairyAutoBombingOffBtn;
    public Label? FairyAutoBombingBtnText;
    public Image? FairyAutoBombingBtnImage;
    public Color FairyAutoBombingOnColor = Color.white;
    public Color FairyAutoBombingOffColor = Color.gray;

    /// <summary>Damage of one bomb, refreshed on fairy-level and pet changes only.</summary>
    public long FairyAttackDamage;

    /// <summary>The automatic-fire loop runs; once started it runs until the game ends.</summary>
    public bool nowFairyAutoFire;

    /// <summary>Seconds one fired fairy needs to come back.</summary>
    public float refairTime = 1f;

    /// <summary>Interval of the automatic fire, set by the automatic-fire level.</summary>
    public WaitForSeconds? AutoFireDelay;

    /// <summary>The recharge period, 1 s until the charge-speed level sets it.</summary>
    public WaitForSeconds RepairDelay = new(1f);

    readonly WaitForSeconds delay = new(GaugeStep);
    Coroutine? gaugeRoutine;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        Invoke(nameof(ChangeFairyAttackDmg), FirstDamageRefresh);
        FairyAttackData.FairyAddedAttackLvChangeEvent += ChangeFairyAttackDmg;
        PetControl.petEquiped += ChangeFairyAttackDmg;
        SetRepairDelay();
        AutoFire();
        setFairyBombingBtn();
    }

    public void ChangeFairyAttackDmg() => FairyAttackDamage = FairyAttackData.FairyAttackPoint;

    /// <summary>Fires one bomb, when the enemy fights and a fairy is at home.</summary>
    public void FairyAttack()
    {
        if (enemyControl is null || !enemyControl.NowAttack || FairyAttackData.LeftFairycount < 1) return;
        FairyAttackData.FiredFairyCount++;
        if (FairyAttackData.FiredFairyCount == 1) StartCoroutine(FairyRepair());
        MissionData.current?.SetMissionValue(Mission.fairybombUse, 1);
        fairyAttackEvent?.Invoke();
        FairyAttackObjectPool.current?.GetPooledItem();
        if (TournamentData.NowTournament) TournamentData.TodayFairyAttackCount += 1;
    }

    // One fairy comes back per period; a recharge-speed change takes effect at the next wait.
    IEnumerator FairyRepair()
    {
        while (FairyAttackData.FiredFairyCount > 0)
        {
            FairyRepairGage?.gameObject.SetActive(true);
            if (gaugeRoutine is not null) StopCoroutine(gaugeRoutine);
            gaugeRoutine = StartCoroutine(RepairGage(refairTime));
            yield return RepairDelay;
            FairyAttackData.FiredFairyCount--;
            fairyAttackEvent?.Invoke();
        }
        if (FairyAttackData.FiredFairyCount == 0) FairyRepairGage?.gameObject.SetActive(false);
    }

    // The gauge fills from empty to full over one recharge period. It advances by the game time that really
    // passed, since a step of 0.05 s ends on the first frame after it and would fall behind.
    IEnumerator RepairGage(float period)
    {
        var running = 0f;
        var last = Time.time;
        SetRepairGage(0f);
        while (running <= period)
        {
            yield return delay;
            running += Time.time - last;
            last = Time.time;
            SetRepairGage(period > 0 ? Math.Min(1f, running / period) : 1f);
        }
        gaugeRoutine = null;
    }

    public void SetRepairGage(float value) => FairyRepairGage?.value = value;

    /// <summary>
    /// Takes the interval of the automatic-fire level and starts the loop once. A level change while the loop
    /// runs shortens the wait from the next pass on.
    /// </summary>
    public void AutoFire()
    {
        var level = GameData.fariyBombingAutoFireLv;
        if (level <= 0) return;
        AutoFireDelay = new WaitForSeconds(UpgradeData.FairyBombingAutoFireRate(level));
        if (nowFairyAutoFire) return;
        nowFairyAutoFire = true;
        StartCoroutine(FairyAutoFire());
    }

    public void SetRepairDelay()
    {
        refairTime = UpgradeData.FairyChargeSpeed(GameData.fairyChargeSpeedLv);
        RepairDelay = new WaitForSeconds(refairTime);
    }

    // The first pass fires at once; a wait of 0 or less (levels past the top) resumes on the next frame.
    IEnumerator FairyAutoFire()
    {
        while (true)
        {
            if (!GameData.fairyAutoFireOff) FairyAttack();
            yield return AutoFireDelay;
        }
    }

    /// <summary>The automatic-fire switch: hidden until automatic fire is bought, else showing its state.</summary>
    public void setFairyBombingBtn()
    {
        if (GameData.fariyBombingAutoFireLv <= 0)
        {
            FairyAutoBombingOffBtn?.SetActive(false);
            return;
        }
        FairyAutoBombingOffBtn?.SetActive(true);
        ShowSwitch();
    }

    public void FairyAutoBombingBtnOffBtnClicked()
    {
        GameData.fairyAutoFireOff = !GameData.fairyAutoFireOff;
        ShowSwitch();
    }

    void ShowSwitch()
    {
        var off = GameData.fairyAutoFireOff;
        FairyAutoBombingBtnText?.text = off ? "OFF" : "ON";
        FairyAutoBombingBtnImage?.color = off ? FairyAutoBombingOffColor : FairyAutoBombingOnColor;
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        fairyAttackEvent = null;
    }
}
