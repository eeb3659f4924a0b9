/*
 * Builds the pictures of the normal enemies, the bosses, the knights, the aliens and the two-part
 * animated knight. The static initialisers call small factories that work out kind, colour and
 * guise from an index at once and hand Make a painting lambda that runs later. Most lambdas draw
 * through a Frame, which scales and shifts one design grid onto the canvas, so the same creature
 * painter serves both enemy and boss sizes. Dress then adds a boss's ornaments on top, while
 * knights and aliens have painters of their own. Shapes are laid down back to front, so the order
 * of calls decides what covers what.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// Enemies and bosses: every set is made of sprites that paint on first draw, so building the sets costs nothing.
public static partial class BattleArt
{
    internal const int EnemySize = 128, BossSize = 256;
    /// <summary>
    /// Pixel rows of the ground line on the two canvases. They set both the pivot and the Frame's
    /// vertical offset, so figure and pivot move together when one is changed.
    /// </summary>
    const int EnemyFeet = 122, BossFeet = 246;
    /// <summary>
    /// EnemySetCount may not exceed the length of SetHues, or the index in EnemySet fails while the
    /// class initialises.
    /// </summary>
    const int EnemySetCount = 5, BossLookCount = 100, LateBossCount = 20, KnightCount = 9, AlienCount = 8;

    // Each hundred levels turns the kinds' colours further round the wheel, so a new set reads as new ground.
    static readonly float[] SetHues = [0, 150, 250, 60, 310];

    /// <summary>
    /// The normal enemies: <c>EnemySets[s]</c> holds the ten kinds (slime, mushroom, bat, snail, goblin,
    /// skull, golem, ghost, flower, beetle) in the colours of set s, each with its flinching hit picture.
    /// </summary>
    public static EnemySprites[] EnemySets { get; } = [.. Enumerable.Range(0, EnemySetCount).Select(EnemySet)];

    /// <summary>The boss of every tenth level up to 1000: ten kinds in three guises, coloured anew every thirty entries.</summary>
    public static BossSprites Bosses { get; } = new() { BossImages = [.. Enumerable.Range(0, BossLookCount).Select(BossLook)] };

    /// <summary>The bosses above level 1000 (darker, fiercer guises) and the nine knights of levels 1100 to 1900.</summary>
    public static BossSprites2 LateBosses { get; } = new()
    {
        BossSprites = [.. Enumerable.Range(0, LateBossCount).Select(LateBossLook)],
        BossKnights = [.. Enumerable.Range(0, KnightCount).Select(Knight)],
    };

    /// <summary>The eight alien bosses of the thousandth levels from 3000 on, with their hit pictures.</summary>
    public static EnemySprites AlienBosses { get; } = Aliens();

    /// <summary>
    /// Builds one colour set as two parallel arrays: the hit picture at an index belongs to the
    /// normal one at the same index. Only set 0 is painted without the angry look.
    /// </summary>
    static EnemySprites EnemySet(int set)
    {
        var normal = new Sprite[CreatureKinds];
        var hit = new Sprite[CreatureKinds];
        for (var kind = 0; kind < CreatureKinds; kind++)
        {
            // Worked out here, not in the lambda, so SetHues is read while the EnemySets
            // initialiser runs. Static initialisers run in textual order, so the array has to stay
            // declared above that property.
            var colour = Tints.Hue(KindColours[kind], SetHues[set]);
            // A for loop has one shared variable, and the lambda runs after the loop has ended.
            // Without this copy each picture would ask for kind CreatureKinds, one past the last.
            var k = kind;
            normal[kind] = Make($"enemy_{set}_{kind}", EnemySize, EnemySize, p => PaintCreature(p, k, colour, new Frame(0.92f, 5, EnemyFeet - 118), angry: set > 0),
                Pin(EnemySize / 2f, EnemyFeet, EnemySize, EnemySize));
            hit[kind] = Flinch(normal[kind]);
        }
        return new EnemySprites { nomalSprites = normal, hitSprites = hit };
    }

    static Sprite BossLook(int index)
    {
        // Kind changes with each entry and guise after each full round of kinds. With ten kinds,
        // index 47 gives kind 7, and 47 / 10 = 4, 4 % 3 = guise 1.
        var kind = index % CreatureKinds;
        var guise = index / CreatureKinds % 3;
        // The integer division comes first, so the large turn grows only every thirty entries:
        // index 47 gives 1 * 55 + 1 * 20 = 75 degrees.
        var colour = Tints.Hue(KindColours[kind], index / 30 * 55 + guise * 20);
        return Boss($"boss_{index}", kind, colour, guise);
    }

    static Sprite LateBossLook(int index)
    {
        // A step of 3 shares no factor with ten kinds, so ten entries in a row use each kind once:
        // 1, 4, 7, 0, 3, 6, 9, 2, 5, 8.
        var kind = (index * 3 + 1) % CreatureKinds;
        var colour = Tints.Grey(Tints.Hue(KindColours[kind], 180 + index * 37), 0.25f).Darker(0.2f);
        // Guise 3 has no case of its own in Dress and takes its default branch; it also gets the
        // halo in Boss.
        return Boss($"boss_late_{index}", kind, colour, 3);
    }

    // Bosses stand with their bulk behind the pivot so they face the hero from the same place a small enemy does.
    static Sprite Boss(string name, int kind, Color colour, int guise) =>
        Make(name, BossSize, BossSize, p =>
        {
            // Scale 1.85 with an offset of 10 brings the design grid's middle, x = 64, to 128.4,
            // the middle of the 256 pixel canvas.
            var f = new Frame(1.85f, 10, BossFeet - 236);
            // Guises 2 and 3 get a halo that fades to nothing at its rim. It is filled before the
            // creature so that it stays behind it.
            if (guise >= 2) p.Fill(Shape.Ellipse(128, 130, 124, 116), new RadialGradient(ArtStyle.V(128, 130), 124, colour.WithAlpha(0.35f), colour.WithAlpha(0)));
            PaintCreature(p, kind, colour, f, angry: true);
            Dress(p, f, guise);
        }, Pin(BossSize * 0.62f, BossFeet, BossSize, BossSize));

    /// <summary>
    /// Adds the ornaments that tell guises apart. It needs the same Frame the creature was painted
    /// with, or the headpiece would not sit on the head, and it runs after PaintCreature so the
    /// creature does not cover it.
    /// </summary>
    static void Dress(Painter p, Frame f, int guise)
    {
        var line = f.Line;
        switch (guise)
        {
            case 0:
                var crown = f.Poly(44, 24, 40, 0, 54, 12, 64, -6, 74, 12, 88, 0, 84, 24);
                // Points and band are joined into one shape before painting, so no outline runs
                // between them.
                Part(p, crown.Union(f.Box(42, 18, 44, 9, 3)), Palette.Gold, line);
                Part(p, f.Circle(64, 21, 3.5f), Palette.Cherry, 2.5f, 0.6f);
                break;
            case 1:
                Part(p, f.Poly(40, 28, 26, 0, 52, 20), Palette.Bone, line, 0.4f);
                Part(p, f.Poly(86, 22, 104, -4, 96, 30), Palette.Bone, line, 0.4f);
                break;
            case 2:
                Part(p, f.Box(34, 4, 58, 20, 8), Palette.Steel.Darker(0.2f), line, 0.5f);
                Part(p, f.Poly(58, 6, 64, -8, 70, 6), Palette.Cherry, line * 0.7f, 0.3f);
                break;
            default:
                Part(p, f.Poly(36, 30, 18, -6, 50, 18), Color.Hex("#2A2532"), line, 0.4f);
                Part(p, f.Poly(84, 20, 110, -8, 96, 28), Color.Hex("#2A2532"), line, 0.4f);
                p.Fill(f.Capsule(96, 40, 108, 64, 2), Palette.Cherry.WithAlpha(0.9f));
                break;
        }
    }

    static Sprite Knight(int index)
    {
        // Nine knights at 40 degrees apart share out the full circle, 0 to 320, so no two have the
        // same turn. PaintKnight turns the cape by the same amount.
        var steel = Tints.Hue(Color.Hex("#8FA8D8"), index * 40);
        return Make($"boss_knight_{index}", BossSize, BossSize, p => PaintKnight(p, steel, index), Pin(BossSize * 0.62f, BossFeet, BossSize, BossSize));
    }

    /// <summary>
    /// Works from the back forward: cape, legs, body and head first, then the sword, the hand over
    /// its grip, and the shield last, over the body's edge.
    /// </summary>
    static void PaintKnight(Painter p, Color steel, int index)
    {
        var f = new Frame(1.85f, 10, BossFeet - 236);
        var line = f.Line;
        var cape = Tints.Hue(Palette.Cherry, index * 40);
        Part(p, f.Poly(40, 46, 70, 46, 74, 118, 20, 120), cape, line, 0.2f);
        Part(p, f.Box(44, 96, 14, 24, 5), steel.Darker(0.2f), line, 0.3f);
        Part(p, f.Box(66, 96, 14, 24, 5), steel.Darker(0.1f), line, 0.3f);
        Part(p, f.Box(38, 50, 50, 52, 14), steel, line, 0.5f);
        p.Fill(f.Box(40, 84, 46, 6, 2), Palette.Leather);
        Part(p, f.Circle(64, 30, 24), steel.Lighter(0.05f), line, 0.6f);
        p.Fill(f.Box(64, 26, 26, 6, 3), Palette.Ink);
        p.Fill(f.Circle(80, 29, 2.5f), Color.Hex("#FF5A3D"));
        Part(p, f.Poly(52, 8, 64, -8, 76, 8), cape, line * 0.8f, 0.3f);
        Part(p, f.Capsule(96, 8, 96, 94, 4), Palette.Steel.Lighter(0.2f), line * 0.7f, 0);
        Part(p, f.Box(86, 86, 20, 6, 3), Palette.Gold, line * 0.7f, 0.5f);
        Part(p, f.Circle(92, 74, 9), steel, line * 0.8f, 0.4f);
        Part(p, f.Box(18, 56, 28, 40, 10), cape.Darker(0.1f), line, 0.4f);
        Part(p, f.Poly(32, 64, 38, 72, 32, 84, 26, 72), Palette.Gold, line * 0.6f, 0.4f);
    }

    static EnemySprites Aliens()
    {
        var normal = new Sprite[AlienCount];
        var hit = new Sprite[AlienCount];
        for (var i = 0; i < AlienCount; i++)
        {
            // Eight aliens at 45 degrees apart cover the circle from 0 to 315.
            var skin = Tints.Hue(Color.Hex("#5FE08A"), i * 45);
            // The lambda needs its own copy of the index, since the loop variable has moved on to
            // AlienCount by the time it paints.
            var index = i;
            normal[i] = Make($"boss_alien_{i}", BossSize, BossSize, p => PaintAlien(p, skin, index), Pin(BossSize * 0.62f, BossFeet, BossSize, BossSize));
            hit[i] = Flinch(normal[i]);
        }
        return new EnemySprites { nomalSprites = normal, hitSprites = hit };
    }

    /// <summary>
    /// Varies one body plan by index: legs and eyes both follow index % 3, so alien 0 has three
    /// legs and one eye, alien 2 has five legs and three eyes, and alien 3 starts again in a new
    /// colour.
    /// </summary>
    static void PaintAlien(Painter p, Color skin, int index)
    {
        var f = new Frame(1.85f, 10, BossFeet - 236);
        var line = f.Line;
        var legs = 3 + index % 3;
        for (var i = 0; i < legs; i++)
        {
            // Spreads the legs evenly from x = 30 to 100: three stand 35 apart, five stand 17.5
            // apart. The count is at least 3, so the divisor is never zero, and 70f keeps the
            // fraction.
            var x = 30 + i * (70f / (legs - 1));
            Part(p, Path(f.P(x, 84), f.P(x - 14, 104), f.P(x - 6, 122), f.P(x + 6, 114), f.P(x + 8, 100), f.P(x + 8, 84)), skin.Darker(0.15f), line, 0.2f);
        }
        Part(p, f.Ellipse(60, 70, 44, 30), skin, line, 0.4f);
        Part(p, f.Circle(66, 40, 30), skin.Lighter(0.1f), line, 0.5f);
        // The inner ellipse is smaller and sits 2 lower, so what remains is a rim 6 thick at the
        // top and 2 at the bottom.
        p.Fill(f.Ellipse(66, 36, 28, 26).Subtract(f.Ellipse(66, 38, 24, 22)), Color.white.WithAlpha(0.35f));
        var eyes = 1 + index % 3;
        for (var i = 0; i < eyes; i++)
        {
            // Centres the row of eyes on x = 76 for any count: one eye at 76, two at 68 and 84,
            // three at 60, 76 and 92.
            var x = 66 + (i - (eyes - 1) / 2f) * 16 + 10;
            Part(p, f.Circle(x, 40, 8), Color.white, 2.5f, 0);
            p.Fill(f.Circle(x + 2, 40, 4), Palette.Ink);
        }
        // Each feeler leans away from x = 68 by 0.4 of its distance: the one at 56 ends at 51.2,
        // the one at 80 at 84.8.
        foreach (var x in new[] { 56f, 80f }) Part(p, f.Capsule(x, 14, x + (x - 68) * 0.4f, -2, 2.5f), skin, line * 0.6f, 0);
        foreach (var x in new[] { 60f, 85f }) Part(p, f.Circle(x + (x - 68) * 0.4f, -4, 5), Palette.Gold, 2, 0.5f);
        p.Fill(f.Ellipse(82, 62, 9, 4), Palette.Ink);
    }

    /// <summary>
    /// The pivots of the two sprites below are pixel positions on these canvases, so a change of
    /// size means placing them again.
    /// </summary>
    internal const int KnightBodyWidth = 200, KnightBodyHeight = 260, KnightArmWidth = 80, KnightArmHeight = 220;

    /// <summary>The animated boss's body (pivot at the feet) and its sword arm (pivot at the shoulder), for the knight object the rig moves.</summary>
    public static Sprite KnightBossBody { get; } = Make("boss_knight_body", KnightBodyWidth, KnightBodyHeight, p =>
    {
        // Puts the grid's x = 64 at 100.4 and the soles at y = 122 on 256.2, which is where the
        // pivot (100, 256) lies.
        var f = new Frame(2.1f, -34, 0);
        var steel = Color.Hex("#4A4A5E");
        var line = f.Line;
        Part(p, f.Poly(40, 50, 72, 50, 78, 122, 16, 122), Color.Hex("#6B1F3A"), line, 0.2f);
        Part(p, f.Box(46, 98, 14, 24, 5), steel.Darker(0.2f), line, 0.3f);
        Part(p, f.Box(66, 98, 14, 24, 5), steel, line, 0.3f);
        Part(p, f.Box(38, 52, 52, 52, 14), steel, line, 0.5f);
        Part(p, f.Circle(64, 32, 24), steel.Lighter(0.1f), line, 0.6f);
        p.Fill(f.Box(66, 28, 24, 6, 3), Palette.Ink);
        p.Fill(f.Circle(82, 31, 2.5f), Color.Hex("#9B5CE6"));
        Part(p, f.Poly(40, 22, 30, 4, 48, 14), Palette.Bone, line * 0.8f, 0.4f);
        Part(p, f.Poly(80, 14, 96, 2, 88, 22), Palette.Bone, line * 0.8f, 0.4f);
        Part(p, f.Box(16, 58, 28, 40, 10), Color.Hex("#6B1F3A"), line, 0.4f);
    }, Pin(100, 256, KnightBodyWidth, KnightBodyHeight));

    /// <summary>
    /// Drawn upright, from the shoulder near the bottom of the canvas to the blade's tip at y = 4,
    /// so turning the sprite about its pivot swings the whole sword. The steel repeats the body's
    /// colour so the two parts match.
    /// </summary>
    public static Sprite KnightBossArm { get; } = Make("boss_knight_arm", KnightArmWidth, KnightArmHeight, p =>
    {
        var steel = Color.Hex("#4A4A5E");
        // Coordinates here are plain canvas pixels without a Frame. The sleeve goes first, then
        // the blade, then the guard over the blade's lower end and the hand over the grip.
        Part(p, Shape.Capsule(V(40, 196), V(40, 164), 12), steel, Line, 0.4f);
        Part(p, Shape.Polygon(V(40, 4), V(56, 24), V(54, 150), V(26, 150), V(24, 24)), Color.Hex("#C8C8E0"), Line, 0);
        p.Fill(Shape.Polygon(V(40, 16), V(46, 26), V(46, 144), V(40, 144)), Color.white.WithAlpha(0.5f));
        Part(p, Shape.RoundedRectangle(10, 148, 60, 14, 6), Color.Hex("#9B5CE6"), Line, 0.5f);
        Part(p, Shape.Circle(40, 170, 13), steel.Darker(0.1f), Line, 0.4f);
    }, Pin(40, 200, KnightArmWidth, KnightArmHeight));
}
