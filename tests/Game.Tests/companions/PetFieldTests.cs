/*
 * Runs the main scene with summoned pets and checks their figures on the field and the damage and
 * timing of the dragon's breath. Pets are added and equipped after the scene is loaded but before
 * its first frame, so they are in place when the game starts. PetControl then assigns follow
 * points by summon order, and PetDragonControl sends breaths from a pool, which the tests watch by
 * sampling its active items.
 */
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
    /// <summary>
    /// Lets one frame run between the loading and the start button.
    /// </summary>
    void Play(params PetData.PetSort[] out_)
    {
        LaunchWith(out_);
        Host.Step();
        Title.StartBtnClicked();
    }

    /// <summary>
    /// Raises the slot count to 3 before equipping, because a new save has one slot and EquipPet
    /// would refuse the second pet. More than three kinds would not all be summoned.
    /// </summary>
    void LaunchWith(PetData.PetSort[] kinds)
    {
        LoadMainScene();
        foreach (var kind in kinds) PetData.AddPets(kind);
        PetData.MaxSummonCount = 3;
        foreach (var kind in kinds) PetData.EquipPet(kind);
    }

    /// <summary>
    /// The list starts with the kind of value 1, so a kind's figure stands at its value minus one.
    /// </summary>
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

    [Fact]
    public void A_dismissed_pet_walks_off_and_the_next_one_takes_its_follow_point()
    {
        Play(Pig, Knight);
        Host.StepGameSeconds(2);

        PetControl.current!.UnSummonPet(Pig);

        // Checked without a step in between: the follow points are handed out again inside
        // UnSummonPet itself.
        Assert.Same(PetControl.current.PetPostion[0], Figure(Knight).FollowTransform);
        Assert.False(Figure(Pig).FollowStart);
        // The extra 0.1 seconds lets the walk end; only then is the figure switched off, at its
        // end position.
        Host.StepGameSeconds(PetMovement.WalkOffSeconds + 0.1);
        Assert.False(Figure(Pig).gameObject.activeSelf);
        Assert.True((Figure(Pig).transform.position - PetControl.current.PetEndPosition!.position).Length() < 0.01f);
        Assert.True(Figure(Knight).gameObject.activeSelf);
    }

    [Fact]
    public void A_dragon_summoned_again_during_its_walk_off_stays_and_keeps_breathing()
    {
        // LaunchWith is used instead of Play because FirstTimeLoaded must be cleared before the
        // start button is pressed, or the opening talk would hold up the battle.
        LaunchWith([Dragon]);
        Host.Step();
        TutorialChat.FirstTimeLoaded = false;
        Title.StartBtnClicked();
        Host.StepGameSeconds(5);
        var pets = PetControl.current!;

        pets.UnSummonPet(Dragon);
        Host.StepGameSeconds(1.5);
        pets.SummonPet(Dragon);
        // Waits a whole walk-off after the second summons, so the moment when the first walk would
        // have ended falls inside the wait. A walk that was not cancelled would switch the figure
        // off here.
        Host.StepGameSeconds(PetMovement.WalkOffSeconds);

        Assert.True(Figure(Dragon).gameObject.activeSelf);
        Assert.True(Figure(Dragon).FollowStart);
        var breath = PetDragonControl.current!;
        // Counts samples with a breath in the air, not breaths: one long flight may be counted
        // several times over the 20 game seconds.
        var flights = 0;
        for (var i = 0; i < 400; i++)
        {
            Host.StepGameSeconds(0.05);
            if (breath.PooledItems.Any(f => f.gameObject.activeSelf)) flights++;
        }
        Assert.True(flights > 0, "the dragon stopped breathing");
        var gap = Figure(Dragon).transform.position - Figure(Dragon).FollowTransform!.position;
        Assert.True(gap.Length() < 0.3f, $"the dragon is {gap} from its point");
    }
}

public class PetBreathTests : MainSceneFixture
{
    [Fact]
    public void The_dragon_breathes_while_hero_and_enemy_fight()
    {
        LoadMainScene();
        PetData.AddPets(PetData.PetSort.Dragon);
        // Equipped before the first step, so the dragon's control is there to be read after the
        // start.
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
        // The pool still holds 20 items after 20 seconds of fighting.
        Assert.Equal(20, dragon.PooledItems.Count);
        Assert.True(flights > 0, $"hero {dragon.heroControl?.NowAttack} enemy {dragon.enemyControl?.NowAttack} targets {dragon.tagets.Length}");
    }

    [Theory]
    // Renewed by the breath itself, or by the rebuild of the worn accessories' bonuses.
    [InlineData(false)]
    [InlineData(true)]
    public void The_breath_does_one_and_a_half_hero_and_fairy_attack_at_level_3_kept_until_renewed(bool byAccessories)
    {
        LoadMainScene();
        PetData.AddPets(PetData.PetSort.Dragon);
        PetData.EquipPet(PetData.PetSort.Dragon);
        PetData.SetPetLv(PetData.PetSort.Dragon, 3);
        Host.Step();
        Host.StepGameSeconds(1);
        var dragon = PetDragonControl.current!;
        var hero = HeroControl.current!;
        // The cast comes after the multiplication and cuts the fraction off: a sum of 101 would
        // give 151.5 and so 151.
        var expected = (long)((hero.AttackPoint + FairyAttackData.FairyAttackPoint) * 1.5f);

        Assert.Equal(expected, dragon.damage);
        // Raises the hero's attack without touching the dragon. The damage is a stored figure, so
        // it must stay as it was until one of the two renewals below.
        GameData.HeroAttackLV += 10;
        hero.SetHeroStatus();
        Assert.Equal(expected, dragon.damage);
        if (byAccessories) AccessoryManager.current!.SetEquipedAccessoryEffect();
        else dragon.SetDmg();
        Assert.Equal((long)((hero.AttackPoint + FairyAttackData.FairyAttackPoint) * 1.5f), dragon.damage);
        // Guards against an attack that never rose, with which the old and the new figure would
        // agree without any renewal.
        Assert.True(dragon.damage > expected);
    }
}
