using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;
using static Brambleward.Game.Companions.PetData.PetSort;

namespace Brambleward.Game.Tests.companions;

/// <summary>
/// Photographs the pet tab in play: the list and slots with pets trailing the hero and the field-edge counters
/// beside the bomb button, the egg, the info view and its level-up, a fireball.
/// </summary>
public sealed class PetScreenshotTests : GameShotFixture
{
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    public enum Moment { Tab, Egg, Info, LevelUp, Fireball }

    [SkippableTheory]
    [InlineData(Moment.Tab, "pet-tab.png")]
    [InlineData(Moment.Egg, "pet-egg.png")]
    [InlineData(Moment.Info, "pet-info.png")]
    [InlineData(Moment.LevelUp, "pet-level-up.png")]
    [InlineData(Moment.Fireball, "pet-fireball.png")]
    public void The_pet_tab_and_the_pets_on_the_field_show(Moment moment, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        // A hero who outlasts sturdy enemies, so the dragon breathes at length; bombs, so their button shows.
        GameData.HeroHpLv = 2000;
        GameData.FairyCount = 3;
        GameData.BugReward = true;
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = 29;
        foreach (var kind in new[] { Dragon, Pig, Knight, Ghost }) PetData.AddPets(kind);
        PetData.MaxSummonCount = 3;
        PetData.EquipPet(Dragon);
        PetData.EquipPet(Pig);
        PetData.EquipPet(Knight);
        PetData.SetPetLv(Dragon, 3);
        ItemData.AddTimeStone(900);
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();
        host.StepGameSeconds(9);
        BottomToggleController.current!.toggles[(int)BottomMenu.pet].isOn = true;
        // The pets were summoned after play began, so they walk on now; they catch up with the hero first.
        host.StepGameSeconds(5);
        var pets = PetControl.current!;
        switch (moment)
        {
            case Moment.Egg:
                pets.newPetBtn!.SummontNewPet();
                host.StepGameSeconds(1.5);
                break;
            case Moment.Info:
                pets.ShowExplainView(Dragon);
                host.StepGameSeconds(0.4);
                break;
            case Moment.LevelUp:
                pets.ShowExplainView(Dragon);
                host.StepGameSeconds(0.4);
                pets.petExplainView!.Upgrade();
                host.StepGameSeconds(0.15);
                Time.timeScale = 0f;
                break;
            case Moment.Fireball:
                var dragon = PetDragonControl.current!;
                for (var s = 0; s < 600 && !dragon.PooledItems.Any(f => f.gameObject.activeSelf && f.Fire!.activeSelf); s++) host.StepGameSeconds(0.05);
                host.StepGameSeconds(0.3);
                // The game stands still, so the photograph catches the fireball on its way.
                Time.timeScale = 0f;
                break;
        }
        var path = Path.Combine(ShotFolder, file);

        new WindowHost(host, new RunLimits(0.5, null), Fonts).Run(path);

        var shot = new Screenshot(path);
        Assert.True(shot.Count(new Rect(0, 0, shot.Width, shot.Height), Parchment, 30) > 20_000, "the page is missing");
    }
}
