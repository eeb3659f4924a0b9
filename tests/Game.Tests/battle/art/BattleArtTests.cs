/*
 * Guards the drawn battle art against blank, duplicate or misaligned sprites. The tests walk
 * BattleArt's static members and its costume, enemy and boss sets, using Blank to look for painted
 * pixels and comparing pixel bytes or hashes to tell looks apart. Canvas size and pivot are
 * compared where one sprite stands in for another, because a difference would shift the picture in
 * the scene. The enemy test can also have BattleSheet write picture sheets for viewing.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Tests.foundation.ui.art;

namespace Brambleward.Game.Tests.battle.art;

public class BattleArtTests
{
    /// <summary>
    /// Pixels hold four bytes each with alpha last, so the loop reads bytes 3, 7, 11 and on; one
    /// alpha above zero is enough to count as painted.
    /// </summary>
    static bool Blank(PixelImage image)
    {
        for (var i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 0) return false;
        return true;
    }

    [Fact]
    public void EveryFieldSpriteOfItsOwnPaintsSomethingAndNoTwoLookAlike()
    {
        // Reflection finds the properties, so a new public static Sprite on BattleArt is checked
        // without touching this test.
        var sprites = typeof(BattleArt).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(Sprite)).Select(p => (p.Name, sprite: (Sprite)p.GetValue(null)!)).ToList();

        Assert.Empty(sprites.Where(s => Blank(s.sprite.Image)).Select(s => s.Name));
        Assert.Equal(sprites.Count, sprites.Select(s => Convert.ToBase64String(s.sprite.Image.Pixels)).Distinct().Count());
    }

    [Fact]
    public void EveryCostumeTierGivesSevenPaintedPartsAndLooksItsOwn()
    {
        var looks = new Dictionary<string, EquipData.EquipType>();
        foreach (var tier in Enum.GetValues<EquipData.EquipType>())
        {
            var parts = BattleArt.HeroCostume(tier);
            Assert.Equal(7, parts.Length);
            // A repeated call must hand back the same array, not a newly painted one.
            Assert.Same(parts, BattleArt.HeroCostume(tier));
            Assert.All(parts, s => Assert.False(Blank(s.Image), $"{s.name} is blank"));
            // Head, headgear and body together are what the player tells a costume by.
            var look = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData([.. parts[0].Image.Pixels, .. parts[6].Image.Pixels, .. parts[1].Image.Pixels]));
            Assert.False(looks.TryGetValue(look, out var twin), $"{tier} looks the same as {twin}");
            looks[look] = tier;
        }
        // Since no look may repeat, this count is also the number of tiers; adding a tier means
        // changing it.
        Assert.Equal(51, looks.Count);
    }

    [Fact]
    public void PartsOfOneSlotShareACanvasSoTheRigsJointsFitEveryCostume()
    {
        var first = BattleArt.HeroCostume(EquipData.EquipType.nomal);
        foreach (var tier in Enum.GetValues<EquipData.EquipType>())
        {
            var parts = BattleArt.HeroCostume(tier);
            for (var i = 0; i < parts.Length; i++)
                Assert.Equal((first[i].Width, first[i].Height, first[i].pivot, first[i].pixelsPerUnit), (parts[i].Width, parts[i].Height, parts[i].pivot, parts[i].pixelsPerUnit));
        }
        Assert.Equal((first[0].Width, first[0].Height, first[0].pivot), (BattleArt.NomalFace.Width, BattleArt.NomalFace.Height, BattleArt.NomalFace.pivot));
        // Head and headgear are placed on the same joint, so differing pivots would make the
        // headgear sit off the head.
        Assert.Equal(first[0].pivot, first[6].pivot);
    }

    public static TheoryData<int> BossLevels => [10, 100, 500, 990, 1000, 1010, 1100, 1900, 2500, 3000, 10000, 12340];

    // The same picks the enemy set-up makes: tenth levels up to 1000, random late looks, knights and aliens above.
    [Theory]
    [MemberData(nameof(BossLevels))]
    public void EveryBossLevelRangeHasAPaintedSprite(int lv)
    {
        var aliens = new[] { 3000, 4000, 5000, 6000, 7000, 8000, 9000, 10000 };
        var images = BattleArt.Bosses.BossImages;
        var late = BattleArt.LateBosses;
        // Alien levels are tested first, so 3000 takes the first alien pair. Level 500 takes image
        // 49, 1100 the first knight and 1900 the ninth; others above 1000, such as 1010 or 2500,
        // may get any late sprite, so all of those are checked.
        var candidates = Array.IndexOf(aliens, lv) is var alien and >= 0 ? [BattleArt.AlienBosses.nomalSprites[alien], BattleArt.AlienBosses.hitSprites[alien]]
            : lv <= 1000 ? [images[(lv / 10 - 1) % images.Length]]
            : lv is >= 1100 and <= 1900 && lv % 100 == 0 ? [late.BossKnights[(lv - 1000) / 100 - 1]]
            : late.BossSprites;
        Assert.NotEmpty(candidates);
        Assert.All(candidates, s => Assert.False(Blank(s.Image), s.name));
        Assert.Equal(100, images.Length);
        Assert.Equal(9, late.BossKnights.Length);
    }

    [Fact]
    public void EachNormalKindFlinchesOnItsOwnCanvasAndLooksDifferentFromTheOthers()
    {
        Assert.True(BattleArt.EnemySets.Length >= 3);
        foreach (var set in BattleArt.EnemySets.Append(BattleArt.AlienBosses))
        {
            Assert.Equal(set.nomalSprites.Length, set.hitSprites.Length);
            for (var i = 0; i < set.nomalSprites.Length; i++)
            {
                var (normal, hit) = (set.nomalSprites[i], set.hitSprites[i]);
                Assert.Equal((normal.Width, normal.Height, normal.pivot, normal.pixelsPerUnit), (hit.Width, hit.Height, hit.pivot, hit.pixelsPerUnit));
                // The hit picture must be brighter by more than 0.1, so that the flash can be
                // seen.
                Assert.True(ArtCatalogueTests.Brightness(hit.Image) > ArtCatalogueTests.Brightness(normal.Image) + 0.1f, $"{hit.name} flashes");
            }
        }
        var kinds = BattleArt.EnemySets[0].nomalSprites.Select(s => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(s.Image.Pixels)));
        Assert.Equal(10, kinds.Distinct().Count());
        Assert.NotEqual(BattleArt.EnemySets[0].nomalSprites[0].Image.Pixels, BattleArt.EnemySets[1].nomalSprites[0].Image.Pixels);

        // With the variable unset the test only checks; set to a file path, it also writes the
        // sheets beside that file.
        var path = Environment.GetEnvironmentVariable("BW_ART_SHEET");
        if (!string.IsNullOrEmpty(path)) BattleSheet.WriteNextTo(path);
    }
}
