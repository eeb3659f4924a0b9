/*
 * Checks the painted sprite catalogue: sizes, names, borders, item icons, and how characters and
 * the sword line up with their pivots. Sprites paint when their Image is read, so the tests read
 * pixels directly from the result. Image rows count downwards from the top while pivots and mounts
 * count upwards, hence the 1 - pivot.Y in the conversions.
 */
using Brambleward.Engine;

namespace Brambleward.Game.Tests.foundation.ui.art;

public class ArtCatalogueTests
{
    /// <summary>
    /// The expected keys of Art.Items in their order, so adding or moving an item there means
    /// changing this list too.
    /// </summary>
    static readonly string[] ItemKinds =
    [
        "TimeStone", "Wood", "Stone", "Metal", "Silk", "Diamond", "Bone", "Blood", "Scale", "Teeth",
        "RedBlood", "GoldScale", "RedDiamond", "GoldBar", "RedScale", "Cube", "BlueSoul", "RedSoul", "Tears", "RedTears",
        "GodFlower", "GreenHeart", "RedEye", "Bismuth", "Skull",
    ];

    /// <summary>
    /// Counts pixels that are at all visible, not just solid ones. Pixels take four bytes with
    /// alpha last, so the scan starts at 3.
    /// </summary>
    static int OpaqueCount(PixelImage image)
    {
        var n = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 0) n++;
        return n;
    }

    [Fact]
    public void EverySpritePaintsItsOwnSizeAndShowsSomething()
    {
        var sprites = ContactSheet.CatalogueSprites();
        // Problems are collected instead of asserted one by one, so a single run names every
        // faulty sprite.
        var problems = new List<string>();
        foreach (var sprite in sprites)
        {
            // Reading Image paints it and checks the painted size against the sprite's.
            var image = sprite.Image;
            if (OpaqueCount(image) == 0) problems.Add($"{sprite.name} is blank");
            var b = sprite.border;
            if (b != default && (b.X + b.Z >= sprite.Width || b.Y + b.W > sprite.Height))
                problems.Add($"{sprite.name} has a border wider than itself");
        }
        Assert.Empty(problems);
        Assert.Equal(sprites.Count, sprites.Select(s => s.name).Distinct().Count());

        // The contact sheets are written only when the variable gives a path; otherwise the test
        // leaves no files behind.
        var path = Environment.GetEnvironmentVariable("BW_ART_SHEET");
        if (!string.IsNullOrEmpty(path)) ContactSheet.Write(path);
        if (!string.IsNullOrEmpty(path)) BackgroundSheet.WriteNextTo(path);
    }

    [Fact]
    public void EveryItemKindHasItsOwnIcon()
    {
        Assert.Equal(ItemKinds, Brambleward.Game.Foundation.UI.Art.Items.Keys);
        var icons = ItemKinds.Select(Brambleward.Game.Foundation.UI.Art.Item).ToList();
        Assert.All(icons, s => Assert.Equal((64, 64), (s.Width, s.Height)));
        Assert.Same(Brambleward.Game.Foundation.UI.Art.TimeStone, Brambleward.Game.Foundation.UI.Art.Item("TimeStone"));
        // Compares each pair once, 300 pairs for 25 icons, so a copied painter is caught even
        // under a different name.
        for (var i = 0; i < icons.Count; i++)
        for (var j = i + 1; j < icons.Count; j++)
            Assert.False(icons[i].Image.Pixels.AsSpan().SequenceEqual(icons[j].Image.Pixels), $"{ItemKinds[i]} looks the same as {ItemKinds[j]}");
        // Assert.Throws wants exactly ArgumentException; a derived type would fail.
        Assert.Throws<ArgumentException>(() => Brambleward.Game.Foundation.UI.Art.Item("Gold"));
    }

    public static TheoryData<string> Characters => ["HeroBody", "Manager", "Enemy", "Boss"];

    [Theory]
    [MemberData(nameof(Characters))]
    public void CharactersStandOnTheirPivotAndFlashWithoutMoving(string name)
    {
        // The sprites are found by property name, so each name in Characters needs a public static
        // property and a partner ending in Hit.
        var sprite = (Sprite)typeof(Brambleward.Game.Foundation.UI.Art).GetProperty(name)!.GetValue(null)!;
        var hit = (Sprite)typeof(Brambleward.Game.Foundation.UI.Art).GetProperty(name + "Hit")!.GetValue(null)!;
        var image = sprite.Image;

        // Rows are scanned downwards and later hits overwrite earlier ones, which leaves the
        // lowest row with a mostly solid pixel.
        var lowest = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            if (image.GetPixel(x, y).a > 0.5f) lowest = y;
        var feet = (1 - sprite.pivot.Y) * sprite.Height;
        // The + 1 turns a row index into its lower edge. With a height of 100 and a pivot Y of 0.1
        // the feet line is at 90, and a lowest row of 89 matches it exactly.
        Assert.InRange(lowest + 1 - feet, -4, 4);
        Assert.InRange(sprite.size.Y, 0.8f, 2.2f);

        // Equal size, pivot and scale mean that swapping in the hit sprite cannot shift or resize
        // the character.
        Assert.Equal((sprite.Width, sprite.Height, sprite.pivot, sprite.pixelsPerUnit), (hit.Width, hit.Height, hit.pivot, hit.pixelsPerUnit));
        var (cx, cy) = (image.Width / 2, (int)(image.Height * 0.6f));
        Assert.Equal(image.GetPixel(cx, cy).a, hit.Image.GetPixel(cx, cy).a);
        Assert.True(Brightness(hit.Image) > Brightness(image) + 0.2f, "the hit flash is clearly lighter");
    }

    [Fact]
    public void TheSwordPivotsAtItsGripAndMountsAtTheHand()
    {
        var sword = Brambleward.Game.Foundation.UI.Art.HeroSword;
        var grip = sword.Image.GetPixel((int)(sword.pivot.X * sword.Width), (int)((1 - sword.pivot.Y) * sword.Height));
        Assert.True(grip.a > 0.9f, "the pivot lies on the grip");
        Assert.Equal(Brambleward.Game.Foundation.UI.Art.HeroBody.pixelsPerUnit, sword.pixelsPerUnit);

        var body = Brambleward.Game.Foundation.UI.Art.HeroBody;
        var mount = Brambleward.Game.Foundation.UI.Art.HeroSwordMount;
        // Converts the mount from units to body pixels, starting at the pivot. Y is subtracted
        // because units go up while rows go down.
        var handX = (int)(body.pivot.X * body.Width + mount.X * body.pixelsPerUnit);
        var handY = (int)((1 - body.pivot.Y) * body.Height - mount.Y * body.pixelsPerUnit);
        Assert.True(body.Image.GetPixel(handX, handY).a > 0.9f, "the mount lies on the hero's hand");
    }

    /// <summary>
    /// Mean brightness weighted by alpha, so clear pixels do not darken the result. A fully clear
    /// image gives NaN, which fails a greater-than check.
    /// </summary>
    internal static float Brightness(PixelImage image)
    {
        float sum = 0, weight = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
        {
            var c = image.GetPixel(x, y);
            sum += (c.r + c.g + c.b) / 3 * c.a;
            weight += c.a;
        }
        return sum / weight;
    }
}
