/*
 * Runs one potion button from the press until it is ready again. BtnClicked applies the potion,
 * stores the cool-down and calls findCoolTime, which either starts the CountDown coroutine or
 * shows the button as ready. Meanwhile nowCooltime blocks further presses. The static timeTravel
 * event leads to SetDefalut, which breaks off a running countdown.
 */
using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Battle;

/// <summary>
/// One potion button beside the field: the dragon potion sends the hero berserk, the two others heal him.
/// After a press the button cools down in real time, faster while the game runs sped up; nothing is stored,
/// so every start finds the buttons ready.
/// </summary>
public class BerserkBtn : Behaviour
{
    public enum PotionType
    {
        Berserk = 0,
        HpPotion1 = 1,
        HpPotion2 = 2,
    }

    public PotionType potionType;
    public HeroControl? heroCon;

    /// <summary>The filled picture: 1 is ready.</summary>
    public Image? BackImage;

    /// <summary>The cool-down timer, shown only while cooling.</summary>
    public Label? TimerLabel;

    public bool nowCooltime;
    public int restSec;
    /// <summary>
    /// The cool-down as it stood at the press, used as the divisor of the fill. cooltimeSec is
    /// worked out anew at each read, so an upgrade bought meanwhile would otherwise make the
    /// picture jump.
    /// </summary>
    public int temp_cooltimeSec;
    public int roundedRestSeconds;
    public int displayMinutes;
    public int displaySeconds;

    Coroutine? countDown;

    /// <summary>The whole cool-down of this button's potion, in seconds.</summary>
    public int cooltimeSec => potionType == PotionType.Berserk
        ? UpgradeData.DragonPotionCoolTime - TimeStoneData.DragonPotionReduceCoolTime - Accessory(AccessoryData.Ability.dpCoolReduce)
        : UpgradeData.PotionBasicCoolTime - TimeStoneData.PotionReduceCoolTime;

    static int Accessory(AccessoryData.Ability ability) => AccessoryManager.current?.AccessoryEffect(ability) ?? 0;

    protected override void Start()
    {
        StageControl.timeTravel += SetDefalut;
        restSec = 0;
        findCoolTime();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is static and would otherwise keep calling a destroyed button.
        StageControl.timeTravel -= SetDefalut;
    }

    public void BtnClicked()
    {
        if (nowCooltime || heroCon is null || heroCon.Die) return;
        switch (potionType)
        {
            case PotionType.Berserk:
                SoundControl.Berserk();
                heroCon.SetBerserker();
                MissionData.current?.SetMissionValue(Mission.berserkUse, 1);
                break;
            case PotionType.HpPotion1:
                // The accessory effect counts in hundredths on top of the basic rate: an effect of
                // 5 heals a further 0.05 of HP. The second potion goes without this bonus.
                var heal = BattleMath.ToLong((UpgradeData.PotionHealRate + Accessory(AccessoryData.Ability.hpPotionPer) * 0.01f) * (float)heroCon.HP);
                MissionData.current?.SetMissionValue(Mission.healUse, 1);
                Debug.Log("HealAmount : " + heal.ToString(CultureInfo.InvariantCulture));
                heroCon.HealHero(heal);
                break;
            case PotionType.HpPotion2:
                heroCon.HealHero(BattleMath.ToLong(UpgradeData.PotionHealRate * (float)heroCon.HP));
                break;
        }
        // If the reductions bring the cool-down to zero or below, findCoolTime leaves the button
        // ready at once.
        temp_cooltimeSec = restSec = cooltimeSec;
        findCoolTime();
    }

    /// <summary>
    /// Only stores the number: a running countdown goes on from it at its next pass, but none is
    /// started.
    /// </summary>
    public void SetRestSec(int sec) => restSec = sec;

    void findCoolTime()
    {
        if (restSec > 0)
        {
            nowCooltime = true;
            TimerLabel?.gameObject.SetActive(true);
            countDown = StartCoroutine(CountDown());
            return;
        }
        nowCooltime = false;
        TimerLabel?.gameObject.SetActive(false);
        BackImage?.fillAmount = 1f;
    }

    IEnumerator CountDown()
    {
        while (restSec > 0)
        {
            ShowTimer();
            restSec--;
            // Taken after the decrement, so the fill runs one step ahead of the timer. With a
            // cool-down of 4 the passes fill 0.25, 0.5, 0.75 and 1, and the button becomes ready
            // on the fourth pass, after three waits.
            var fill = 1f - (float)restSec / temp_cooltimeSec;
            BackImage?.fillAmount = fill;
            if (fill >= 1f)
            {
                nowCooltime = false;
                TimerLabel?.gameObject.SetActive(false);
            }
            Debug.Log("CountDown");
            // The delay is read again for each step, so a speed-up that starts midway shortens the
            // steps still to come.
            yield return RoutineUtilAlt.WaitForRealSeconds(getDelay());
        }
        restSec = 0;
        nowCooltime = false;
        countDown = null;
    }

    void ShowTimer()
    {
        roundedRestSeconds = restSec;
        displayMinutes = roundedRestSeconds / 60;
        displaySeconds = roundedRestSeconds % 60;
        TimerLabel?.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", displayMinutes, displaySeconds);
    }

    // The cool-down keeps pace with a sped-up battle.
    static float getDelay()
    {
        var speedUp = SpeedUpData.current;
        // The double-speed flag counts only while a speed-up is on: a step then lasts 0.5 s with
        // it and 0.75 s without.
        if (speedUp is null || !(speedUp.PermernentSpeedUp || speedUp.speedUpStarted)) return 1f;
        return speedUp.PermernentDoubleSpeed ? 0.5f : 0.75f;
    }

    /// <summary>After a time travel every button is ready, its cool-down over for good.</summary>
    public void SetDefalut()
    {
        if (BackImage is not null) Tweens.Kill(BackImage);
        // Clearing restSec alone would not do: a routine still waiting could wake after a new
        // press and count down beside the new one.
        if (countDown is not null) StopCoroutine(countDown);
        countDown = null;
        restSec = 0;
        BackImage?.fillAmount = 1f;
        nowCooltime = false;
        TimerLabel?.gameObject.SetActive(false);
    }
}
