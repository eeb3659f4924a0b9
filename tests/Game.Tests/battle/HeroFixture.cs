using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;

namespace Brambleward.Game.Tests.battle;

/// <summary>A save store and a hero wired by hand: a sword trigger, a walking target and a standing enemy.</summary>
public abstract class HeroFixture : GameFixture
{
    protected HeroControl Hero { get; private set; } = null!;
    protected Transform Target { get; private set; } = null!;
    protected EnemyAttackControl Striker { get; private set; } = null!;

    /// <summary>Builds the field and runs its first frame, so the hero has computed his numbers.</summary>
    protected void BuildField(Action? beforeStart = null)
    {
        LoadStore(() =>
        {
            var hero = new GameObject("Hero");
            var sword = new GameObject("Sword", hero.transform).AddComponent<BoxCollider2D>();
            sword.isTrigger = true;
            Hero = hero.AddComponent<HeroControl>();
            Hero.type = GageControl.GageType.Hero;
            Hero.swordCollder = sword;

            Target = new GameObject("Target").transform;
            Target.position = new Vector3(5f, 0f, 0f);

            Striker = new GameObject("Striker").AddComponent<EnemyAttackControl>();
            Striker.type = GageControl.GageType.Enemy;
            Striker.heroControl = Hero;
            beforeStart?.Invoke();
        });
        Host.Step();
    }

    /// <summary>Game seconds stepped frame by frame.</summary>
    protected void Play(float seconds) => Host.StepGameSeconds(seconds);
}
