/*
 * Drives the main scene into a chosen moment, draws it through a real window into an image file
 * and checks the image's size. Start sets up the save and presses start, the test steps the host
 * until the scene is ready, and Shoot runs the window on that same host. Assertions on the game's
 * state accompany the pictures, since an image of the right size does not prove that the wanted
 * object is shown. Without a display the tests are skipped.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.battle;

/// <summary>
/// Photographs of the fairies, potions, time travel and extreme mode through the window backend: the busy
/// field, the boss fairy's line, the time-stone tab, the travel's panel and the extreme-mode question.
/// </summary>
public sealed class FairyScreenshotTests : GameShotFixture
{
    const int Seed = 11;

    /// <summary>
    /// The order matters: the scene is loaded before the levels are written, beforeStart may then
    /// overrule them, and the first step comes after both. The stage is set after that step and
    /// before the start button is pressed.
    /// </summary>
    void Start(int stage, int attackLevel, Action? beforeStart = null, int hpLevel = 60)
    {
        // A fixed seed makes the random draws repeat, so a picture can be compared between runs.
        GameRandom.Seed(Seed);
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        GameData.HeroHpLv = hpLevel;
        GameData.HeroAttackLV = attackLevel;
        beforeStart?.Invoke();
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = stage;
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();
    }

    Screenshot Shoot(string file)
    {
        // The window takes over the host the test has been stepping, so the picture shows the
        // state reached so far.
        var window = new WindowHost(host, new RunLimits(null, 2), Fonts);
        var path = Path.Combine(ShotFolder, file);
        window.Run(path);
        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        return shot;
    }

    [SkippableFact]
    public void The_field_shows_the_fairy_gold_a_bomb_in_flight_a_cooling_potion_the_blessing_fairy_and_the_exit_button()
    {
        // The check comes before Start, so a machine without a display does no work and reports a
        // skip, not a failure.
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Start(7, 3, () =>
        {
            GameData.FairyCount = 3;
            GameData.FairyRewardAmount = 12_340;
            GameData.BlessRemainTime = 37;
            GameData.nowExtremeMode = true;
            GameData.fariyBombingAutoFireLv = 1;
            // Automatic fire is bought but switched off: its switch appears in the picture, while
            // the bombs come from the two throws below.
            GameData.fairyAutoFireOff = true;
        }, hpLevel: 2000);
        var enemy = EnemyControl.current!;
        // Waits at most 10 game seconds for the fight; the assertion further down reports it if
        // the fight did not start or is already over.
        for (var s = 0; s < 100 && !enemy.NowAttack; s++) host.StepGameSeconds(0.1);
        host.StepGameSeconds(2.5);
        EngineObject.FindObjectsOfType<BerserkBtn>().Single(b => b.potionType == BerserkBtn.PotionType.HpPotion1).BtnClicked();
        host.StepRealSeconds(3);
        // The two throws are 0.3 s apart and the picture follows 0.6 s after the second, which
        // leaves a bomb in the air.
        FairyAttackControl.current!.FairyAttack();
        host.StepGameSeconds(0.3);
        FairyAttackControl.current.FairyAttack();
        host.StepGameSeconds(0.6);
        Assert.True(HeroControl.current!.currentHp > 0 && enemy.NowAttack, "the fight is over");
        Assert.Contains(FairyAttackObjectPool.current!.PooledItems, b => b.Fire);

        var shot = Shoot("battle-fairies.png");
        // A blank or barely drawn window has few colours, so more than 300 tells a drawn field
        // from an empty one.
        Assert.True(shot.DistinctColours() > 300);
        Assert.True(SummonerControl.current!.ExtremeModeExitBtn!.activeSelf);
        Assert.True(HeroControl.current!.NowBless);
    }

    [SkippableFact]
    public void The_boss_fairy_calls_from_its_balloon()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Start(20, 52);
        // Up to 90 game seconds are allowed for the boss to fall and its fairy to show. The flag
        // is checked again after the wait below, because the fairy could have left by then.
        for (var s = 0; s < 900 && !FariyEffectControl.fairyShow; s++) host.StepGameSeconds(0.1);
        // After the boss's curtain, before the manager has gathered the drops and run to the fairy.
        host.StepGameSeconds(3.1);
        Assert.True(FariyEffectControl.fairyShow);

        var shot = Shoot("battle-boss-fairy.png");
        Assert.True(shot.DistinctColours() > 300);
        Assert.False(string.IsNullOrEmpty(FariyEffectControl.current!.FairyTalkLabel!.text));
    }

    [SkippableFact]
    public void The_time_stone_tab_offers_the_time_travel()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Start(150, 200);
        host.StepGameSeconds(2);
        // The enum's value is the index into the toggles, so the enum and the tab order in the
        // scene must stay in step.
        EngineObject.FindObjectOfType<BottomToggleController>()!.toggles[(int)BottomMenu.timestone].isOn = true;
        host.StepGameSeconds(0.5);

        Shoot("time-stone-tab.png");
        Assert.True(TimeTravel.current!.TimeTravelGoBtn!.gameObject.activeInHierarchy);
    }

    [SkippableFact]
    public void The_time_travel_panel_lists_the_reward()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Start(150, 200);
        host.StepGameSeconds(2);
        TimeTravel.current!.BtnClicked();
        // Real seconds are stepped so that the wait does not depend on the game's time scale.
        host.StepRealSeconds(0.5);

        Shoot("time-travel-panel.png");
        Assert.True(TimeTravel.current.TimeTravelUI!.activeSelf);
    }

    [SkippableFact]
    public void The_extreme_mode_question_stands_over_the_panel()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Start(150, 200);
        host.StepGameSeconds(2);
        TimeTravel.current!.BtnClicked();
        host.StepRealSeconds(0.5);
        // The question is asked from the open panel, so the panel is opened and given time first.
        // The last assertion looks at the shared pop-up, not at the panel.
        TimeTravel.current.ExtremeModeGoBtnClicked();
        host.StepRealSeconds(0.5);

        Shoot("extreme-dialog.png");
        Assert.True(PopUpControl.Instance.nowPopUpShow);
    }
}
