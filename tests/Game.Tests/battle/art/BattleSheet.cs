/*
 * Builds the picture sheets that BattleArtTests writes on request. WriteNextTo collects images for
 * five PNG files and passes each list to Write, which packs them in rows. Hero, Manager and
 * KnightBoss list sprites with joint positions from back to front, and Compose turns such a list
 * into one picture by lining up pivots. Shrunk reduces large pictures before they are packed.
 * Nothing here asserts, and the joint positions are written out by hand, so a change to a rig has
 * to be repeated here.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Tests.foundation.ui.art;
using static Brambleward.Game.Economy.EquipData;

namespace Brambleward.Game.Tests.battle.art;

/// <summary>
/// The battle art laid out for a person to judge: every costume put together as the rig stands it,
/// the enemy sets beside their hit pictures, the bosses, and the field's effects.
/// </summary>
static class BattleSheet
{
    const int Width = 1280, Gap = 12;
    /// <summary>
    /// Compose uses this one scale for joint positions and draws sprites at their own pixel size,
    /// whatever their pixelsPerUnit says.
    /// </summary>
    const float Ppu = 128;

    public static void WriteNextTo(string path)
    {
        // A null extension strips the old one: out/art.png gives out/art_heroes.png and its
        // siblings.
        var stem = Path.ChangeExtension(path, null);
        Write(stem + "_heroes.png", [.. Enum.GetValues<EquipType>().Select(Hero)]);
        // Zip pairs each normal picture with its hit picture, so the two follow each other on the
        // sheet.
        Write(stem + "_enemies.png", [.. BattleArt.EnemySets.SelectMany(s => s.nomalSprites.Zip(s.hitSprites).SelectMany(p => new[] { p.First.Image, p.Second.Image }))]);
        Write(stem + "_bosses.png",
        [
            .. BattleArt.Bosses.BossImages.Take(40).Select(s => Shrunk(s.Image, 2)),
            .. BattleArt.LateBosses.BossSprites.Take(10).Select(s => Shrunk(s.Image, 2)),
            .. BattleArt.LateBosses.BossKnights.Select(s => Shrunk(s.Image, 2)),
            .. BattleArt.AlienBosses.nomalSprites.Zip(BattleArt.AlienBosses.hitSprites).SelectMany(p => new[] { Shrunk(p.First.Image, 2), Shrunk(p.Second.Image, 2) }),
            KnightBoss(),
        ]);
        // Part 0 stands beside each manager, as Manager leaves it out of the composed figure.
        Write(stem + "_managers.png",
        [
            .. Enum.GetValues<ManagerCostumeData.ManagerCostume>().SelectMany(c => new[] { Manager(c), BattleArt.ManagerCostume(c)[0].Image }),
        ]);
        Write(stem + "_field.png",
        [
            .. BattleArt.HitFlashes.Select(s => s.Image),
            BattleArt.TapMarker.Image, BattleArt.HealFlash.Image, BattleArt.BerserkAura.Image, BattleArt.EquipFlash.Image, BattleArt.PowerUpGlow.Image,
            BattleArt.BlessFairy.Image, BattleArt.BossFairy.Image, BattleArt.Bag.Image, BattleArt.Shadow.Image, BattleArt.GaugeBack.Image, BattleArt.GaugeFill.Image,
            BattleArt.BossWarning.Image, BattleArt.StageBanner.Image, Manager(ManagerCostumeData.ManagerCostume.nomal), BattleArt.CostumeChangePuff.Image,
            BattleArt.Sword.Image, BattleArt.JellySword.Image, BattleArt.HeavenSword.Image, BattleArt.AncientSword.Image, BattleArt.FutureSword.Image,
            BattleArt.HellFireWeapon.Image, BattleArt.DracuraWeapon.Image,
        ]);
    }

    // Joints as the hero rig places them, in units from his feet, facing right; drawn in the rig's order.
    static PixelImage Hero(EquipType tier)
    {
        var parts = BattleArt.HeroCostume(tier);
        var layers = new List<(Sprite sprite, float x, float y)>();
        void Add(Sprite s, float x, float y) => layers.Add((s, x, y));
        // These go in first and so end up behind the whole figure.
        switch (tier)
        {
            case EquipType.awakening: Add(BattleArt.AwakenEffect, 0, 0); break;
            case EquipType.darkWarrior: Add(BattleArt.DarkWarriorEffect, 0, 0); break;
            case EquipType.blueKnight: Add(BattleArt.BlueKnightEffect, 0, 0); break;
            case EquipType.paladin: Add(BattleArt.PaladinWing, -0.1f, 0.6f); break;
            case EquipType.vampire: Add(BattleArt.DracuraWing, -0.1f, 0.6f); break;
            case EquipType.cyborg: Add(BattleArt.CyborgWing, -0.1f, 0.6f); break;
        }
        // Three tiers swap part 4 for a sprite of their own at the same joint.
        var back = tier switch
        {
            EquipType.mysteriousThief => BattleArt.KidCape,
            EquipType.hellFire => BattleArt.HellFireCape,
            EquipType.mecaHero => BattleArt.MecaEffect,
            _ => parts[4],
        };
        Add(back, -0.04f, 0.64f);
        Add(parts[3], -0.1f, 0.6f);
        Add(parts[5], -0.07f, 0.31f);
        Add(parts[5], 0.07f, 0.31f);
        Add(tier == EquipType.cyborg ? BattleArt.CyborgBody : parts[1], 0, 0.3f);
        Add(parts[0], 0.02f, 0.66f);
        Add(tier == EquipType.hellFire ? BattleArt.HellFireNomalFace : BattleArt.NomalFace, 0.02f, 0.66f);
        if (tier == EquipType.cyborg) Add(BattleArt.CyborgEye, 0.02f, 0.66f);
        Add(parts[6], 0.02f, 0.66f);
        var sword = tier switch
        {
            EquipType.superJelly => BattleArt.JellySword,
            EquipType.heavenly => BattleArt.HeavenSword,
            EquipType.ancient => BattleArt.AncientSword,
            EquipType.futureFighter => BattleArt.FutureSword,
            EquipType.hellFire => BattleArt.HellFireWeapon,
            EquipType.vampire => BattleArt.DracuraWeapon,
            _ => BattleArt.Sword,
        };
        // The arm hangs from the joint at 0.6, so its end lies ArmLength lower. The sword goes in
        // before the arm, which is then drawn over it.
        Add(sword, 0.1f, 0.6f - BattleArt.ArmLength);
        Add(tier == EquipType.cyborg ? BattleArt.CyborgRightArm : parts[2], 0.1f, 0.6f);
        if (tier == EquipType.superJelly) Add(BattleArt.JellyEffect, 0, 0);
        // The foot point (100, 220) leaves 20 of the 240 pixels below the feet, room for the
        // shadow that Compose paints there.
        return Compose(layers, 210, 240, 100, 220);
    }

    static PixelImage Manager(ManagerCostumeData.ManagerCostume costume)
    {
        var parts = BattleArt.ManagerCostume(costume);
        return Compose(
        [
            (parts[4], -0.12f, 0.52f), (parts[5], -0.08f, 0.24f), (BattleArt.ManagerBag, -0.1f, 0.78f), (parts[5], 0.08f, 0.24f),
            (parts[2], 0, 0.2f), (parts[1], 0, 0.2f), (parts[3], 0.1f, 0.52f),
        ], 180, 170, 90, 160);
    }

    static PixelImage KnightBoss() => Shrunk(Compose([(BattleArt.KnightBossBody, 0, 0), (BattleArt.KnightBossArm, 0.36f, 1.12f)], 320, 300, 150, 290), 2);

    /// <summary>Sprites placed by their pivots at unit positions from a foot point (fx, fy) of the picture.</summary>
    static PixelImage Compose(IEnumerable<(Sprite sprite, float x, float y)> layers, int width, int height, float fx, float fy)
    {
        var p = new Painter(width, height);
        p.Fill(Shape.Ellipse(fx, fy, 50, 8), Color.black.WithAlpha(0.2f));
        foreach (var (s, x, y) in layers)
        {
            // Joints are in units with y up and the pivot is a fraction from the lower left, while
            // the picture counts down from the top; hence the minus and the 1 - pivot.Y. With feet
            // at 220, a joint at 0.66 lies at 220 - 84.48 = 135.52, and a sprite with pivot.Y 0
            // has its bottom edge there.
            var left = fx + x * Ppu - s.pivot.X * s.Width;
            var top = fy - y * Ppu - (1 - s.pivot.Y) * s.Height;
            p.DrawImage(s.Image, (int)MathF.Round(left), (int)MathF.Round(top));
        }
        return p.Image;
    }

    static PixelImage Shrunk(PixelImage source, int by)
    {
        // Integer division drops a right column or bottom row that does not fill a whole block.
        var result = new PixelImage(source.Width / by, source.Height / by);
        for (var y = 0; y < result.Height; y++)
        for (var x = 0; x < result.Width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (var sy = 0; sy < by; sy++)
            for (var sx = 0; sx < by; sx++)
            {
                var c = source.GetPixel(x * by + sx, y * by + sy);
                // Colours are weighted by alpha so that clear pixels do not darken the edges. One
                // opaque red pixel among three clear ones gives full red at alpha 0.25.
                r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
            }
            if (a > 0) result.SetPixel(x, y, new Color(r / a, g / a, b / a, a / (by * by)));
        }
        return result;
    }

    static void Write(string path, List<PixelImage> images)
    {
        // Positions are worked out first, because the sheet's height is known only after the last
        // row.
        var placed = new List<(PixelImage image, int x, int y)>();
        int x = Gap, y = Gap, row = 0;
        foreach (var image in images)
        {
            // The second condition keeps an image wider than the sheet from wrapping when its row
            // is still empty. Hero pictures are 210 wide, so five fit: the fifth ends at 1110, and
            // a sixth would end at 1332, past 1268.
            if (x + image.Width > Width - Gap && x > Gap)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }
            placed.Add((image, x, y));
            x += image.Width + Gap;
            row = Math.Max(row, image.Height);
        }
        var height = y + row + Gap;
        var sheet = new Painter(Width, height);
        sheet.Fill(Shape.Rectangle(0, 0, Width, height), LinearGradient.Vertical(0, height, Color.Hex("#8FB07A"), Color.Hex("#6C8A5A")));
        foreach (var (image, px, py) in placed) sheet.DrawImage(image, px, py);
        PngFile.Write(sheet.Image, path);
    }
}
