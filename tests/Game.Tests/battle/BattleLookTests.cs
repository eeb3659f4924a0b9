using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;

namespace Brambleward.Game.Tests.battle;

/// <summary>
/// The battle photographed at the full 720x1280 matches the picture the renderer made before it learnt to draw
/// less: the same seeded fight, stepped to the same moment, against a reference kept as 4x4-pixel averages
/// (small in the repository, and forgiving of nothing but resampling noise). When the battle screen gains
/// something on purpose, the run's own averages (screenshots/battle-stage-averaged.png), looked at first,
/// become the new reference.
/// </summary>
public sealed class BattleLookTests(ITestOutputHelper output) : GameShotFixture
{
    const int Block = 4;
    const int Width = 720 / Block, Height = 1280 / Block;
    // Per channel, 0..255: what a different filter or a half-pixel shift moves a 4x4 average by, and no more.
    const double MeanTolerance = 1.5;
    const int BlockTolerance = 32;
    const double OffBlocksTolerance = 0.005;

    static string Reference => Path.Combine(AppContext.BaseDirectory, "battle", "reference", "battle-stage-averaged.png");

    [SkippableFact]
    public void The_battle_at_full_size_looks_as_it_did()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        GameRandom.Seed(7);
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        GameData.HeroHpLv = 30;
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = 7;
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();
        host.StepGameSeconds(4);

        // One window frame, whose step lasts no time: the photograph shows the state exactly as stepped to.
        var window = new WindowHost(host, new RunLimits(null, 1), Fonts);
        var path = Path.Combine(ShotFolder, "battle-look.png");
        window.Run(path);
        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        var averaged = Averaged(shot);
        // Written beside the photographs, to become the new reference when the picture is meant to change.
        Write(averaged, Path.Combine(ShotFolder, "battle-stage-averaged.png"));

        var reference = new Screenshot(Reference);
        Assert.Equal((Width, Height), (reference.Width, reference.Height));
        long sum = 0;
        var off = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var a = averaged[(Height - 1 - y) * Width + x];
                var b = reference.At(x, y);
                int dr = Math.Abs(a.R - b.R), dg = Math.Abs(a.G - b.G), db = Math.Abs(a.B - b.B);
                sum += dr + dg + db;
                if (Math.Max(dr, Math.Max(dg, db)) > BlockTolerance) off++;
            }
        var mean = sum / (3.0 * Width * Height);
        var offShare = off / (double)(Width * Height);
        output.WriteLine($"mean difference {mean:0.000} per channel; {off} of {Width * Height} blocks differ by more than {BlockTolerance}");
        Assert.True(mean <= MeanTolerance, $"the picture changed: mean difference {mean:0.000} per channel");
        Assert.True(offShare <= OffBlocksTolerance, $"the picture changed: {off} blocks differ by more than {BlockTolerance}");
    }

    // Rows top first, each pixel the average of a Block x Block square.
    static Raylib_cs.Color[] Averaged(Screenshot shot)
    {
        var result = new Raylib_cs.Color[Width * Height];
        for (var by = 0; by < Height; by++)
            for (var bx = 0; bx < Width; bx++)
            {
                int r = 0, g = 0, b = 0;
                for (var y = 0; y < Block; y++)
                    for (var x = 0; x < Block; x++)
                    {
                        var p = shot.At(bx * Block + x, shot.Height - 1 - (by * Block + y));
                        r += p.R;
                        g += p.G;
                        b += p.B;
                    }
                const int n = Block * Block;
                result[by * Width + bx] = new Raylib_cs.Color((byte)((r + n / 2) / n), (byte)((g + n / 2) / n), (byte)((b + n / 2) / n), (byte)255);
            }
        return result;
    }

    static void Write(Raylib_cs.Color[] pixels, string path)
    {
        var image = GenImageColor(Width, Height, Raylib_cs.Color.Black);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) ImageDrawPixel(ref image, x, y, pixels[y * Width + x]);
        ExportImage(image, path);
        UnloadImage(image);
    }
}
