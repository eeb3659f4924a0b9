/*
 * Checks which sprites and extra objects the hero shows for the costume stored in the save. The
 * constructor gives the field's hero bare renderers, and Wear stores a choice, rebuilds the closet
 * and has the hero change. The tests then compare the renderers with the sprites that EquipData
 * holds for that look.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.battle;

public class HeroCostumeTests : HeroFixture
{
    readonly SpriteRenderer[] parts;
    readonly SpriteRenderer nomalFace;
    readonly SpriteRenderer sword;
    readonly GameObject cape;
    readonly GameObject fireSword;

    public HeroCostumeTests()
    {
        // The field comes first, because the renderers are made children of its hero.
        BuildField();
        new GameObject("Closet").AddComponent<HeroClosetData>();
        SpriteRenderer Renderer(string name) => new GameObject(name, Hero.transform).AddComponent<SpriteRenderer>();
        parts = Enumerable.Range(0, 8).Select(i => Renderer("Part" + i)).ToArray();
        Hero.HeroSprites = parts;
        Hero.NomalFace = nomalFace = Renderer("Face");
        Hero.SwordSprite = sword = Renderer("Sword");
        Hero.hellFireCape = cape = new GameObject("Cape", Hero.transform);
        Hero.hellFireWeapon = fireSword = new GameObject("FireSword", Hero.transform);
    }

    void Wear(string costume)
    {
        SaveData.setString(HeroClosetData.category, HeroClosetData._currentEuqipKey, costume);
        // A fresh closet reads the stored choice, as after a restart.
        EngineObject.Destroy(HeroClosetData.current!.gameObject);
        new GameObject("Closet").AddComponent<HeroClosetData>();
        Hero.ChangeHeroCostume();
        Play(0.35f);
    }

    [Fact]
    public void A_worn_costume_dresses_the_parts_with_both_legs_on_one_sprite_and_shows_its_extras()
    {
        Wear(nameof(EquipData.EquipType.hellFire));

        var sprites = EquipData.Instance.getHeroSprites(EquipData.EquipType.hellFire);
        // Seven sprites cover eight parts: parts 5 and 6 share sprite 5, and part 7 takes sprite
        // 6.
        var expected = new[] { 0, 1, 2, 3, 4, 5, 5, 6 }.Select(i => sprites[i]);
        Assert.Equal(expected, parts.Select(p => p.sprite));
        Assert.Equal(EquipData.EquipType.hellFire, Hero.costumeEquip);
        Assert.Equal((true, false, true, false), (cape.activeSelf, nomalFace.enabled, fireSword.activeSelf, sword.enabled));
    }

    /// <summary>
    /// .NET's enum parsing also accepts digits, so the row with 48 checks that a number is not
    /// taken for a costume's name.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("48")]
    public void Without_a_costume_named_the_hero_wears_the_look_of_his_equipment(string costume)
    {
        // The full costume is put on first, so the test also proves that cape and fire sword come
        // off and that face and sword return.
        Wear(nameof(EquipData.EquipType.hellFire));
        Wear(costume);

        Assert.Equal(Hero.currentEquip, Hero.costumeEquip);
        Assert.Equal(EquipData.Instance.getHeroSprites(Hero.currentEquip)[6], parts[7].sprite);
        Assert.Equal((false, true, false, true), (cape.activeSelf, nomalFace.enabled, fireSword.activeSelf, sword.enabled));
    }
}
