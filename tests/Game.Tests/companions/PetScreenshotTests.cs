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

/// <summary>Photographs the pet tab in play: the list and slots with pets trailing the hero, the egg, the info view, a fireball.</summary>
public sealed class PetScreenshotTests : GameShotFixture
{
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    public enum Moment { Tab, Egg, Info, Fireball }

    [SkippableTheory]
    [InlineData(Moment.Tab, "pet-tab.png")]
    [InlineData(Moment.Egg, "pet-egg.png")]
    [InlineData(Moment.Info, "pet-info.png")]
    [InlineData(Moment.Fireball, "pet-fireball.png")]
    public void The_pet_tab_and_the_pets_on_the_field_show(Moment moment, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        // Sturdy enemies, so the fight lasts long enough for the dragon to breathe.
        GameData.CurrentStage = 30;
        GameData.HeroHpLv = 30;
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
        host.StepGameSeconds(0.5);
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
