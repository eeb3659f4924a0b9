using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;
using static Brambleward.Game.Companions.Summoner;

namespace Brambleward.Game.Tests.companions;

/// <summary>Photographs the summoner tab in play: locked, ready, cooling and summoning cells, then the upgrade pop-up.</summary>
public sealed class SummonerScreenshotTests : GameShotFixture
{
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    [SkippableTheory]
    // Pop-up open, how far the list is scrolled down, photograph.
    [InlineData(false, 0f, "summoner-tab.png")]
    [InlineData(false, 420f, "summoner-tab-scrolled.png")]
    [InlineData(true, 0f, "summoner-upgrade.png")]
    [InlineData(false, -1f, "summoner-moon.png")]
    public void The_summoner_tab_shows_its_cells_in_every_state(bool popUp, float scroll, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();
        SummonData.AddRune(120);
        ItemData.AddFairyStone(450);
        SummonData.setSummonerLv(death, 2);
        SummonData.setSummonerLv(ancestor, 3);
        SummonData.setSummonerLv(fariyKing, 1);
        SummonData.setCoolTime(fariyKing, 321);
        SummonData.setAutoSummon(death, true);
        host.StepGameSeconds(3);
        BottomToggleController.current!.toggles[(int)BottomMenu.summoner].isOn = true;
        host.StepGameSeconds(0.3);
        SummonerControl.current!.Summon(ancestor);
        host.StepGameSeconds(8);
        if (scroll < 0)
        {
            // The ancestor hovers; once it is gone the moon falls on the fighting enemy, photographed as it lands.
            SummonData.setSummonerLv(superMoon, 1);
            SummonData.setAutoSummon(superMoon, true);
            SummonerControl.current.Summon(superMoon);
            host.StepGameSeconds(23.9);
            Time.timeScale = 0f;
            scroll = 0;
        }
        var list = GameData.Instance.summonUIControl!.GetComponentInChildren<ScrollRect>()!.content!;
        list.anchoredPosition = new(0, scroll);
        if (popUp) SummonUpgradeControl.current!.Show(death, SummonerArt.Icons[0]);
        host.StepGameSeconds(0.2);
        var path = Path.Combine(ShotFolder, file);

        new WindowHost(host, new RunLimits(0.5, null), Fonts).Run(path);

        var shot = new Screenshot(path);
        Assert.True(shot.Count(new Rect(0, 0, shot.Width, shot.Height), Parchment, 30) > 20_000, "the cells are missing");
    }
}
