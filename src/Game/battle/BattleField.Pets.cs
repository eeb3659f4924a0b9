/*
 * Builds the pets' scene objects in code and wires them to the controls that run them. PetFigures
 * first places the marker points, under the hero for following and under the field for entry and
 * exit, then makes one inactive figure per pet kind and stores them all on the PetControl. The
 * dragon's figure also passes through Dragon, which ties it to both fighters and gives it a fire
 * template made of two FireLook pictures.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;

namespace Brambleward.Game.Battle;

// The pets' figures: one per kind, asleep until summoned, trailing the hero; the dragon breathes at the enemy.
public static partial class BattleField
{
    const int PetOrder = 22, FireOrder = 44;
    const float PetScale = 0.5f;

    // The follow points hang behind the hero (his +x is behind him) and turn with him; the dragon flies above.
    static readonly Vector3[] PetFollowPoints = [new(0.1f, 0.15f, 0), new(0.55f, 0.05f, 0), new(1.0f, 0.2f, 0)];
    static readonly Vector3 DragonFollowPoint = new(0.3f, 1.7f, 0);
    /// <summary>
    /// Both are in the field's space and hold the same spot, so a pet's start and end markers
    /// coincide.
    /// </summary>
    static readonly Vector3 PetEntry = new(-4.5f, Feet + 0.2f, 0), PetExit = new(-4.5f, Feet + 0.2f, 0);

    static void PetFigures(Transform field, PetControl pets, HeroControl hero, EnemyControl enemy)
    {
        // Without a PetPostions transform the points hang from the hero's own transform.
        var follow = hero.PetPostions ?? hero.transform;
        pets.PetPostion = PetFollowPoints.Select((p, i) => Point("PetPostion" + i, follow, p)).ToArray();
        pets.PetStartPosition = Point("PetStartPosition", field, PetEntry);
        pets.PetEndPosition = Point("PetEndPosition", field, PetExit);
        var dragonPoint = Point("DragonPosition", hero.transform, DragonFollowPoint);
        // ToArray runs the lazy query once, so each figure is built a single time. Kinds index the
        // pictures from 1: value 1 takes Pets[0], so a new kind needs a picture at its value minus
        // one.
        pets.Pets = Enum.GetValues<PetData.PetSort>().Where(k => k != PetData.PetSort.Nopet).Select(kind =>
        {
            var figure = new GameObject("Pet" + kind, field);
            figure.transform.localScale = new Vector3(1, 1, 1);
            // The scale sits on this child, so offsets under the figure, such as the dragon's 0.3
            // fire start, are not halved.
            var look = new GameObject("Look", figure.transform);
            look.transform.localScale = new Vector3(PetScale, PetScale, 1);
            var sprite = look.AddComponent<SpriteRenderer>();
            sprite.sprite = PetArt.Pets[(int)kind - 1];
            sprite.sortingOrder = PetOrder;
            var movement = figure.AddComponent<PetMovement>();
            movement.PetType = kind;
            if (kind == PetData.PetSort.Dragon)
            {
                movement.FollowTransform = dragonPoint;
                Dragon(figure, field, hero, enemy);
            }
            figure.SetActive(false);
            return movement;
        }).ToArray();
    }

    static void Dragon(GameObject figure, Transform field, HeroControl hero, EnemyControl enemy)
    {
        var breath = figure.AddComponent<PetDragonControl>();
        breath.heroControl = hero;
        breath.enemyControl = enemy;
        breath.FireStartPosition = Point("FireStartPosition", figure.transform, new Vector3(0.3f, 0, 0));
        // Children of the enemy, so the aim points move with it.
        breath.tagets = [Point("Target0", enemy.transform, new Vector3(0, 0.4f, 0)), Point("Target1", enemy.transform, new Vector3(-0.2f, 0.8f, 0)),
            Point("Target2", enemy.transform, new Vector3(0.15f, 0.2f, 0))];

        // Parented to the field, so it doesn't move with the dragon.
        var template = new GameObject("DragonFire", field);
        var fire = template.AddComponent<PetDragonFire>();
        fire.Fire = FireLook(template.transform, "Fire", PetArt.Fireball, 0.4f);
        fire.Explosion = FireLook(template.transform, "Explosion", PetArt.Blast, 0.7f);
        template.SetActive(false);
        breath.DragonFire = fire;
    }

    static GameObject FireLook(Transform parent, string name, Sprite sprite, float scale)
    {
        var look = new GameObject(name, parent);
        look.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = FireOrder;
        return look;
    }
}
