using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>The accessory detail panel; here, the announcement that the worn accessories changed.</summary>
public class AccessoryExplain : Behaviour
{
    public delegate void HeroStatusChangeDelegate();

    /// <summary>Raised after the worn accessories are renewed and their effects recomputed.</summary>
    public static event HeroStatusChangeDelegate? accessoryEquipChangeEvent;

    /// <summary>Announces a renewed worn list; the renewal itself belongs to the accessory view.</summary>
    public void ResetEquipList() => accessoryEquipChangeEvent?.Invoke();

    [StaticReset]
    static void ResetStatics() => accessoryEquipChangeEvent = null;
}
