using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>The pet screen; announces every change of the summoned pets.</summary>
public class PetControl : Behaviour
{
    public delegate void PetEquipEvent();

    // Raised by the pet screen when it lays out the summoned pets; nothing can summon a pet before that screen exists.
    static PetEquipEvent? _petEquiped;

    /// <summary>The summoned set changed; the pet bonuses are read again on it.</summary>
    public static event PetEquipEvent? petEquiped
    {
        add => _petEquiped += value;
        remove => _petEquiped -= value;
    }

    [StaticReset]
    static void ResetStatics() => _petEquiped = null;
}
