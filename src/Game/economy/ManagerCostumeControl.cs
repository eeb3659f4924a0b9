using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>Dresses the manager figure of the battle in the worn costume.</summary>
public class ManagerCostumeControl : Behaviour
{
    public static ManagerCostumeControl? current;

    public SpriteRenderer? WorkFace;
    public SpriteRenderer? NomalFace;
    public SpriteRenderer? Body;
    public SpriteRenderer? RightArm;
    public SpriteRenderer? LeftArm;
    public SpriteRenderer? Leg1;
    public SpriteRenderer? Leg2;

    /// <summary>One picture record per costume.</summary>
    public ManagerCostumeUnit[] managerSprites = [];

    /// <summary>The change effect, shown for a second after a change.</summary>
    public GameObject? ChangeAnim;

    protected override void Awake() => current = this;

    // Dressed and counted from the first frame, so a restart keeps his look and his bonuses.
    protected override void Start()
    {
        chageManagerCostume();
        ManagerCostumeData.managerCostumeEffectSet();
    }

    /// <summary>Puts the worn costume's pictures on the figure; a costume without pictures changes nothing.</summary>
    public void chageManagerCostume()
    {
        var worn = ManagerCostumeData.currentCostume;
        var unit = Array.Find(managerSprites, u => u.costume == worn);
        if (unit == null) return;
        Dress(WorkFace, unit.WorkFace);
        Dress(NomalFace, unit.NomalFace);
        Dress(Body, unit.Body);
        Dress(RightArm, unit.RightArm);
        Dress(LeftArm, unit.LeftArm);
        Dress(Leg1, unit.Leg);
        Dress(Leg2, unit.Leg);
    }

    /// <summary>Dresses the figure with the change sound and effect.</summary>
    public void setManagerCostume()
    {
        chageManagerCostume();
        SoundControl.EquipUp();
        ChangeAnim?.SetActive(true);
        Invoke(nameof(EndAnim), 1f);
    }

    public void EndAnim() => ChangeAnim?.SetActive(false);

    /// <summary>A costume's pictures for a small figure: normal face, body, right arm, left arm, leg; none without a record.</summary>
    public Sprite?[]? GetHeadAndBodySprites(ManagerCostumeData.ManagerCostume costume)
    {
        var unit = Array.Find(managerSprites, u => u.costume == costume);
        return unit == null ? null : [unit.NomalFace, unit.Body, unit.RightArm, unit.LeftArm, unit.Leg];
    }

    static void Dress(SpriteRenderer? part, Sprite? picture)
    {
        if (part != null) part.sprite = picture;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
