/*
 * Brings the main scene to a chosen state, runs it in a window and saves a picture for each case.
 * The first test prepares one set of summoners and then branches: the moon moments freeze the
 * fight around the strike, and the others show the list with the ancestor running. The second test
 * crowds the field and photographs the summoner bar. Both are skipped without a display, and their
 * assertions catch only missing content, so the layout has to be judged from the pictures.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;
using static Brambleward.Game.Companions.Summoner;

namespace Brambleward.Game.Tests.companions;

/// <summary>
/// Photographs the summoner tab in play: the first explanation over ready and cooling cells with the ancestor
/// hovering, then summoning, locked and cooling cells side by side, the upgrade pop-up, and the moon's strike.
/// </summary>
public sealed class SummonerScreenshotTests : GameShotFixture
{
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    /// <summary>
    /// The first three differ only in how far the list is scrolled, PopUp adds the upgrade window,
    /// and the last two take the moon branch.
    /// </summary>
    public enum Moment { Tab, Scrolled, Bottom, PopUp, MoonFalling, MoonBurst }

    [SkippableTheory]
    [InlineData(Moment.Tab, "summoner-tab.png")]
    [InlineData(Moment.Scrolled, "summoner-tab-scrolled.png")]
    [InlineData(Moment.Bottom, "summoner-tab-bottom.png")]
    [InlineData(Moment.PopUp, "summoner-upgrade.png")]
    [InlineData(Moment.MoonFalling, "summoner-moon-falling.png")]
    [InlineData(Moment.MoonBurst, "summoner-moon.png")]
    public void The_summoner_tab_shows_its_cells_in_every_state(Moment moment, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        GameData.HeroHpLv = 2000;
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        // A sturdy enemy, so the fight still runs when the moon arrives.
        GameData.CurrentStage = 29;
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();
        SummonData.AddRune(120);
        ItemData.AddFairyStone(450);
        // Sets up the different cells: ifrit is given no level and stays locked, while fariyKing
        // is cooling with auto summon in use.
        SummonData.setSummonerLv(death, 2);
        SummonData.setSummonerLv(ancestor, 3);
        SummonData.setSummonerLv(fariyKing, 1);
        SummonData.setSummonerLv(superMoon, 1);
        SummonData.setCoolTime(fariyKing, 321);
        SummonData.setAutoSummon(fariyKing, true);
        SummonData.setAutoSummonUse(fariyKing, true);
        host.StepGameSeconds(9);
        BottomToggleController.current!.toggles[(int)BottomMenu.summoner].isOn = true;
        host.StepGameSeconds(0.3);
        var scroll = 0f;
        if (moment is Moment.MoonFalling or Moment.MoonBurst)
        {
            var moon = SummonerControl.current!.superMoon!;
            var enemy = EnemyControl.current!;
            // Waits up to 30 game seconds for the enemy to attack, so that the moon has a fight to
            // fall on.
            for (var s = 0; s < 600 && !enemy.NowAttack; s++) host.StepGameSeconds(0.05);
            SummonerControl.current.Summon(superMoon);
            // The moon strikes after about 2 seconds, so 1.75 catches it shortly before. For the
            // burst, the loop below goes on in fine steps of 0.02, for at most 12 seconds, until
            // the burst object is active.
            host.StepGameSeconds(moment == Moment.MoonFalling ? 1.75 : 0.05);
            for (var s = 0; s < 600 && moment == Moment.MoonBurst && !moon.Burst!.activeSelf; s++) host.StepGameSeconds(0.02);
            // Lets the burst develop a little before time is stopped.
            if (moment == Moment.MoonBurst) host.StepGameSeconds(0.2);
            // The game stands still, so the photograph catches the moon where it is.
            Time.timeScale = 0f;
        }
        else
        {
            // The moon's cell cools and the ancestor is 8 seconds into its summon, so one list
            // shows ready, cooling, summoning and locked cells.
            SummonData.setCoolTime(superMoon, 200);
            SummonerControl.current!.Summon(ancestor);
            host.StepGameSeconds(8);
            scroll = moment switch { Moment.Scrolled => 380f, Moment.Bottom => 580f, _ => 0f };
        }
        var list = GameData.Instance.summonUIControl!.GetComponentInChildren<ScrollRect>()!.content!;
        // Moves the content directly instead of dragging it; a larger value brings lower cells
        // into view.
        list.anchoredPosition = new(0, scroll);
        if (moment == Moment.PopUp) SummonUpgradeControl.current!.Show(death, SummonerArt.Icons[0]);
        host.StepGameSeconds(0.05);
        // The pop-up grows over real seconds, so this gives it time to open before the picture is
        // taken.
        host.StepRealSeconds(0.4);
        var path = Path.Combine(ShotFolder, file);

        new WindowHost(host, new RunLimits(0.5, null), Fonts).Run(path);

        var shot = new Screenshot(path);
        // Counts the pixels close to the parchment colour. More than 20,000 means that the page
        // was drawn, whatever its arrangement.
        Assert.True(shot.Count(new Rect(0, 0, shot.Width, shot.Height), Parchment, 30) > 20_000, "the cells are missing");
    }

    [SkippableFact]
    public void The_summoner_bar_lies_in_a_free_strip_of_a_crowded_field()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();
        // Every summoner gets a level, because the bar hides the button of a locked one and the
        // strip should be at its fullest.
        foreach (var s in Enum.GetValues<Summoner>()) SummonData.setSummonerLv(s, 1);
        SummonData.setCoolTime(fariyKing, 321);
        SummonData.setCoolTime(ifrit, 60);
        host.StepGameSeconds(3);
        SummonerControl.current!.Summon(ancestor);
        // Everything else that may show on the field's upper half at once.
        var canvas = GameObject.Find("Canvas")!;
        // These objects may be inactive, so the search includes hidden ones. First throws if a
        // name no longer exists, which makes a renamed object fail the test.
        foreach (var name in new[] { "FariyRewardObject", "AddedFairyGold", "ExtremeModeExitBtn", "TalkBallon" })
            canvas.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.name == name).gameObject.SetActive(true);
        host.StepGameSeconds(8);
        var path = Path.Combine(ShotFolder, "summoner-bar.png");

        new WindowHost(host, new RunLimits(0.5, null), Fonts).Run(path);

        // Checks only that every button is active; whether something covers the bar is seen in the
        // picture.
        Assert.All(GameObject.Find("SummonerUI")!.GetComponent<SummonerBar>()!.Buttons, b => Assert.True(b.activeInHierarchy));
    }
}
