using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>The dragon's breath: its damage is cached and recomputed when the pet or the accessory bonuses change.</summary>
public class PetDragonControl : Behaviour
{
    public static PetDragonControl? current;

    long _damage;

    protected override void Awake() => current = this;

    /// <summary>The cached breath damage, computed first when it is still 0.</summary>
    public long damage
    {
        get
        {
            if (_damage == 0) SetDmg();
            return _damage;
        }
    }

    /// <summary>(hero attack + fairy-bomb attack) times the dragon's factor less 1, in single precision.</summary>
    public void SetDmg()
    {
        var attack = BattleMath.SaturatingAdd(HeroControl.current?.AttackPoint ?? 0, FairyAttackData.FairyAttackPoint);
        _damage = BattleMath.Scale(PetData.AcualPetEffectPercent(PetData.PetSort.Dragon) - 1f, attack);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
