using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Battle.RigParts;

namespace Brambleward.Game.Battle;

/// <summary>
/// The hero's scene objects: eight costume parts on joints, the sword and the six special weapons in his
/// hand, the costume extras, effects and anchors, and an animator with the triggers "Walk", "Idle", "Die",
/// "Attack1", "Attack2" and "Attack3". The root is at his feet; he faces right when the root's local scale
/// is (-1, 1, 1), as the walking code sets it on the way to the enemy, and left at (1, 1, 1).
/// Every attack sweeps the sword's trigger collider once through an enemy standing 1 unit in front of him
/// (from 0.25 to 1.1 units above the ground); the idle and walking poses keep it clear of that spot.
/// Costume extras and effects start hidden; the face, the plain sword and the costume parts start shown,
/// with no sprites on the parts until a costume is put on.
/// </summary>
public sealed class HeroRig
{
    // Sorting orders: the hero draws over the enemy (10s) and the manager (single figures), under flying pieces and numbers.
    const int Behind = 19, Extras = 20, Wings = 21, Back = 22, BackArm = 23, BackLeg = 24, FrontLeg = 25, Torso = 26, TorsoExtra = 27,
        Head = 28, Face = 29, FaceExtra = 30, Hat = 31, Weapon = 32, Arm = 33, ArmExtra = 34, Front = 36;

    /// <summary>Seconds of one swing at animator speed 1.</summary>
    public const float SwingSeconds = 0.767f;

    static readonly Lazy<AnimatorController> controller = new(BuildController);

    HeroRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    public Animator Animator { get; private set; } = null!;

    /// <summary>The costume parts: 0 head, 1 body, 2 front (right) arm, 3 back arm, 4 back piece, 5 back leg, 6 front leg, 7 headgear.</summary>
    public SpriteRenderer[] Parts { get; private set; } = [];
    public SpriteRenderer BodySprite => Parts[1];
    public SpriteRenderer RightArmSprite => Parts[2];
    public SpriteRenderer NomalFace { get; private set; } = null!;
    public SpriteRenderer AngryFace { get; private set; } = null!;

    public SpriteRenderer Sword { get; private set; } = null!;
    public GameObject JellySword { get; private set; } = null!;
    public GameObject HeavenSword { get; private set; } = null!;
    public GameObject AncientSword { get; private set; } = null!;
    public GameObject FutureSword { get; private set; } = null!;
    public GameObject HellFireWeapon { get; private set; } = null!;
    public GameObject DracuraWeapon { get; private set; } = null!;

    /// <summary>The blade's contact area: its own object in the hand, so hiding any weapon never switches it.</summary>
    public BoxCollider2D SwordCollider { get; private set; } = null!;

    public GameObject AwakenEffect { get; private set; } = null!;
    public GameObject MecaEffect { get; private set; } = null!;
    public GameObject DarkWarriorEffect { get; private set; } = null!;
    public GameObject BlueKnightEffect { get; private set; } = null!;
    public GameObject JellyEffect { get; private set; } = null!;
    public GameObject PaladinWing { get; private set; } = null!;
    public GameObject KidCape { get; private set; } = null!;
    public GameObject DracuraWing { get; private set; } = null!;
    public GameObject HellFireCape { get; private set; } = null!;
    public GameObject HellFireAngryFace { get; private set; } = null!;
    public GameObject HellFireNomalFace { get; private set; } = null!;
    public GameObject CyborgEye { get; private set; } = null!;
    public GameObject CyborgWing { get; private set; } = null!;
    public GameObject CyborgBody { get; private set; } = null!;
    public GameObject CyborgRightArm { get; private set; } = null!;

    /// <summary>Above the enemy in front of him, where the damage numbers rise.</summary>
    public Transform DamagePosition { get; private set; } = null!;

    /// <summary>Behind him on the ground, where the pets follow.</summary>
    public Transform PetPosition { get; private set; } = null!;

