using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The bonuses of the accessories worn in the selected equip set.</summary>
public class AccessoryManager : Behaviour
{
    /// <summary>The accessory manager of the scene; none in a scene without the accessory view.</summary>
    public static AccessoryManager? current;

    protected override void Awake() => current = this;

    /// <summary>The combined value of an ability over the worn accessories. No accessory can be worn without the accessory store, so nothing adds yet.</summary>
    public int AccessoryEffect(AccessoryData.Ability ability) => 0;

    /// <summary>Extra levels of a pet kind from worn pet-skill effects; none while nothing can be worn.</summary>
    public int AccessoryPetEffect(PetData.PetSort sort) => 0;

    [StaticReset]
    static void ResetStatics() => current = null;
}
