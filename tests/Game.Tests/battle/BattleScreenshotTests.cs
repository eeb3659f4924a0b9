using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Missions;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.battle;

/// <summary>
/// Plays the main scene through the window backend as a player who reads nothing, on an ordinary stage and
/// on a boss stage, and photographs the field while materials are in flight.
/// </summary>
public sealed class BattleScreenshotTests : GameShotFixture
{
    const float PixelsPerUnit = 128;
    const int Seed = 7;

    static readonly Color Leaf = Color.Hex("#6BCB3D");
    static readonly Color Cherry = Color.Hex("#E8413C");

    public static IEnumerable<object[]> Stages() =>
    [
        // An ordinary stage: pieces fly out on the hits and lie on the floor.
        [7, 1, 3, "battle-stage.png"],
        // A boss that takes about ten blows, each knocking a piece loose.
        [20, 52, 5, "battle-boss.png"],
    ];

    [SkippableTheory]
    [MemberData(nameof(Stages))]
    public void The_field_shows_the_fighters_their_gauges_and_the_materials_in_flight(int stage, int attackLevel, int piecesOut, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        // The same strikes, drops and landings every run, so the photograph is always taken mid-fight.
        GameRandom.Seed(Seed);
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        // Sturdy enough, from his first frame, that the enemy's random strikes never empty his gauge before the photograph.
        GameData.HeroHpLv = 30;
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = stage;
        // A milestone stage pays at once; its pop-up is closed so the field shows.
        StageRewardControl.current?.OkBtnClicked();
        GameData.HeroAttackLV = attackLevel;
        AutoPlayer.Attach();
        GameStartControl.current!.StartBtnClicked();

        var pool = ItemThrowPool.current!;
        var flying = 0;
        for (var s = 0; s < 600 && (flying == 0 || Out(pool) < piecesOut); s++)
        {
            host.StepGameSeconds(0.1);
            flying = pool.PooledItems.Count(p => p.gameObject.activeSelf && p.fireItem);
        }
        Assert.True(flying > 0, "no material took off");
        var flyer = pool.PooledItems.First(p => p.gameObject.activeSelf && p.fireItem);
        var enemy = EnemyControl.current!;
        Assert.Equal(stage % 10 == 0, enemy.isBoss);
        Assert.True(enemy.currentHp > 0, "the enemy fell before the photograph");

        var window = new WindowHost(host, new RunLimits(null, 2), Fonts);
        var path = Path.Combine(ShotFolder, file);
        window.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 300, $"only {shot.DistinctColours()} colours");
        // The hero's long gauge is green at the top left, the enemy's red at the top right.
        Assert.True(shot.Count(new Rect(40, 1150, 280, 30), Leaf, 60) > 2_000, "the hero's gauge is missing");
        Assert.True(shot.Count(new Rect(400, 1150, 280, 30), Cherry, 60) > 1_000, "the enemy's gauge is missing");
        // A piece in the air shows its tap marker only after it lands, so its own icon is what stands there.
        Assert.NotNull(flyer.ItemImage!.sprite);
        Assert.True(Colours(shot, ScreenOf(flyer.transform.position), 20) > 6, "the flying piece is not drawn");
    }

    [SkippableFact]
    public void The_open_extra_menu_shows_its_cross_inside_the_panel_over_the_speed_up_button()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameStartControl.current!.StartBtnClicked();
        host.Step();
        var menu = ExtraMenuControl.current!;
        menu.MenuBtnClicked();

        var path = Path.Combine(ShotFolder, "extra-menu-open.png");
        new WindowHost(host, new RunLimits(null, 2), Fonts).Run(path);

        var cross = menu.ExtraMenuObject!.transform.Find("CloseBtn")!.gameObject.GetComponent<Engine.UI.RectTransform>()!.worldRect;
        var shot = new Screenshot(path);
        // The red disc and its white cross, whole, with nothing of the speed-up button drawn over them.
        Assert.True(shot.Count(cross, Palette.Cherry, 60) > 400, "the cross's disc is missing");
        Assert.True(shot.Count(cross, Color.white, 30) > 150, "the cross is missing");
        Assert.True(shot.Count(cross, Color.Hex("#4E86D2"), 40) < 50, "the speed-up button shows over the cross");
    }

    // Distinct colours at 4 bits a channel in a square around a screen point.
    static int Colours(Screenshot shot, Vector2 centre, int half)
    {
        var seen = new HashSet<int>();
        for (var y = (int)centre.Y - half; y < (int)centre.Y + half; y++)
            for (var x = (int)centre.X - half; x < (int)centre.X + half; x++)
            {
                var p = shot.At(Math.Clamp(x, 0, shot.Width - 1), Math.Clamp(y, 0, shot.Height - 1));
                seen.Add((p.R >> 4) << 8 | (p.G >> 4) << 4 | (p.B >> 4));
            }
        return seen.Count;
    }

    static int Out(ItemThrowPool pool) => pool.PooledItems.Count(p => p.gameObject.activeSelf);

    // The battle camera looks at the origin.
    static Vector2 ScreenOf(Vector3 world) => new(360 + world.X * PixelsPerUnit, 640 + world.Y * PixelsPerUnit);
}
