using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Tests.foundation.startup;
using static Brambleward.Game.Companions.PetData.PetSort;

namespace Brambleward.Game.Tests.companions;

/// <summary>The pets' figures on the main scene's field and the dragon's breath.</summary>
public class PetFieldTests : MainSceneFixture
{
    void Play(params PetData.PetSort[] out_)
    {
        LaunchWith(out_);
        Host.Step();
        Title.StartBtnClicked();
    }

    void LaunchWith(PetData.PetSort[] kinds)
    {
        LoadMainScene();
        foreach (var kind in kinds) PetData.AddPets(kind);
        PetData.MaxSummonCount = 3;
        foreach (var kind in kinds) PetData.EquipPet(kind);
    }

    static PetMovement Figure(PetData.PetSort kind) => PetControl.current!.Pets[(int)kind - 1];

    [Fact]
    public void Saved_pets_stand_on_the_field_from_the_start_and_follow_their_points_in_summon_order()
    {
        Play(Pig, Knight, Dragon);
        Host.StepGameSeconds(8);

        Assert.True(Figure(Pig).gameObject.activeSelf);
        Assert.Same(PetControl.current!.PetPostion[0], Figure(Pig).FollowTransform);
        Assert.Same(PetControl.current.PetPostion[1], Figure(Knight).FollowTransform);
        var gap = Figure(Pig).transform.position - Figure(Pig).FollowTransform!.position;
        Assert.True(gap.Length() < 0.3f, $"the pig is {gap} from its point");
    }
}

public class PetBreathTests : MainSceneFixture
{
    [Fact]
    public void The_dragon_breathes_while_hero_and_enemy_fight()
    {
        LoadMainScene();
        PetData.AddPets(PetData.PetSort.Dragon);
        PetData.EquipPet(PetData.PetSort.Dragon);
        Host.Step();
        TutorialChat.FirstTimeLoaded = false;
        Title.StartBtnClicked();
        var dragon = PetDragonControl.current;
        Assert.NotNull(dragon);
        var flights = 0;
        for (var s = 0; s < 400; s++)
        {
            Host.StepGameSeconds(0.05);
            if (dragon.PooledItems.Any(f => f.gameObject.activeSelf)) flights++;
        }
        Assert.Equal(20, dragon.PooledItems.Count);
        Assert.True(flights > 0, $"hero {dragon.heroControl?.NowAttack} enemy {dragon.enemyControl?.NowAttack} targets {dragon.tagets.Length}");
    }

    [Fact]
    public void The_breath_does_one_and_a_half_hero_and_fairy_attack_at_level_3_kept_until_renewed()
    {
        LoadMainScene();
        PetData.AddPets(PetData.PetSort.Dragon);
        PetData.EquipPet(PetData.PetSort.Dragon);
        PetData.SetPetLv(PetData.PetSort.Dragon, 3);
        Host.Step();
        Host.StepGameSeconds(1);
        var dragon = PetDragonControl.current!;
        var hero = HeroControl.current!;
        var expected = (long)((hero.AttackPoint + FairyAttackData.FairyAttackPoint) * 1.5f);

        Assert.Equal(expected, dragon.damage);
        GameData.HeroAttackLV += 10;
        hero.SetHeroStatus();
        Assert.Equal(expected, dragon.damage);
        dragon.SetDmg();
        Assert.True(dragon.damage > expected);
    }
}
