using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Battle.RigParts;

namespace Brambleward.Game.Battle;

/// <summary>
/// The enemy's scene objects: the root at its feet, the image (moved by the shakes, at local zero) holding
/// the sprite and the knight boss, three hit flashes, the trigger collider the hero's sword passes through,
/// the death animator, and the points the materials fly from and to. The enemy faces left, towards the hero.
/// </summary>
public sealed class EnemyRig
{
    const int ShadowOrder = 9, SpriteOrder = 12, FlashOrder = 16;

    static readonly Lazy<AnimatorController> dying = new(BuildDying);
    static readonly Lazy<AnimatorController> flashing = new(BuildFlash);
    static readonly Lazy<AnimatorController> knight = new(BuildKnight);

    EnemyRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    public Transform Image { get; private set; } = null!;

    /// <summary>Shows the enemy sprites, mirrored so the creatures painted facing right look at the hero.</summary>
    public SpriteRenderer Sprite { get; private set; } = null!;

    /// <summary>The sword's target, from 0.25 to 1.1 units above the ground, clear of materials lying on it.</summary>
    public BoxCollider2D Collider { get; private set; } = null!;

    /// <summary>Starts disabled; enabled with the trigger "EnemyDown" it squashes the enemy flat and fades it out, ending at full size but clear.</summary>
    public Animator DieAnimator { get; private set; } = null!;

    /// <summary>Three hit flashes, hidden; showing one plays its burst once.</summary>
    public Animator[] HitEffects { get; private set; } = [];

    /// <summary>The animated boss, hidden, that stands in for the sprite on its levels.</summary>
    public GameObject KnightBoss { get; private set; } = null!;

    /// <summary>The enemy's middle, where the materials are knocked out.</summary>
    public Transform ThrowOrigin { get; private set; } = null!;

    /// <summary>Where pieces that go straight into the bag fly: behind the hero, where the manager waits; the field may move it.</summary>
    public Transform Bag { get; private set; } = null!;

    public static EnemyRig Build(Transform parent)
    {
        var rig = new EnemyRig(new GameObject("Enemy", parent));
        rig.Assemble();
        return rig;
    }

    void Assemble()
    {
        var root = Root.transform;
        Picture("Shadow", root, BattleArt.Shadow, ShadowOrder, 0, 0.02f);
        Image = Node("Image", root).transform;
        Sprite = Picture("EnemySprite", Image, BattleArt.EnemySets[0].nomalSprites[0], SpriteOrder);
        Sprite.flipX = true;

        KnightBoss = Hidden(Node("KnightBoss", Image));
        KnightBoss.transform.localScale = new Vector3(-1, 1, 1);
        Picture("Body", KnightBoss.transform, BattleArt.KnightBossBody, SpriteOrder);
        Picture("Arm", Node("Shoulder", KnightBoss.transform, 0.36f, 1.12f).transform, BattleArt.KnightBossArm, SpriteOrder + 1);
        KnightBoss.AddComponent<Animator>().runtimeAnimatorController = knight.Value;

        var flashes = Node("HitEffects", Image, -0.25f, 0.6f).transform;
        HitEffects = [.. BattleArt.HitFlashes.Select((art, i) =>
        {
            var flash = Hidden(Picture("HitEffect " + i, flashes, art, FlashOrder).gameObject);
            var animator = flash.AddComponent<Animator>();
            animator.runtimeAnimatorController = flashing.Value;
            return animator;
        })];

        DieAnimator = Image.gameObject.AddComponent<Animator>();
        DieAnimator.runtimeAnimatorController = dying.Value;
        DieAnimator.enabled = false;

        var contact = Node("Collider", root);
        Collider = contact.AddComponent<BoxCollider2D>();
        Collider.isTrigger = true;
        Collider.offset = new Vector2(0, 0.675f);
        Collider.size = new Vector2(0.7f, 0.85f);

        ThrowOrigin = Node("ThrowOrigin", root, 0, 0.55f).transform;
        Bag = Node("Bag", root, -2.7f, 0.9f).transform;
    }

    static AnimatorController BuildDying()
    {
        var c = new AnimatorController("EnemyDie");
        c.AddTrigger("EnemyDown");
        var stand = c.AddState("Stand", null);
        var clear = Color.white.WithAlpha(0);
        var down = c.AddState("Down", new AnimationClip("EnemyDown", 0.8f)
            .AddCurve("", AnimationProperty.LocalScaleX, (0, 1f), (0.12f, 0.85f), (0.3f, 1.35f), (0.75f, 1.45f), (0.8f, 1f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0, 1f), (0.12f, 1.15f), (0.3f, 0.3f), (0.75f, 0.22f), (0.8f, 1f))
            .AddColorCurve("EnemySprite", (0, Color.white), (0.3f, Color.white), (0.75f, clear))
            .AddColorCurve("KnightBoss/Body", (0, Color.white), (0.3f, Color.white), (0.75f, clear))
            .AddColorCurve("KnightBoss/Shoulder/Arm", (0, Color.white), (0.3f, Color.white), (0.75f, clear)));
        stand.AddTransition(down).When("EnemyDown");
        c.defaultState = stand;
        return c;
    }

    static AnimatorController BuildFlash()
    {
        var c = new AnimatorController("HitFlash");
        c.AddState("Burst", new AnimationClip("HitBurst", 0.3f)
            .AddCurve("", AnimationProperty.LocalScaleX, (0, 0.5f), (0.1f, 1.1f), (0.3f, 1.25f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0, 0.5f), (0.1f, 1.1f), (0.3f, 1.25f))
            .AddCurve("", AnimationProperty.LocalRotationZ, (0, -10f), (0.3f, 12f))
            .AddColorCurve("", (0, Color.white), (0.12f, Color.white), (0.3f, Color.white.WithAlpha(0))));
        return c;
    }

    static AnimatorController BuildKnight()
    {
        var c = new AnimatorController("KnightBoss");
        c.AddState("Idle", new AnimationClip("KnightIdle", 1.6f, loop: true)
            .AddCurve("Shoulder", AnimationProperty.LocalRotationZ, (0, 10f), (0.8f, 24f), (1.6f, 10f))
            .AddCurve("Body", AnimationProperty.LocalScaleY, (0, 1f), (0.8f, 0.98f), (1.6f, 1f)));
        return c;
    }
}
