using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Battle.RigParts;

namespace Brambleward.Game.Battle;

/// <summary>
/// The manager's scene objects: a small figure with the big sack on his back and an animator whose float
/// "Move" picks the pose: idle below 0.01, walking up to 1, running above 1. Like the hero he faces right
/// when his root's local scale is (-1, 1, 1).
/// </summary>
public sealed class ManagerRig
{
    const int ShadowOrder = 1, BackLeg = 2, Sack = 3, FrontLeg = 4, Body = 5, Arm = 6;

    static readonly Lazy<AnimatorController> controller = new(BuildController);

    ManagerRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    public Animator Animator { get; private set; } = null!;

    /// <summary>The sack on his back, where the collected materials fly.</summary>
    public Transform Bag { get; private set; } = null!;

    public SpriteRenderer BodySprite { get; private set; } = null!;
    public SpriteRenderer BagSprite { get; private set; } = null!;

    public static ManagerRig Build(Transform parent)
    {
        var rig = new ManagerRig(new GameObject("Manager", parent));
        rig.Assemble();
        return rig;
    }

    void Assemble()
    {
        var root = Root.transform;
        Picture("Shadow", root, BattleArt.Shadow, ShadowOrder, 0, 0.02f).transform.localScale = new Vector3(0.7f, 1, 1);
        var body = Node("Body", root).transform;
        body.localScale = new Vector3(-1, 1, 1);
        var pose = Node("Pose", body).transform;
        Picture("BackLeg", pose, BattleArt.ManagerLeg, BackLeg, -0.08f, 0.24f).color = Color.white.Darker(0.15f);
        BagSprite = Picture("Bag", pose, BattleArt.ManagerBag, Sack, -0.1f, 0.78f);
        Bag = BagSprite.transform;
        Picture("FrontLeg", pose, BattleArt.ManagerLeg, FrontLeg, 0.08f, 0.24f);
        BodySprite = Picture("Torso", pose, BattleArt.ManagerBody, Body, 0, 0.2f);
        Picture("Arm", pose, BattleArt.ManagerArm, Arm, 0.1f, 0.52f);

        Animator = Root.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller.Value;
    }

    static readonly (string, AnimationProperty)[] Channels =
    [
        ("Body/Pose", AnimationProperty.LocalPositionY),
        ("Body/Pose", AnimationProperty.LocalRotationZ),
        ("Body/Pose/BackLeg", AnimationProperty.LocalRotationZ),
        ("Body/Pose/FrontLeg", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Arm", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Bag", AnimationProperty.LocalRotationZ),
    ];

    static AnimationClip Stride(string name, float length, float lift, float lean, float swing) => RigParts.Clip(name, length, true, Channels,
        (0, [0, lean, swing, -swing, -swing * 0.8f, 4]),
        (length / 4, [lift, lean, 0, 0, 0, -2]),
        (length / 2, [0, lean, -swing, swing, swing * 0.8f, 4]),
        (length * 3 / 4, [lift, lean, 0, 0, 0, -2]),
        (length, [0, lean, swing, -swing, -swing * 0.8f, 4]));

    static AnimatorController BuildController()
    {
        const float Still = 0.01f, Walking = 1f;
        var c = new AnimatorController("Manager");
        c.AddFloat("Move");
        var idle = c.AddState("Idle", RigParts.Clip("ManagerIdle", 1.4f, true, Channels,
            (0, [0, 0, 0, 0, 0, 0]), (0.7f, [-0.012f, 0, 0, 0, 6, 2]), (1.4f, [0, 0, 0, 0, 0, 0])));
        var walk = c.AddState("Walk", Stride("ManagerWalk", 0.6f, 0.035f, -4, 24));
        var run = c.AddState("Run", Stride("ManagerRun", 0.36f, 0.07f, -12, 40));

        c.AddAnyStateTransition(idle).When("Move", AnimatorConditionMode.Less, Still).canTransitionToSelf = false;
        var toWalk = c.AddAnyStateTransition(walk).When("Move", AnimatorConditionMode.Greater, Still - 1e-6f).When("Move", AnimatorConditionMode.Less, Walking + 1e-6f);
        toWalk.canTransitionToSelf = false;
        c.AddAnyStateTransition(run).When("Move", AnimatorConditionMode.Greater, Walking).canTransitionToSelf = false;
        c.defaultState = idle;
        return c;
    }
}