    public GameObject HealEffect { get; private set; } = null!;
    public GameObject BerserkEffect { get; private set; } = null!;
    public GameObject EquipEffect { get; private set; } = null!;

    /// <summary>An empty anchor at his chest for the upgrade effects.</summary>
    public GameObject PowerUpEffect { get; private set; } = null!;
    public GameObject PowerUpEffectBack { get; private set; } = null!;

    /// <summary>The bless fairy hovering at his back.</summary>
    public GameObject FairyEffect { get; private set; } = null!;

    /// <summary>The flash shown for a moment when an enemy strikes him.</summary>
    public GameObject HitEffect { get; private set; } = null!;

    public static HeroRig Build(Transform parent)
    {
        var rig = new HeroRig(new GameObject("Hero", parent));
        rig.Assemble();
        return rig;
    }

    void Assemble()
    {
        var root = Root.transform;
        Picture("Shadow", root, BattleArt.Shadow, Behind - 1, 0, 0.02f).transform.localScale = new Vector3(0.75f, 1, 1);
        // The pose is drawn facing right inside a mirrored body, so the mirrored root turns it back to the right.
        var body = Node("Body", root).transform;
        body.localScale = new Vector3(-1, 1, 1);
        var pose = Node("Pose", body).transform;

        AwakenEffect = Hidden(Picture("AwakenEffect", pose, BattleArt.AwakenEffect, Extras).gameObject);
        DarkWarriorEffect = Hidden(Picture("DarkWarriorEffect", pose, BattleArt.DarkWarriorEffect, Extras).gameObject);
        BlueKnightEffect = Hidden(Picture("blueKnightEffect", pose, BattleArt.BlueKnightEffect, Extras).gameObject);
        JellyEffect = Hidden(Picture("JellyEffect", pose, BattleArt.JellyEffect, Front).gameObject);

        var backLeg = Picture("BackLeg", pose, null, BackLeg, -0.07f, 0.31f);
        var frontLeg = Picture("FrontLeg", pose, null, FrontLeg, 0.07f, 0.31f);
        var torso = Node("Torso", pose, 0, 0.3f).transform;
        PaladinWing = Hidden(Picture("paladinWing", torso, BattleArt.PaladinWing, Wings, -0.1f, 0.3f).gameObject);
        DracuraWing = Hidden(Picture("dracuraWing", torso, BattleArt.DracuraWing, Wings, -0.1f, 0.3f).gameObject);
        CyborgWing = Hidden(Picture("cyborgWing", torso, BattleArt.CyborgWing, Wings, -0.1f, 0.3f).gameObject);
        var backSlot = Node("Back", torso, -0.04f, 0.34f).transform;
        var backPiece = Picture("BackPiece", backSlot, null, Back);
        KidCape = Hidden(Picture("kidCape", backSlot, BattleArt.KidCape, Back).gameObject);
        HellFireCape = Hidden(Picture("hellFireCape", backSlot, BattleArt.HellFireCape, Back).gameObject);
        MecaEffect = Hidden(Picture("MecaEffect", backSlot, BattleArt.MecaEffect, Back).gameObject);
        var backArm = Picture("BackArm", Node("BackShoulder", torso, -0.1f, 0.3f).transform, null, BackArm);
        var bodySprite = Picture("BodySprite", torso, null, Torso);
        CyborgBody = Hidden(Picture("cyborgBody", torso, BattleArt.CyborgBody, TorsoExtra).gameObject);

        var head = Node("Head", torso, 0.02f, 0.36f).transform;
        var headSprite = Picture("HeadSprite", head, null, Head);
        NomalFace = Picture("NomalFace", head, BattleArt.NomalFace, Face);
        AngryFace = Picture("AngryFace", head, BattleArt.AngryFace, Face);
        AngryFace.color = Color.white.WithAlpha(0);
        HellFireNomalFace = Hidden(Picture("hellFireNomalFace", head, BattleArt.HellFireNomalFace, Face).gameObject);
        HellFireAngryFace = Hidden(Picture("hellfireAngryFace", head, BattleArt.HellFireAngryFace, Face).gameObject);
        HellFireAngryFace.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0);
        CyborgEye = Hidden(Picture("cyborgEye", head, BattleArt.CyborgEye, FaceExtra).gameObject);
        var hat = Picture("Hat", head, null, Hat);

