using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;
using static Brambleward.Game.Companions.PetData.PetSort;

namespace Brambleward.Desktop.Tests;

/// <summary>
/// A player with stones and runes buys the dragon, levels it and sets it breathing, then sets the ifrit to come
/// by itself; the program started again in a process of its own on the same data finds both at work.
/// </summary>
public class CompanionRunTests
{
    // Seconds of the ifrit's cool-down left when the first run quits, and game seconds of the second run.
    const int LeftAtQuit = 40, SecondRun = 25;

    // Where the dragon follows the hero fighting, on the 720×1280 screen from its bottom left, and its body's colour.
    static readonly Rect AboveTheHero = new(260, 840, 200, 160);
    static readonly Color DragonRed = Color.Hex("#E8413C");

    TestWorld world = null!;

    Host Host => world.Host;

    [Fact]
    public void The_dragon_and_the_ifrit_go_to_work_and_the_next_process_keeps_the_pets_out_and_the_cool_down()
    {
        using (world = new TestWorld("bw-desktop-", scriptedClock: false, typeof(GameScenes).Assembly))
        {
            Preferences.SetInt(GameStartControl._policyKey, 1);
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.MainView);
            Host.Step();
            TutorialChat.FirstTimeLoaded = false;
            GameData.CurrentStage = 30;
            GameData.HeroHpLv = 40;
            GameStartControl.current!.StartBtnClicked();
            Host.StepGameSeconds(1);
            // The new pet costs 1000 with nine owned, the dragon's two levels 100 and 400.
            ItemData.AddTimeStone(1500 - ItemData.TimeStoneAmount);
            ItemData.AddFairyStone(UpgradeData.AutoSummonAmount - ItemData.CurrentFairyStone);
            SummonData.AddRune(UpgradeData.SummonRuneCost);
            // Every kind but the dragon is owned, so the egg hatches the dragon.
            foreach (var kind in Enum.GetValues<PetData.PetSort>().Where(k => k is not Nopet and not Dragon)) PetData.AddPets(kind);
            GameRandom.Seed(3);

            Tab(BottomMenu.pet);
            var pets = PetControl.current!;
            Press(pets.newPetBtn!.gameObject);
            Yes();
            Host.StepGameSeconds(NewPetControl.HatchSeconds + 0.5);
            Assert.Contains(Dragon, PetData.OwnedPets);
            // The info view opens on the new pet.
            var levelUp = pets.petExplainView!.BtnContext!.transform.Find("LvUpBtn")!.gameObject;
            for (var i = 0; i < 2; i++)
            {
                Press(levelUp);
                Yes();
            }
            Assert.Equal((3, 0), (PetData.GetPetLv(Dragon), ItemData.TimeStoneAmount));
            pets.petExplainView.Close();
            Host.StepGameSeconds(0.5);
            Press(pets.Cells.First(c => c.gameObject.activeSelf && c.petSort == Dragon).BtnImage!.gameObject);
            Host.StepGameSeconds(0.3);
            var breath = PetDragonControl.current!;
            Assert.Equal((long)((HeroControl.current!.AttackPoint + FairyAttackData.FairyAttackPoint) * 1.5f), breath.damage);
            var enemy = breath.enemyControl!;
            var hpBefore = enemy.currentHp;
            Host.StepGameSeconds(3);
            Assert.True(enemy.currentHp < hpBefore || enemy.nowDie, "the breath hurt nothing");

            Tab(BottomMenu.summoner);
            var ifrit = GameData.Instance.summonUIControl!.Cells[(int)Summoner.ifrit];
            Press(ifrit.getNewSummonerObject!);
            Press(ifrit.SummonBtnObject!);
            Assert.True(SummonerControl.current!.nowSummon);
            Host.StepGameSeconds(61);
            Assert.Equal(SummonCell.summonBtnStat.autoSummonBuy, ifrit.state);
            Press(ifrit.autoSummonBuyObject!);
            Yes();
            Host.StepGameSeconds(1.1);
            Press(ifrit.SummonBtnObject!);
            Assert.True(SummonData.getAutoSummonUse(Summoner.ifrit));
            Tab(BottomMenu.inventory);
            Host.StepGameSeconds(SummonData.getCoolTime(Summoner.ifrit) + 1.5);
            Assert.Equal((true, Summoner.ifrit), (SummonerControl.current.nowSummon, SummonerControl.current._summonedSummoner));

            // The second summon's effect ends and its cool-down runs until little is left.
            Host.StepGameSeconds(UpgradeData.SummonerDuration(Summoner.ifrit) + 1);
            Host.StepGameSeconds(SummonData.getCoolTime(Summoner.ifrit) - LeftAtQuit);
            var left = SummonData.getCoolTime(Summoner.ifrit);
            Host.Quit();
            Host.Dispose();

            // In a window when there is a display, photographing its last frame for a person to look at.
            var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "companions-next-process.png");
            string[] run = GameProcess.HasDisplay ? ["--screenshot", shot] : ["--headless"];
            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), [.. run, "--autoplay", "--seconds", SecondRun.ToString(CultureInfo.InvariantCulture), "--data-dir", world.DataFolder]);
            Assert.True(code == 0, output);
            var tree = JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(world.DataFolder, "saveData.txt")), AES.aesKey));
            var summoners = tree["summonDatae"];
            // Carried over from the first run and counted down by the second run's game seconds, not started afresh.
            Assert.InRange(summoners["currentCoolTime"]["ifrit"].AsInt, left - SecondRun - 1, left - SecondRun + 2);
            Assert.Equal(("True", "False"), (summoners["autoSummonUse"]["ifrit"].Value, summoners["currentSummoned"]["ifrit"].Value));
            Assert.Equal(["Dragon"], tree["PetData"]["EquipedPets"].Children.Select(p => p["PetName"].Value));
            // The pet tab was never opened, yet the dragon's red body flies above the fighting hero.
            if (GameProcess.HasDisplay) Assert.True(new Screenshot(shot).Count(AboveTheHero, DragonRed, 24) > 50, "no dragon above the hero");

            // Loaded once more here: the dragon is on the field from the first frame, before any tab is opened.
            world.Restart();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.MainView);
            Host.StepFrames(3);
            Assert.True(PetControl.current!.Pets[(int)Dragon - 1].gameObject.activeSelf);
            Assert.False(PetControl.current.BackgroundObject!.activeSelf);
        }
    }

    void Tab(BottomMenu menu)
    {
        BottomToggleController.current!.toggles[(int)menu].isOn = true;
        Host.StepGameSeconds(0.3);
    }

    static void Press(GameObject button) => button.GetComponent<Button>()!.onClick.Invoke();

    // The dialog's opening and closing run in real time.
    void Yes()
    {
        Host.StepRealSeconds(0.35);
        Assert.True(PopUpControl.Instance.nowPopUpShow);
        PopUpControl.Instance.OKBtnClicked();
        Host.StepRealSeconds(0.25);
    }
}
