/*
 * Checks which theme the battle background shows, and when it changes, by driving
 * BackgroundScrollControl through stages, tournament and extreme mode, direct theme numbers and
 * fallen bosses. The constructor builds a fresh control for each test, and AssertShows then
 * compares its layers and weather effects with the expected BackgroundThemeArt. Tests set the
 * GameData or TournamentData state first, because the control reads it when asked to choose a
 * theme. The timed tests step the game clock to just before and just after each change, while
 * StageImageChangeData covers the field.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.foundation.ui;

public class BackgroundThemeTests : GameFixture
{
    readonly BackgroundScrollControl background;

    public BackgroundThemeTests()
    {
        LoadStore(() => BackgroundScrollControl.Build(new GameObject("Battle").transform));
        background = BackgroundScrollControl.current!;
    }

    /// <summary>
    /// The first tile stands for its whole layer when pictures are compared.
    /// </summary>
    static SpriteRenderer First(Component layer) => layer.GetComponentsInChildren<SpriteRenderer>()[0];

    /// <summary>Every layer shows the theme's pictures, the lit ones in its light, and only its weather runs.</summary>
    void AssertShows(BackgroundThemeArt art, bool extreme = false)
    {
        // Extreme mode replaces just the sky and landscape pictures; the wall, fence, floor and
        // strip are still expected from the theme itself.
        Assert.Same(extreme ? Backgrounds.ExtremeModeSky : art.Sky, First(background.SkyScroll!).sprite);
        Assert.Same(extreme ? Backgrounds.ExtremeModeLand : art.LandScape, First(background.LandScroll!).sprite);
        Assert.Same(art.Wall, First(background.WallScroll!).sprite);
        Assert.Same(art.Fence, First(background.FenceScroll!).sprite);
        Assert.Same(art.Floor, First(background.FloorScroll!).sprite);
        Assert.Same(art.Strip, First(background.charBackItem!).sprite);
        // The sky stays white whatever the theme's light is, while the four layers below must
        // carry LightColor on each of their tiles.
        Assert.Equal(Color.white, First(background.SkyScroll!).color);
        Assert.All(new Component[] { background.LandScroll!, background.WallScroll!, background.FenceScroll!, background.FloorScroll! },
            layer => Assert.All(layer.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(art.LightColor, r.color)));
        // Effects is ordered by the numeric value of BackgroundWeather, starting at 1. A theme
        // whose weather has the value 3 expects false, false, true, false, false, and a value
        // outside 1 to 5 expects them all off.
        Assert.Equal([.. Enumerable.Range(1, 5).Select(i => (int)art.Weather == i)], background.Effects.Select(e => e.activeSelf));
    }

    /// <summary>
    /// Reads a short code: "49" is Themes[49], and "a3" is AlienThemes[3].
    /// </summary>
    static BackgroundThemeArt ThemeArt(string which) => which[0] == 'a' ? Backgrounds.AlienThemes[int.Parse(which[1..])] : Backgrounds.Themes[int.Parse(which)];

    /// <summary>
    /// The ordinary rows follow (stage - 1) % 1000 / 10: stage 1500 gives 499 / 10 = 49, and 1001
    /// starts again at 0. The alien rows lie in the last hundred stages of a thousand and follow
    /// (stage - 1) / 1000 - 2, so 6000 gives 5 - 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(1, "0")]
    [InlineData(10, "0")]
    [InlineData(11, "1")]
    [InlineData(999, "99")]
    [InlineData(1000, "99")]
    [InlineData(1001, "0")]
    [InlineData(1500, "49")]
    [InlineData(2900, "89")]
    [InlineData(2901, "a0")]
    [InlineData(2950, "a0")]
    [InlineData(3000, "a0")]
    [InlineData(3001, "0")]
    [InlineData(3901, "a1")]
    [InlineData(6000, "a3")]
    [InlineData(9901, "a7")]
    [InlineData(10000, "a7")]
    [InlineData(10001, "0")]
    public void The_current_stage_selects_its_ten_stage_theme_and_the_alien_planets_in_their_ranges(int stage, string theme)
    {
        GameData.CurrentStage = stage;
        background.CurrentWallSetting();
        AssertShows(ThemeArt(theme));
    }

    [Fact]
    public void The_boss_battle_has_its_arena_yet_an_alien_range_still_wins()
    {
        GameData.CurrentStage = 555;
        TournamentData.NowTournament = true;
        background.ChangeTournamentBackground();
        AssertShows(Backgrounds.TournamentTheme);
        // Stage 555 would otherwise pick theme 55, so this shows that the stage lookup leaves the
        // arena in place while NowTournament is set.
        background.CurrentWallSetting();
        AssertShows(Backgrounds.TournamentTheme);

        // 294 is a ten-stage block number, (2941 - 1) / 10, and falls in the first alien range.
        // NowTournament is still true here.
        background.changeBackgrounds(294);
        AssertShows(Backgrounds.AlienThemes[0]);
    }

    [Fact]
    public void Extreme_mode_puts_its_own_sky_and_landscape_over_every_theme()
    {
        GameData.nowExtremeMode = true;
        // The very first theme in extreme mode enables the sky before it has had any picture.
        GameData.CurrentStage = 2950;
        background.CurrentWallSetting();
        AssertShows(Backgrounds.AlienThemes[0], extreme: true);
        TournamentData.NowTournament = true;
        background.ChangeTournamentBackground();
        AssertShows(Backgrounds.TournamentTheme, extreme: true);
    }

    [Fact]
    public void A_theme_without_sky_wall_and_fence_takes_their_pictures_away_until_the_next_theme()
    {
        // Theme 3 fills every layer first, so the nulls checked below come from pictures being
        // removed and not from layers that were still empty.
        background.changeBackgrounds(3);
        // The flags are set on the control's own entry for theme 5 before that theme is shown,
        // since they take effect when it is applied.
        var bare = background.Themes[5];
        (bare.noSky, bare.noWall, bare.noFence) = (true, true, true);
        background.changeBackgrounds(5);
        Assert.All(new[] { background.SkyScroll!, background.WallScroll!, background.FenceScroll! },
            layer => Assert.All(layer.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Null(r.sprite)));
        Assert.Same(Backgrounds.Themes[5].LandScape, First(background.LandScroll!).sprite);

        background.changeBackgrounds(6);
        AssertShows(Backgrounds.Themes[6]);
    }

    [Fact]
    public void Showing_a_layer_that_never_had_pictures_leaves_it_as_it_is()
    {
        // No theme has been chosen after the constructor, so the sky's tiles have no sprite, and
        // enabling the layer must cope with that.
        var sky = background.SkyScroll!;
        sky.SetEnable(true);
        Assert.All(sky.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Null(r.sprite));
    }

    [Theory]
    [InlineData(BackgroundWeather.none)]
    [InlineData(BackgroundWeather.Rain)]
    [InlineData(BackgroundWeather.Snow)]
    [InlineData(BackgroundWeather.Thunder)]
    [InlineData(BackgroundWeather.Shine)]
    [InlineData(BackgroundWeather.Fire)]
    public void Each_weather_runs_its_own_emitters_alone(BackgroundWeather weather)
    {
        // Takes the first theme with this weather; First throws if no theme has it.
        var number = Enumerable.Range(0, Backgrounds.Themes.Count).First(i => Backgrounds.Themes[i].Weather == weather);
        // Another theme comes first, so that effects it started must be switched off by the
        // change.
        background.changeBackgrounds(12);
        background.changeBackgrounds(number);
        AssertShows(Backgrounds.Themes[number]);
        // Only emitters under active effects are collected, and their number must match the list
        // that WeatherEffects gives for the weather.
        var running = background.Effects.Where(e => e.activeSelf).SelectMany(e => e.GetComponentsInChildren<ParticleEmitter>()).ToList();
        Assert.Equal(WeatherEffects.For(weather).Count, running.Count);
        Assert.All(running, e => Assert.True(e.isPlaying));
    }

    [Fact]
    public void A_boss_that_falls_covers_the_field_and_switches_to_the_next_block_after_1_1_s()
    {
        // Stage 10 is the last of block 0. CurrentStage is not advanced here, yet theme 1 must
        // follow, so the control works out the next block itself.
        GameData.CurrentStage = 10;
        background.CurrentWallSetting();
        EnemyControl.RaiseEnemyDown();
        Assert.True(background.StageImageChangeData!.activeSelf);

        Host.StepGameSeconds(1.05);
        AssertShows(Backgrounds.Themes[0]);
        Host.StepGameSeconds(0.1);
        AssertShows(Backgrounds.Themes[1]);
        // The clock now stands at 2.95 s, and the next step takes it to 3.05 s, which places the
        // end of the cover at about 3 s.
        Host.StepGameSeconds(1.8);
        Assert.True(background.StageImageChangeData.activeSelf);
        Host.StepGameSeconds(0.1);
        Assert.False(background.StageImageChangeData.activeSelf);
        Assert.Equal(0, Application.MemoryReleaseRequests);
    }

    [Fact]
    public void A_boss_of_a_stage_inside_a_block_shows_the_picture_and_keeps_the_theme()
    {
        // Stages 25 and 26 both belong to block 2, so the change that follows this boss ends on
        // the same theme.
        GameData.CurrentStage = 25;
        background.CurrentWallSetting();
        background.StageChange();
        Host.StepGameSeconds(3.1);
        AssertShows(Backgrounds.Themes[2]);
    }

    [Fact]
    public void The_last_boss_keeps_the_theme_until_the_ending_has_been_shown()
    {
        GameData.CurrentStage = 1000;
        background.CurrentWallSetting();
        EnemyControl.RaiseEnemyDown();
        // This outlasts both the 1.1 s switch and the 3 s cover, so a change that had started
        // would be visible by now.
        Host.StepGameSeconds(3.1);
        Assert.False(background.StageImageChangeData!.activeSelf);
        AssertShows(Backgrounds.Themes[99]);

        // Marks the ending as shown in the save. The same event at the same stage then brings up
        // the cover, and the theme after stage 1000 is theme 0 again.
        SaveData.setBool("tutorial", nameof(TutorialChat.TutorialSort.Ending), true);
        EnemyControl.RaiseEnemyDown();
        Assert.True(background.StageImageChangeData.activeSelf);
        Host.StepGameSeconds(1.2);
        AssertShows(Backgrounds.Themes[0]);
    }

    [Fact]
    public void A_hidden_background_no_longer_hears_bosses_fall()
    {
        GameData.CurrentStage = 10;
        background.CurrentWallSetting();
        background.gameObject.SetActive(false);
        EnemyControl.RaiseEnemyDown();
        // Shown again before the check: the fall must not be kept and played on return, and 1.2 s
        // would be enough for its switch at 1.1 s.
        background.gameObject.SetActive(true);
        Host.StepGameSeconds(1.2);
        AssertShows(Backgrounds.Themes[0]);
        Assert.False(background.StageImageChangeData!.activeSelf);
    }

    [Fact]
    public void A_field_reset_is_covered_for_3_s_and_memory_is_given_back_midway()
    {
        GameData.CurrentStage = 10;
        background.CurrentWallSetting();
        background.StageChangeAction();
        Assert.True(background.StageImageChangeData!.activeSelf);
        // The request must fall between 1.45 s and 1.55 s. A boss's cover makes no such request,
        // and unlike that one this cover leaves the theme at block 0 even though stage 10 ends it.
        Host.StepGameSeconds(1.45);
        Assert.Equal(0, Application.MemoryReleaseRequests);
        Host.StepGameSeconds(0.1);
        Assert.Equal(1, Application.MemoryReleaseRequests);
        Host.StepGameSeconds(1.5);
        Assert.False(background.StageImageChangeData.activeSelf);
        AssertShows(Backgrounds.Themes[0]);
    }
}