        var arm = Node("FrontArm", torso, 0.1f, 0.3f).transform;
        var rightArm = Picture("RightArmSprite", arm, null, Arm);
        CyborgRightArm = Hidden(Picture("cyborgRightArm", arm, BattleArt.CyborgRightArm, ArmExtra).gameObject);
        var hand = Node("Hand", arm, 0, -BattleArt.ArmLength).transform;
        Sword = Picture("SwordSprite", hand, BattleArt.Sword, Weapon);
        JellySword = HiddenWeapon("JellySword", hand, BattleArt.JellySword);
        HeavenSword = HiddenWeapon("heavenSword", hand, BattleArt.HeavenSword);
        AncientSword = HiddenWeapon("ancientSword", hand, BattleArt.AncientSword);
        FutureSword = HiddenWeapon("futureSword", hand, BattleArt.FutureSword);
        HellFireWeapon = HiddenWeapon("hellFireWeapon", hand, BattleArt.HellFireWeapon);
        DracuraWeapon = HiddenWeapon("dracuraWeapon", hand, BattleArt.DracuraWeapon);
        var blade = Node("Blade", hand);
        SwordCollider = blade.AddComponent<BoxCollider2D>();
        SwordCollider.isTrigger = true;
        SwordCollider.offset = new Vector2(0, 0.1f + BattleArt.BladeLength * 0.45f);
        SwordCollider.size = new Vector2(0.16f, BattleArt.BladeLength * 0.9f);
        SwordCollider.enabled = false;

        Parts = [headSprite, bodySprite, rightArm, backArm, backPiece, backLeg, frontLeg, hat];

        // Anchors live under the root, where the walking code's mirroring reaches them: -x is in front of him.
        DamagePosition = Node("DamagePosition", root, -1f, 1.45f).transform;
        PetPosition = Node("PetPosition", root, 0.95f, 0).transform;
        PowerUpEffectBack = Hidden(Picture("PowerUpEffectBack", root, BattleArt.PowerUpGlow, Behind, 0, 0.7f).gameObject);
        PowerUpEffect = Node("PowerUpEffect", root, 0, 0.7f);
        BerserkEffect = Hidden(Picture("BerserkEffect", root, BattleArt.BerserkAura, Behind).gameObject);
        HealEffect = Hidden(Picture("HealEffect", root, BattleArt.HealFlash, Front).gameObject);
        EquipEffect = Hidden(Picture("EquipEffect", root, BattleArt.EquipFlash, Front, 0, 0.7f).gameObject);
        FairyEffect = Hidden(Picture("FairyEffect", root, BattleArt.BlessFairy, Front, 0.55f, 1.45f).gameObject);
        HitEffect = Hidden(Picture("HitEffect", root, BattleArt.HitFlashes[0], Front, 0, 0.7f).gameObject);
        HitEffect.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        foreach (var effect in new[] { HealEffect, EquipEffect, BerserkEffect, FairyEffect })
            effect.AddComponent<Animator>().runtimeAnimatorController = EffectController(effect.name);

