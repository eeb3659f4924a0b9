/*
 * Builds the manager's figure and the animator that moves it. Build makes the root object, and
 * Assemble hangs the sprites under it in the plain costume, keeps references to the parts a
 * costume replaces and adds one picture record per costume to the root. The animator sits on that
 * same root and its clips find the joints by path, so the node names given in Assemble and the
 * paths in Channels have to agree. The float "Move" picks the clip, while the root's scale decides
 * which way he faces.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using static Brambleward.Game.Battle.RigParts;

namespace Brambleward.Game.Battle;

/// <summary>
/// The manager's scene objects: a small figure with the big sack on his back and an animator whose float
/// "Move" picks the pose: idle below 0.01, walking up to 1, running above 1. Like the hero he faces right
/// when his root's local scale is (-1, 1, 1).
/// </summary>
public sealed class ManagerRig
{
    /// <summary>
    /// Higher orders draw in front: the far arm and leg share 2, behind the sack, and the two faces
    /// share 6, one of them starting disabled. With the puff at 8, everything stays below the
    /// hero's lowest order, 18.
    /// </summary>
    const int ShadowOrder = 1, BackLeg = 2, Sack = 3, FrontLeg = 4, Trunk = 5, Face = 6, Arm = 7;

    /// <summary>
    /// Built when the first rig asks for it and shared by the later ones, so a change to this
    /// controller reaches them all.
    /// </summary>
    static readonly Lazy<AnimatorController> controller = new(BuildController);

    ManagerRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    public Animator Animator { get; private set; } = null!;

    /// <summary>The sack on his back, where the collected materials fly.</summary>
    public Transform Bag { get; private set; } = null!;

    // The seven parts a costume dresses.
    public SpriteRenderer WorkFace { get; private set; } = null!;
    public SpriteRenderer NomalFace { get; private set; } = null!;
    public SpriteRenderer Body { get; private set; } = null!;
    public SpriteRenderer RightArm { get; private set; } = null!;
    public SpriteRenderer LeftArm { get; private set; } = null!;
    /// <summary>
    /// Leg1 is the front leg and Leg2 the darkened back one; a costume brings a single leg picture
    /// for both.
    /// </summary>
    public SpriteRenderer Leg1 { get; private set; } = null!;
    public SpriteRenderer Leg2 { get; private set; } = null!;

    /// <summary>The puff shown while he changes, hidden.</summary>
    public GameObject ChangeAnim { get; private set; } = null!;

    /// <summary>One picture record per costume, on his root.</summary>
    public ManagerCostumeUnit[] Costumes { get; private set; } = [];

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
        // The parts are drawn facing right, so a root scale of -1 times this -1 gives 1 and he
        // faces right, while a root scale of 1 leaves him mirrored to the left.
        body.localScale = new Vector3(-1, 1, 1);
        var pose = Node("Pose", body).transform;
        // Dressed in the plain costume until his costume control starts.
        var plain = BattleArt.ManagerCostume(ManagerCostumeData.ManagerCostume.nomal);
        // Both legs use the same picture, plain[5], so this shade is what tells the far one apart
        // when they cross.
        var behind = Color.white.Darker(0.15f);
        var leftArm = Picture("BackArm", pose, plain[4], BackLeg, -0.12f, 0.52f);
        leftArm.color = behind;
        var backLeg = Picture("BackLeg", pose, plain[5], BackLeg, -0.08f, 0.24f);
        backLeg.color = behind;
        Bag = Picture("Bag", pose, BattleArt.ManagerBag, Sack, -0.1f, 0.78f).transform;
        var frontLeg = Picture("FrontLeg", pose, plain[5], FrontLeg, 0.08f, 0.24f);
        var torso = Picture("Torso", pose, plain[2], Trunk, 0, 0.2f);
        var face = Picture("Face", pose, plain[1], Face, 0, 0.2f);
        // The working face is dressed with the rest and waits hidden for its moment.
        var workFace = Picture("WorkFace", pose, plain[0], Face, 0, 0.2f);
        // Only the renderer is switched off, and Face sits at the same spot in the same order, so
        // showing this one means disabling the other.
        workFace.enabled = false;
        var rightArm = Picture("Arm", pose, plain[3], Arm, 0.1f, 0.52f);

        (WorkFace, NomalFace, Body, RightArm, LeftArm, Leg1, Leg2) = (workFace, face, torso, rightArm, leftArm, frontLeg, backLeg);
        ChangeAnim = ChangeEffect(root);
        Costumes = Units(Root);

        Animator = Root.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller.Value;
    }

    // A puff of sparkles around him while he changes.
    static GameObject ChangeEffect(Transform root)
    {
        // Hung on the root instead of the pose, so his bobbing and leaning do not move it.
        var puff = Picture("ChangeAnim", root, BattleArt.CostumeChangePuff, Arm + 1, 0, 0.55f);
        puff.gameObject.SetActive(false);
        return puff.gameObject;
    }

    // One picture record per costume.
    static ManagerCostumeUnit[] Units(GameObject root) =>
        Enum.GetValues<ManagerCostumeData.ManagerCostume>().Select(costume =>
        {
            // The picture order is fixed and shared with the plain[...] indexes in Assemble: 0
            // working face, 1 usual face, 2 body, 3 right arm, 4 left arm, 5 leg.
            var parts = BattleArt.ManagerCostume(costume);
            var unit = root.AddComponent<ManagerCostumeUnit>();
            unit.costume = costume;
            (unit.WorkFace, unit.NomalFace, unit.Body, unit.RightArm, unit.LeftArm, unit.Leg) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
            return unit;
        }).ToArray();

    /// <summary>
    /// Clip matches values to channels by index, so each pose lists lift, lean, back leg, front
    /// leg, arm and bag in this order, and a new channel needs a value in every pose. The back arm,
    /// torso and faces have no channel and move only with Pose.
    /// </summary>
    static readonly (string, AnimationProperty)[] Channels =
    [
        ("Body/Pose", AnimationProperty.LocalPositionY),
        ("Body/Pose", AnimationProperty.LocalRotationZ),
        ("Body/Pose/BackLeg", AnimationProperty.LocalRotationZ),
        ("Body/Pose/FrontLeg", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Arm", AnimationProperty.LocalRotationZ),
        ("Body/Pose/Bag", AnimationProperty.LocalRotationZ),
    ];

    /// <summary>
    /// One stride in four beats. For the walk (0.6 s, swing 24) the back leg is at 24, the front
    /// leg at -24 and the arm at -19.2 at the start; at 0.15 s the limbs pass through 0 with the
    /// body lifted 0.035; at 0.3 s the swing is reversed. The last key equals the first, so the
    /// loop closes without a jump.
    /// </summary>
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
        // A negative lean turns him clockwise, which is forward in the right-facing pose.
        var run = c.AddState("Run", Stride("ManagerRun", 0.36f, 0.07f, -12, 40));

        // The condition holds for as long as Move is low, so self-transitions are off to keep the
        // clip from restarting. A negative Move also lands here, so direction has to come from the
        // root's scale.
        c.AddAnyStateTransition(idle).When("Move", AnimatorConditionMode.Less, Still).canTransitionToSelf = false;
        // The margin of a millionth gives walking both boundary values: strict comparisons with
        // 0.01 and 1 themselves would leave a Move of exactly 0.01 or 1 without a matching state.
        var toWalk = c.AddAnyStateTransition(walk).When("Move", AnimatorConditionMode.Greater, Still - 1e-6f).When("Move", AnimatorConditionMode.Less, Walking + 1e-6f);
        toWalk.canTransitionToSelf = false;
        c.AddAnyStateTransition(run).When("Move", AnimatorConditionMode.Greater, Walking).canTransitionToSelf = false;
        c.defaultState = idle;
        return c;
    }
}
