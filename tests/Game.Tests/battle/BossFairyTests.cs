/*
 * Checks the fairy that a fallen boss brings, and the separate fairy that hovers along a path. The
 * constructor adds a balloon, a talk label and a hidden rune counter to the inherited field, then
 * steps the host once before a test body runs. The tests either kill an enemy through Fight, Carry
 * and HitByFairy or call the static FairyShow and Catch directly. They read the outcome from the
 * static fairyShow flag and from the labels wired here.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.battle;

/// <summary>The boss fairy over a fallen boss: when it comes, what it says, the runes it shows, its scream and its end.</summary>
public class BossFairyTests : EnemyFieldFixture
{
    readonly FariyEffectControl fairy;
    readonly Label line;
    readonly GameObject runes;
    readonly WorldText runeCount;

    public BossFairyTests()
    {
        fairy = new GameObject("FairyEffect").AddComponent<FariyEffectControl>();
        fairy.FairyImage = new GameObject("Fairy");
        fairy.TalkBallon = new GameObject("Balloon");
        line = fairy.TalkBallon.AddComponent<Label>();
        fairy.FairyTalkLabel = line;
        runes = new GameObject("Runes");
        // Starts hidden, so finding it active later means that the fairy's arrival switched it on.
        runes.SetActive(false);
        fairy.RuneObject = runes;
        var count = runes.AddComponent<TextControl>();
        runeCount = runes.AddComponent<WorldText>();
        count.damageTextLabel = runeCount;
        fairy.RuneCountText = count;
        Host.Step();
    }

    /// <summary>
    /// The texts are looked up by enum name when the class is first used, so a renamed key fails
    /// the whole class through Enum.Parse and not just one test.
    /// </summary>
    static readonly string[] Talks = Lines("FairyTalk1", "FairyTalk2", "FairyTalk3", "FairyTalk4", "FairyTalk5", "FairyTalk6");
    static readonly string[] Screams = Lines("Scream", "Scream2", "Scream3", "Scream4", "Scream5");

    static string[] Lines(params string[] keys) =>
        keys.Select(k => FairyText.GetFairyText(Enum.Parse<FairyText.FairyTextSort>(k))!).ToArray();

    [Theory]
    [InlineData(10, false, false, true, "")]
    [InlineData(100, false, false, false, "")]
    [InlineData(250, true, false, true, "25")]
    [InlineData(250, false, false, true, "")]
    [InlineData(20, false, true, false, "")]
    public void A_fallen_boss_brings_a_fairy_with_a_line_and_in_extreme_mode_its_runes(int stage, bool extreme, bool tournament, bool shown, string runeText)
    {
        GameData.nowExtremeMode = extreme;
        GameData.CurrentStage = stage;
        TournamentData.NowTournament = tournament;
        Fight(stage);
        // With no arguments this empties the enemy's bag, so the death has no pieces to throw.
        Carry();

        Enemy.HitByFairy(long.MaxValue);
        Host.Step();

        Assert.Equal(shown, FariyEffectControl.fairyShow);
        Assert.Equal(shown && extreme, runes.activeSelf);
        if (!shown) return;
        Assert.Contains(line.text, Talks);
        // The counter is read in extreme mode alone; otherwise two empty texts are compared.
        Assert.Equal(runeText, extreme ? runeCount.text : "");
    }

    [Fact]
    public void Every_line_is_said_over_many_bosses_and_a_catch_screams_and_ends_a_second_later()
    {
        var said = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            FariyEffectControl.FairyShow();
            said.Add(line.text);
        }
        // Comparing sets works both ways: a line that never came up fails, and so does one outside
        // the six.
        Assert.Equal(Talks.ToHashSet(), said);

        FariyEffectControl.Catch();
        Assert.Contains(line.text, Screams);
        // 0.9 s and then 1.1 s after the catch bracket the one second that the scream lasts.
        Host.StepGameSeconds(0.9);
        Assert.True(FariyEffectControl.fairyShow);
        Host.StepGameSeconds(0.2);
        Assert.False(FariyEffectControl.fairyShow || fairy.TalkBallon!.activeSelf);
    }

    [Fact]
    public void The_blessing_fairy_hovers_on_a_random_path_a_little_wider_than_its_width_and_turns_at_each_end()
    {
        var blessing = new GameObject("BlessFairy").AddComponent<FairyControl>();
        blessing.transform.position = new System.Numerics.Vector3(1, 2, 0);
        Host.Step();

        blessing.FlyWithRandom();

        // Seven points: the start, five inner points 0.2 apart and the far end 1.2 to the right.
        // From x = 1 that gives 1.2, 1.4 ... 2.0 and then 2.2; the inner heights are random within
        // 0.2 of the start.
        var path = blessing.path!;
        Assert.Equal(7, path.Length);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), path[0]);
        for (var i = 1; i <= 5; i++)
        {
            Assert.Equal(1 + 0.2f * i, path[i].X, 4);
            Assert.InRange(path[i].Y, 1.8f, 2.2f);
        }
        Assert.Equal(new System.Numerics.Vector3(2.2f, 2, 0), path[6]);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), blessing.transform.localScale);
        // Just past the end of the first leg: the scale has flipped to face back, while the
        // position still rounds to the far end.
        Host.StepGameSeconds(5.01);
        Assert.Equal(new System.Numerics.Vector3(-1, 1, 1), blessing.transform.localScale);
        Assert.Equal(2.2f, blessing.transform.position.X, 2);
    }
}