        Animator = Root.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller.Value;
    }

    static GameObject HiddenWeapon(string name, Transform hand, Sprite sprite) => Hidden(Picture(name, hand, sprite, Weapon).gameObject);

    // Joint channels in pose order; rotations in degrees, counter-clockwise, 0 with the arm hanging and the sword pointing up.
    static readonly (string, AnimationProperty)[] Channels =
    [
        ("Body/Pose", AnimationProperty.LocalPositionY),
        ("Body/Pose", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Torso", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Torso/Head", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Torso/FrontArm", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Torso/FrontArm/Hand", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Torso/BackShoulder", AnimationProperty.LocalRotationZ),
        ("Body/Pose/BackLeg", AnimationProperty.LocalRotationZ),
        ("Body/Pose/FrontLeg", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Torso/Back", AnimationProperty.LocalRotationZ),
    ];

    static readonly string[] Faces =
    [
        "Body/Pose/Torso/Head/NomalFace", "Body/Pose/Torso/Head/AngryFace",
        "Body/Pose/Torso/Head/hellFireNomalFace", "Body/Pose/Torso/Head/hellfireAngryFace",
    ];

    static readonly float[] Calm = [1, 0, 1, 0], Fierce = [0, 1, 0, 1];

    /// <summary>
    /// One pose: lift and lean of the whole figure, torso and head tilt, the front arm and the sword's own turn
    /// in the hand (their sum is where the blade points: 0 up, -90 forward, -180 down), back arm, legs, back piece.
    /// </summary>
    static float[] P(float lift, float lean, float torso, float head, float arm, float blade, float backArm, float backLeg, float frontLeg, float back) =>
        [lift, lean, torso, head, arm, blade - arm, backArm, backLeg, frontLeg, back];

    // At rest the sword lies back over his shoulder, pointing up and behind him.
    const float Rest = 55;

    static float[] Stand(float lift = 0, float arm = 15, float back = 0) => P(lift, 0, 0, 0, arm, Rest, -10, 0, 0, back);

    static AnimatorController BuildController()
    {
        var c = new AnimatorController("Hero");
        foreach (var trigger in new[] { "Walk", "Idle", "Die", "Attack1", "Attack2", "Attack3" }) c.AddTrigger(trigger);

        var idle = c.AddState("Idle", RigParts.Clip("HeroIdle", 1.2f, true, Channels,
            (0, Stand()), (0.6f, Stand(-0.015f, 18, 4)), (1.2f, Stand())).Shows(Faces, (0, Calm)));

        var walk = c.AddState("Walk", RigParts.Clip("HeroWalk", 0.5f, true, Channels,
            (0, P(0, 0, -6, 2, 8, Rest, 25, 28, -28, 10)),
            (0.125f, P(0.045f, 0, -6, 0, 15, Rest, 0, 0, 0, 4)),
            (0.25f, P(0, 0, -6, 2, 22, Rest, -25, -28, 28, 10)),
            (0.375f, P(0.045f, 0, -6, 0, 15, Rest, 0, 0, 0, 4)),
            (0.5f, P(0, 0, -6, 2, 8, Rest, 25, 28, -28, 10))).Shows(Faces, (0, Calm)));

        // The overhead chop: up over his head, down through the enemy, round past his feet and back to the shoulder.
        var attack1 = Attack(c, "Attack1",
            (0, Stand()),
            (0.14f, P(0.02f, 0, 8, 6, 190, 10, -40, -10, 12, 14)),
            (0.27f, P(0, 0, -14, -6, 75, -105, 30, 16, -10, 0)),
            (0.47f, P(0, 0, -16, -6, 72, -108, 30, 16, -10, 0)),
            (0.6f, P(0, 0, -6, 0, 140, -180, 10, 8, -4, 6)),
            (SwingSeconds, P(0, 0, 0, 0, 15, Rest - 360, -10, 0, 0, 0)));

        // The thrust: the sword cocked upright, dropped level and driven into the enemy, then lifted out and back.
        var attack2 = Attack(c, "Attack2",
            (0, Stand()),
            (0.12f, P(0, 0, 6, 4, 0, -25, -20, -8, 8, 12)),
            (0.26f, P(0, 0, -18, -8, 100, -95, 40, 20, -16, 0)),
            (0.46f, P(0, 0, -18, -8, 98, -94, 40, 20, -16, 0)),
            (0.58f, P(0, 0, -4, 0, 30, -10, 0, 4, -4, 6)),
            (SwingSeconds, P(0, 0, 0, 0, 15, Rest, -10, 0, 0, 0)));

        // The leaping chop: a hop with the sword high, landing on the blow.
        var attack3 = Attack(c, "Attack3",
            (0, Stand()),
            (0.1f, P(-0.03f, 0, 6, 4, 60, 30, -20, 10, -10, 8)),
            (0.2f, P(0.32f, 0, 10, 8, 200, 15, -60, -30, 30, 20)),
            (0.32f, P(0.04f, 0, -20, -8, 80, -112, 40, 20, -20, 0)),
            (0.52f, P(0, 0, -18, -6, 76, -110, 36, 18, -16, 0)),
            (0.64f, P(0, 0, -6, 0, 140, -185, 10, 6, -4, 6)),
            (SwingSeconds, P(0, 0, 0, 0, 15, Rest - 360, -10, 0, 0, 0)));

        // Falling backwards and lying still until the revival.
        var die = c.AddState("Die", RigParts.Clip("HeroDie", 0.7f, false, Channels,
            (0, Stand()),
            (0.2f, P(0.08f, 20, 10, 10, 120, 60, 60, -20, 20, 0)),
            (0.45f, P(0.16f, 84, 6, 16, 150, 100, 90, -10, 10, -20)),
            (0.7f, P(0.15f, 88, 4, 18, 160, 110, 100, -6, 6, -24))).Shows(Faces, (0, Fierce)));

        RigParts.OnTrigger(c, "Walk", walk, restarts: false);
        RigParts.OnTrigger(c, "Idle", idle, restarts: false);
        RigParts.OnTrigger(c, "Die", die, restarts: false);
        foreach (var attack in new[] { attack1, attack2, attack3 })
        {
            RigParts.OnTrigger(c, attack.name, attack, restarts: true);
            attack.AddTransition(idle).WithExitTime(1);
        }
        c.defaultState = idle;
        return c;
    }

    static AnimatorState Attack(AnimatorController c, string name, params (float time, float[] pose)[] poses) =>
        c.AddState(name, RigParts.Clip("Hero" + name, SwingSeconds, false, Channels, poses)
            .Shows(Faces, (0, Calm), (0.08f, Fierce), (SwingSeconds - 0.1f, Fierce), (SwingSeconds, Calm)));

    // The effects move on their own while shown: the aura and the fairy keep going, the flashes swell and fade.
    static AnimatorController EffectController(string effect)
    {
        var c = new AnimatorController(effect);
        var clip = effect switch
        {
            "BerserkEffect" => new AnimationClip("BerserkPulse", 0.4f, loop: true)
                .AddCurve("", AnimationProperty.LocalScaleX, (0, 1f), (0.2f, 1.08f), (0.4f, 1f))
                .AddCurve("", AnimationProperty.LocalScaleY, (0, 1f), (0.2f, 1.1f), (0.4f, 1f))
                .AddColorCurve("", (0, Color.white.WithAlpha(0.8f)), (0.2f, Color.white), (0.4f, Color.white.WithAlpha(0.8f))),
            "FairyEffect" => new AnimationClip("FairyHover", 1f, loop: true)
                .AddCurve("", AnimationProperty.LocalPositionY, (0, 1.45f), (0.5f, 1.58f), (1f, 1.45f)),
            "HealEffect" => new AnimationClip("HealRise", 1f)
                .AddCurve("", AnimationProperty.LocalPositionY, (0, 0f), (1f, 0.35f))
                .AddColorCurve("", (0, Color.white), (0.6f, Color.white), (1f, Color.white.WithAlpha(0))),
            _ => new AnimationClip("EquipBurst", 0.9f)
                .AddCurve("", AnimationProperty.LocalScaleX, (0, 0.3f), (0.3f, 1.3f), (0.9f, 1.5f))
                .AddCurve("", AnimationProperty.LocalScaleY, (0, 0.3f), (0.3f, 1.3f), (0.9f, 1.5f))
                .AddColorCurve("", (0, Color.white), (0.4f, Color.white), (0.9f, Color.white.WithAlpha(0))),
        };
        c.AddState("Play", clip);
        return c;
    }
}
