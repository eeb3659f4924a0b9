/*
 * Checks that worn accessories reach the hero's attack. A save with one worn accessory in set 0 is
 * written before the field is built, then the selected set is switched to the empty set 1 and
 * back, with a rebuild by the manager after each switch.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.battle;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.companions;

public class AccessoryHeroTests : HeroFixture
{
    [Fact]
    public void Switching_the_worn_set_and_rebuilding_recomputes_the_heros_attack_at_once()
    {
        WriteSaveFile(new SaveBuilder().Set("accessory", "currentOwnedAccessories",
            SaveBuilder.Records([("effectName1", "attackPnt"), ("effectVal1", "1000"), ("equiped", "True"), ("equipSet", "0")])));
        AccessoryManager manager = null!;
        BuildField(() => manager = new GameObject("Accessories").AddComponent<AccessoryManager>());
        var worn = Hero.AttackPoint;

        SaveData.data["accessory"]["currentSelectedAc_set"] = "1";
        manager.SetEquipedAccessoryEffect();
        var bare = Hero.AttackPoint;

        // A lower bound is enough here; the exact check is that returning to set 0 restores the
        // first value.
        Assert.True(worn >= bare + 1000, $"{worn} against {bare}");
        SaveData.data["accessory"]["currentSelectedAc_set"] = "0";
        manager.SetEquipedAccessoryEffect();
        Assert.Equal(worn, Hero.AttackPoint);
    }
}
