/*
 * Plays one long session in the main scene: it buys and sends out a pet, summons the ifrit, buys
 * its automatic summoning, then saves and launches again. The steps depend on their order, as
 * later ones use the stones, unlocks and timers left by earlier ones. Presses go straight to the
 * buttons' click events, while waits advance game time so that hatching, breath and cooldowns run
 * as in play.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Tests.foundation.startup;
using static Brambleward.Game.Companions.PetData.PetSort;
using static Brambleward.Game.Companions.Summoner;

namespace Brambleward.Game.Tests.companions;

/// <summary>A player with stones and runes buys a pet and sets the summoners to work through the tabs; a second launch keeps it all.</summary>
public class CompanionPlayerTests : MainSceneFixture
{
    /// <summary>
    /// The enum value serves as the index, so toggles must stand in the order of BottomMenu.
    /// </summary>
    static void Tab(BottomMenu menu) => BottomToggleController.current!.toggles[(int)menu].isOn = true;

    static void Press(Component button) => button.GetComponent<Button>()!.onClick.Invoke();

    static void Press(GameObject button) => button.GetComponent<Button>()!.onClick.Invoke();

    [Fact]
    public void A_pet_and_the_ifrit_go_to_work_and_stay_at_it_across_a_second_launch()
    {
        LoadMainScene();
        Host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = 30;
        GameData.HeroHpLv = 40;
        Title.StartBtnClicked();
        ItemData.AddTimeStone(1000);
        ItemData.AddFairyStone(300);
        SummonData.AddRune(50);
        // Every kind but the dragon is owned, so the egg hatches the dragon.
        foreach (var kind in Enum.GetValues<PetData.PetSort>().Where(k => k is not Nopet and not Dragon)) PetData.AddPets(kind);
        // Seeded after the setup, so the random draws that follow repeat from run to run.
        GameRandom.Seed(3);

        Tab(BottomMenu.pet);
        Host.StepGameSeconds(0.3);
        var pets = PetControl.current!;
        Press(pets.newPetBtn!);
        OpenDialog();
        Answer(true);
        Host.StepGameSeconds(NewPetControl.HatchSeconds + 0.5);
        Assert.Contains(Dragon, PetData.OwnedPets);
        pets.petExplainView!.Close();
        Host.StepGameSeconds(0.5);
        // Cells may be present but inactive, so only a shown one counts as the dragon's.
        Press(pets.Cells.First(c => c.gameObject.activeSelf && c.petSort == Dragon).BtnImage!);
        Host.StepGameSeconds(0.3);
        var enemy = PetDragonControl.current!.enemyControl!;
        var hpBefore = enemy.currentHp;
        Host.StepGameSeconds(3);
        // A death also counts as harm, because the health figure alone could mislead once the
        // enemy has fallen.
        Assert.True(enemy.currentHp < hpBefore || enemy.nowDie, "the breath hurt nothing");

        Tab(BottomMenu.summoner);
        Host.StepGameSeconds(0.3);
        var ifrit = GameData.Instance.summonUIControl!.Cells[(int)Summoner.ifrit];
        Press(ifrit.getNewSummonerObject!);
        Press(ifrit.SummonBtnObject!);
        Assert.True(SummonerControl.current!.nowSummon);
        Host.StepGameSeconds(61);
        Assert.Equal(SummonCell.summonBtnStat.autoSummonBuy, ifrit.state);
        Press(ifrit.autoSummonBuyObject!);
        OpenDialog();
        Answer(true);
        // The purchase needs a moment to reach the cell; the same summon button then switches
        // automatic use on, as the next check shows.
        Host.StepGameSeconds(1.1);
        Press(ifrit.SummonBtnObject!);
        Assert.True(SummonData.getAutoSummonUse(ifrit.summoner));
        // Leaves the summoner tab before the cooldown ends, so the ifrit has to return by itself
        // while another page is open.
        Tab(BottomMenu.inventory);
        var left = SummonData.getCoolTime(Summoner.ifrit);
        Host.StepGameSeconds(left + 1.5);
        Assert.True(SummonerControl.current!.nowSummon);
        Assert.Equal(Summoner.ifrit, SummonerControl.current._summonedSummoner);

        Host.StepGameSeconds(70);
        // Read right before saving. After the launch the cooldown may be up to 2 lower but not
        // higher, so it neither restarts nor is lost.
        var coolDown = SummonData.getCoolTime(Summoner.ifrit);
        SaveNow();
        LaunchAgain();
        Host.Step();

        // Pets has no entry for Nopet, hence an index one below the enum value.
        Assert.True(PetControl.current!.Pets[(int)Dragon - 1].gameObject.activeSelf);
        Assert.InRange(SummonData.getCoolTime(Summoner.ifrit), coolDown - 2, coolDown);
        Assert.True(SummonData.getAutoSummonUse(Summoner.ifrit));
    }

    /// <summary>
    /// Writes the save at once; it has to run before LaunchAgain, which starts from what was
    /// stored.
    /// </summary>
    static void SaveNow() => Brambleward.Game.Foundation.SaveData.SaveActucal();
}
