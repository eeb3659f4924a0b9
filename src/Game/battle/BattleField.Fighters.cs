/*
 * Builds the hero, the manager and the enemy on the battle path and wires them to each other, to
 * the stage and to their helper fairies and effects. Fighters drives it: each builder takes a rig,
 * puts it in its place, adds the controls and hands them the rig's parts. References that point
 * back to a character built later are filled in once all three exist. World objects hang below the
 * field, while the balloon and the gauges are also given the canvas.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The three characters on the path, their places and everything each of them points at.
public static partial class BattleField
{
    // The blessing fairy hovers over the hero's shoulder, entering from the upper left and leaving to the upper right.
    static readonly Vector3 FairyPerch = new(-0.45f, 1.45f, 0);
    /// <summary>
    /// Places for the fairy's root, not her picture, which sits at FairyPerch from it. At the entry
    /// the picture is therefore at (-4.05, 4.65) in the field, and it is over the shoulder when the
    /// root is at the hero's feet.
    /// </summary>
    static readonly Vector3 FairyEntry = new(-3.6f, 3.2f, 0), FairyExit = new(3.6f, 3.6f, 0);

    // The boss fairy rises over the fallen boss, a little on the manager's side, where he can run to it.
    static readonly Vector3 BossFairyPlace = new(EnemyX - 0.35f, Feet, 0);
    /// <summary>
    /// Lifts only the pictures; the fairy's root stays at foot level, the height at which the
    /// manager walks.
    /// </summary>
    const float BossFairyHeight = 1.1f;
    static readonly Vector2 FairyBalloonPlace = new(40, 320), FairyBalloonSize = new(280, 90);

    /// <summary>
    /// Base sorting order for what appears around the characters. The rune count uses 1 more and
    /// the upgrade icons 2 more, so they lie over the other effects, and all stay under the bombs
    /// at 45.
    /// </summary>
    const int EffectOrder = 25;

    // The walking code's own scale for a character facing right, toward the enemy, as they stand before their first step.
    static readonly Vector3 FacingRight = new(-1, 1, 1);

    /// <summary>
    /// The order matters: the hero needs the enemy, and the manager needs both, so the enemy is
    /// built first and gets its own links to the hero and the bag afterwards. The stage is passed
    /// in already made and receives all three at the end.
    /// </summary>
    static (HeroControl hero, SlaveControl manager) Fighters(Transform field, Transform canvas, StageControl stage)
    {
        Point("Target", field, new Vector3(TargetX, Feet, 0), "Target");
        var enemy = Enemy(field, canvas);
        var hero = Hero(field, canvas, stage, enemy);
        var manager = Manager(field, stage, hero, enemy);
        enemy.heroControl = hero;
        enemy.bagTransform = manager.bag;
        hero.fairyControl = BlessFairy(field, hero.transform);
        // Has to follow Manager, which creates the boss fairy and stores it in FairyEffect; the
        // balloon is made apart from her because it belongs to the canvas, not the field.
        FairyBalloon(canvas, manager.FairyEffect!);
        stage.heroControl = hero;
        stage.slaveControl = manager;
        stage.EnemyObject = enemy;
        PowerUps(field);
        return (hero, manager);
    }

    /// <summary>
    /// Expects a finished enemy and stage, since both are stored on the control here. The bless
    /// fairy is not set here, as she needs this hero's transform and is attached by Fighters.
    /// </summary>
    static HeroControl Hero(Transform field, Transform canvas, StageControl stage, EnemyControl enemy)
    {
        var rig = HeroRig.Build(field);
        rig.Root.transform.localPosition = new Vector3(HeroX, Feet, 0);
        rig.Root.transform.localScale = FacingRight;
        rig.Root.tag = "Hero";
        rig.Root.AddComponent<HeroData>();
        var hero = rig.Root.AddComponent<HeroControl>();
        hero.characterType = MoveControl.CharacterType.Hero;
        hero.HeroSprites = rig.Parts;
        hero.swordCollder = rig.SwordCollider;
        hero.DamagePosition = rig.DamagePosition;
        hero.PetPostions = rig.PetPosition;
        hero.PowerUpEffect = rig.PowerUpEffect;
        hero.PowerUpEffectBack = rig.PowerUpEffectBack;
        hero.FairyEffect = rig.FairyEffect;
        hero.BerserkEffect = rig.BerserkEffect;
        hero.HealEffect = rig.HealEffect;
        hero.EquipEffect = rig.EquipEffect;
        hero.HitEffect = rig.HitEffect;
        hero.Enemy = enemy;
        hero.stageControl = stage;
        hero.HeroDamageLabel = HeroStatus(canvas);
        Costume(hero, rig);
        Gauge(hero, rig.Root.transform, canvas, GageControl.GageType.Hero);
        return hero;
    }

    /// <summary>
    /// Hands over references only: no costume part is shown, hidden or recoloured here. A new
    /// costume part needs a line here as well as its field in the rig and in the control.
    /// </summary>
    static void Costume(HeroControl hero, HeroRig rig)
    {
        hero.NomalFace = rig.NomalFace;
        hero.AngryFace = rig.AngryFace;
        hero.BodySprite = rig.BodySprite;
        hero.RightArmSprite = rig.RightArmSprite;
        hero.SwordSprite = rig.Sword;
        hero.JellySword = rig.JellySword;
        hero.heavenSword = rig.HeavenSword;
        hero.ancientSword = rig.AncientSword;
        hero.futureSword = rig.FutureSword;
        hero.hellFireWeapon = rig.HellFireWeapon;
        hero.dracuraWeapon = rig.DracuraWeapon;
        hero.AwakenEffect = rig.AwakenEffect;
        hero.MecaEffect = rig.MecaEffect;
        hero.DarkWarriorEffect = rig.DarkWarriorEffect;
        hero.blueKnightEffect = rig.BlueKnightEffect;
        hero.JellyEffect = rig.JellyEffect;
        hero.paladinWing = rig.PaladinWing;
        hero.kidCape = rig.KidCape;
        hero.dracuraWing = rig.DracuraWing;
        hero.hellFireCape = rig.HellFireCape;
        hero.hellfireAngryFace = rig.HellFireAngryFace;
        hero.hellFireNomalFace = rig.HellFireNomalFace;
        hero.cyborgEye = rig.CyborgEye;
        hero.cyborgWing = rig.CyborgWing;
        hero.cyborgBody = rig.CyborgBody;
        hero.cyborgRightArm = rig.CyborgRightArm;
    }

    /// <summary>
    /// Leaves heroControl and bagTransform unset, because the hero and the manager do not exist
    /// yet; Fighters sets them before it returns.
    /// </summary>
    static EnemyControl Enemy(Transform field, Transform canvas)
    {
        var rig = EnemyRig.Build(field);
        rig.Root.transform.localPosition = new Vector3(EnemyX, Feet, 0);
        rig.Root.tag = "Enemy";
        var enemy = rig.Root.AddComponent<EnemyControl>();
        enemy.ItemThrowTransform = rig.ThrowOrigin;
        // The landing area's corners are children of the field rather than of the enemy, so they
        // neither move nor get switched off with it.
        enemy.ItemThrowAreaStart = Point("ItemThrowAreaStart", field, LandingStart);
        enemy.ItemThrowAreaEnd = Point("ItemThrowAreaEnd", field, LandingEnd);
        enemy.EnemySprite = rig.Sprite;
        enemy.dieAnimator = rig.DieAnimator;
        enemy.HitEffects = rig.HitEffects;
        enemy.eCollider = rig.Collider;
        enemy.KnightBoss = rig.KnightBoss;
        enemy.EnemyImageTransform = rig.Image;
        // Goes on the object that holds the collider, which the rig chooses, and not on the root
        // with EnemyControl.
        rig.Collider.gameObject.AddComponent<EnemyCollider>();
        enemy.GageAnim = GaugeShow(Gauge(enemy, rig.Root.transform, canvas, GageControl.GageType.Enemy));
        // Out of sight until the stage loop brings it out.
        rig.Root.SetActive(false);
        return enemy;
    }

    static SlaveControl Manager(Transform field, StageControl stage, HeroControl hero, EnemyControl enemy)
    {
        var rig = ManagerRig.Build(field);
        rig.Root.transform.localPosition = new Vector3(ManagerX, Feet, 0);
        rig.Root.transform.localScale = FacingRight;
        rig.Root.tag = "Slave";
        // His costume control dresses the rig's parts at its start, so a restart keeps his look and bonuses.
        var costume = rig.Root.AddComponent<ManagerCostumeControl>();
        (costume.WorkFace, costume.NomalFace, costume.Body, costume.RightArm, costume.LeftArm, costume.Leg1, costume.Leg2) =
            (rig.WorkFace, rig.NomalFace, rig.Body, rig.RightArm, rig.LeftArm, rig.Leg1, rig.Leg2);
        (costume.ChangeAnim, costume.managerSprites) = (rig.ChangeAnim, rig.Costumes);
        var manager = rig.Root.AddComponent<SlaveControl>();
        manager.characterType = MoveControl.CharacterType.Slave;
        manager.bag = rig.Bag;
        manager.stageControl = stage;
        // A fixed marker at his starting place; as a child of the field it stays there when he
        // walks away.
        manager.SlaveSide = Point("SlaveSide", field, new Vector3(ManagerX, Feet, 0));
        manager.enemyControl = enemy;
        manager.heroControl = hero;
        manager.FairyEffect = BossFairy(field);
        return manager;
    }

    /// <summary>The boss fairy: it bobs over the fallen boss calling from its balloon, with the runes its catch pays in extreme mode.</summary>
    static FariyEffectControl BossFairy(Transform field)
    {
        // The root is the point on the ground, and the pictures are children raised above it. The
        // balloon and its label are still unset when this returns; FairyBalloon adds them.
        var root = new GameObject("FariyEffectControl", field);
        root.transform.localPosition = BossFairyPlace;
        var fairy = root.AddComponent<FariyEffectControl>();
        var image = FieldPicture("FairyImage", root.transform, BattleArt.BossFairy, new Vector3(0, BossFairyHeight, 0), EffectOrder);
        fairy.FairyImage = image.gameObject;
        // Half a unit to the right of the fairy and slightly lower, which comes to EnemyX + 0.15
        // across and Feet + 1 up.
        var runes = FieldPicture("RuneObject", root.transform, Art.BadgeDot, new Vector3(0.5f, BossFairyHeight - 0.1f, 0), EffectOrder);
        runes.gameObject.SetActive(false);
        fairy.RuneObject = runes.gameObject;
        // A child of the rune picture, so switching RuneObject on or off shows or hides the number
        // with it, and the number starts hidden too.
        fairy.RuneCountText = RuneCount(runes.transform);
        return fairy;
    }

    // The balloon stands on the screen over the fairy, where its line can wrap; the fairy bobs below it.
    static void FairyBalloon(Transform canvas, FariyEffectControl fairy)
    {
        var balloon = Ui.Sliced("TalkBallon", canvas, Art.Panel, FairyBalloonSize, FairyBalloonPlace).ClickThrough();
        // The label is smaller than the balloon by 36 across and 24 down, leaving 244 by 66 for
        // the text, centred so that the margin is 18 at the sides and 12 above and below.
        var line = Ui.Label("FairyTalkLabel", balloon.transform, FairyBalloonSize - new Vector2(36, 24), Vector2.Zero, 24, Palette.Ink);
        fairy.TalkBallon = balloon.gameObject;
        fairy.FairyTalkLabel = line;
        balloon.gameObject.SetActive(false);
    }

    /// <summary>
    /// One WorldText fills both of the control's text fields, so the number is drawn once. It is
    /// sorted one above the rune picture, which would otherwise be able to cover it.
    /// </summary>
    static TextControl RuneCount(Transform parent)
    {
        var go = new GameObject("RuneCountText", parent);
        var text = go.AddComponent<WorldText>();
        text.fontSize = 28;
        text.sortingOrder = EffectOrder + 1;
        var count = go.AddComponent<TextControl>();
        count.damageRender = text;
        count.damageTextLabel = text;
        count.Layer = SortingLayer.DefaultName;
        return count;
    }

    static FairyControl BlessFairy(Transform field, Transform hero)
    {
        var fairy = new GameObject("FairyControl", field).AddComponent<FairyControl>();
        // The same place as FlyFrom below, so she already stands at the start of her flight before
        // her control first moves her.
        fairy.transform.localPosition = FairyEntry;
        FieldPicture("FairyImage", fairy.transform, BattleArt.BlessFairy, FairyPerch, EffectOrder);
        fairy.Hero = hero;
        fairy.FlyFrom = Point("FairyFlyFrom", field, FairyEntry);
        fairy.FlyTo = Point("FairyFlyTo", field, FairyExit);
        return fairy;
    }

    /// <summary>The icons that pop up at the hero after an upgrade, one picture per kind in kind order.</summary>
    static void PowerUps(Transform field)
    {
        var pool = new GameObject("PowerUpPool", field).AddComponent<PowerUpPool>();
        var template = GameObject.CreateTemplate("PowerUp");
        var icon = template.AddComponent<PowerUpControl>();
        // Starts without a sprite, since the kind decides which one is shown. The object's name
        // must stay equal to the one the clip's curves use, or they would not find it.
        icon.UpImage = FieldPicture("UpImage", template.transform, null, Vector3.Zero, EffectOrder + 2);
        // The position in this array is the kind's number, so a new picture belongs at the end;
        // inserting one earlier would shift the icons of the kinds after it.
        icon.sprites = [BattleArt.Sword, BattleArt.HitFlashes[2], Art.ShineSparkle, BattleArt.HealFlash];
        // Quick at first, then slow: 0.35 units in the first 0.3 seconds and only 0.25 more in the
        // remaining 0.7. The icon stays opaque until 0.6 and then fades; the last key keeps white
        // and drops only the alpha, so the picture does not darken on the way.
        var rise = new AnimationClip("power_up", 1f)
            .AddCurve("UpImage", AnimationProperty.LocalPositionY, (0f, 0f), (0.3f, 0.35f), (1f, 0.6f))
            .AddColorCurve("UpImage", (0f, Color.white), (0.6f, Color.white), (1f, Color.white.WithAlpha(0)));
        var controller = new AnimatorController("PowerUp");
        controller.AddState("rise", rise);
        template.AddComponent<Animator>().runtimeAnimatorController = controller;
        pool.PowerUp = template;
    }

    /// <summary>
    /// The position is relative to the parent, so the picture follows it when it moves. A null
    /// sprite is allowed for a picture chosen later; the bombs and extra fairies use this helper
    /// too.
    /// </summary>
    static SpriteRenderer FieldPicture(string name, Transform parent, Sprite? sprite, Vector3 position, int order)
    {
        var picture = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingOrder = order;
        picture.transform.localPosition = position;
        return picture;
    }
}
