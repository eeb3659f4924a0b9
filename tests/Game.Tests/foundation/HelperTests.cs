using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class HelperTests : GameFixture
{
    public enum Kind { Gold, FairyStone, timeTrevel }

    [Theory]
    [InlineData("timeTrevel")]
    [InlineData("TIMETREVEL")]
    [InlineData("timetrevel")]
    public void Members_parse_by_name_in_any_letter_case(string text)
    {
        Assert.Equal(Kind.timeTrevel, EnumParser.ParseEnum<Kind>(text));
        Assert.Equal(Kind.timeTrevel, EnumParser.TryParse<Kind>(text, out var found));
        Assert.True(found);
    }

    [Theory]
    [InlineData("Dragon")]
    [InlineData("1")]
    [InlineData("")]
    [InlineData(null)]
    public void A_text_that_names_no_member_fails_or_gives_member_0(string? text)
    {
        Assert.Equal(Kind.Gold, EnumParser.TryParse<Kind>(text, out var found));
        Assert.False(found);
        if (text != null) Assert.Throws<ArgumentException>(() => EnumParser.ParseEnum<Kind>(text));
    }

    [Fact]
    public void Members_are_counted() => Assert.Equal(3, EnumParser.enumCount<Kind>());

    /// <summary>A generator that answers the given draws and records the ranges asked for.</summary>
    sealed class ScriptedRandom(params long[] draws) : Random
    {
        int next;
        public readonly List<(long Min, long Max)> Ranges = [];

        public override int Next(int minValue, int maxValue) => (int)Draw(minValue, maxValue);
        public override long NextInt64(long minValue, long maxValue) => Draw(minValue, maxValue);

        long Draw(long min, long max)
        {
            Ranges.Add((min, max));
            return draws[next++];
        }
    }

    [Theory]
    [InlineData(100f, 999, true)]
    [InlineData(100f, 1000, false)]
    [InlineData(100.1f, 1000, true)]
    [InlineData(50f, 499, true)]
    [InlineData(50f, 500, false)]
    [InlineData(0f, 0, false)]
    [InlineData(0.05f, 0, false)]
    [InlineData(12.34f, 122, true)]
    [InlineData(12.34f, 123, false)]
    public void The_percent_roll_works_in_tenths_against_a_draw_from_0_to_1000(float percent, int draw, bool succeeds)
    {
        var random = new ScriptedRandom(draw);
        GameRandom.UseGenerator(random);

        Assert.Equal(succeeds, ChanceCalculate.Chance(percent));
        Assert.Equal((0L, 1001L), Assert.Single(random.Ranges));
    }

    [Theory]
    [InlineData("AB", 1, "B")]
    [InlineData("AB", 2, "B")]
    [InlineData("AB", 3, "A")]
    [InlineData("BA", 1, "B")]
    [InlineData("BA", 2, "B")]
    [InlineData("BA", 3, "B")]
    public void The_weighted_pick_walks_the_table_in_insertion_order(string order, int draw, string picked)
    {
        var weights = new Dictionary<char, int> { ['A'] = 1, ['B'] = 3 };
        var table = new OrderedDictionary<string, int>();
        foreach (var name in order) table.Add(name.ToString(), weights[name]);
        var random = new ScriptedRandom(draw);
        GameRandom.UseGenerator(random);

        Assert.Equal(picked, ChanceCalculate.Chance(table));
        Assert.Equal((1L, 4L), Assert.Single(random.Ranges));
    }

    [Fact]
    public void Tables_of_one_entry_or_no_weight_need_no_luck()
    {
        GameRandom.Seed(5);
        Assert.Equal("only", ChanceCalculate.Chance(new OrderedDictionary<string, int> { ["only"] = 1 }));
        Assert.Equal("only", ChanceCalculate.Chance(new OrderedDictionary<string, int> { ["only"] = 40 }));
        Assert.Equal("", ChanceCalculate.Chance(new OrderedDictionary<string, int>()));
        Assert.Equal("", ChanceCalculate.Chance(new OrderedDictionary<string, int> { ["a"] = 0, ["b"] = 0 }));
    }

    static long At(int year, int month, int day, int hour, int minute, int second = 0) =>
        DateTimeCheck.DateTimeToTimestamp(new DateTime(year, month, day, hour, minute, second));

    [Theory]
    [InlineData(0, 2026, 3, 14, 0, 30, 2026, 3, 14, 23, 30, 0)]
    [InlineData(0, 2026, 3, 14, 23, 59, 2026, 3, 15, 0, 1, 1)]
    [InlineData(0, 2026, 3, 15, 0, 1, 2026, 3, 14, 23, 59, 0)]
    [InlineData(0, 2026, 2, 27, 12, 0, 2026, 3, 2, 12, 0, 3)]
    [InlineData(0, 2038, 1, 18, 12, 0, 2038, 1, 20, 0, 0, 2)]
    [InlineData(9, 2026, 3, 14, 14, 0, 2026, 3, 14, 16, 0, 1)]
    [InlineData(-1, 2026, 3, 15, 0, 30, 2026, 3, 15, 1, 30, 1)]
    public void Day_counts_are_whole_calendar_days_of_the_shifted_dates(
        int tz, int y1, int m1, int d1, int h1, int min1, int y2, int m2, int d2, int h2, int min2, int days)
    {
        LoadStore(() => new GameObject("CheckFairyTime").AddComponent<CheckFairyTime>());
        SaveData.setInt("timeStamp", "tz", tz);

        Assert.Equal(days, DateTimeCheck.DayCount(At(y1, m1, d1, h1, min1), At(y2, m2, d2, h2, min2)));
    }

    [Fact]
    public void Dates_take_the_stored_time_zone_hours_and_midnight_does_not_take_them_back()
    {
        Assert.Equal(86400, DateTimeCheck.MidNightSpecipicTime(0));
        Assert.Equal(new DateTime(1970, 1, 1), DateTimeCheck.convert(0));

        LoadStore(() => new GameObject("CheckFairyTime").AddComponent<CheckFairyTime>());
        Assert.Equal(new DateTime(1970, 1, 1), DateTimeCheck.convert(0));
        Assert.Equal("""{"timeStamp":{"tzChk":"False","tz":"0"}}""", SaveData.data.ToString());

        var clock = CheckFairyTime.current!;
        clock.timeStampTemp = At(2026, 3, 14, 20, 0);
        Assert.Equal(At(2026, 3, 15, 0, 0), DateTimeCheck.MidNightTimestamp());

        SaveData.setInt("timeStamp", "tz", 9);
        var rebuilt = new GameObject("clock").AddComponent<CheckFairyTime>();
        rebuilt.timeStampTemp = At(2026, 3, 14, 20, 0);
        Assert.Equal(new DateTime(2026, 3, 15, 5, 0, 0), DateTimeCheck.convert(rebuilt.timeStampTemp));
        Assert.Equal(At(2026, 3, 16, 0, 0), DateTimeCheck.MidNightTimestamp());
        Assert.Equal(At(1969, 12, 31, 0, 0), DateTimeCheck.DateTimeToTimestamp(new DateTime(1969, 12, 31)));
        Assert.Equal(-1, DateTimeCheck.DateTimeToTimestamp(new DateTime(1969, 12, 31, 23, 59, 58, 500)));
    }

    [Fact]
    public void A_damaged_timestamp_stays_inside_the_calendar()
    {
        Assert.Equal(0, DateTimeCheck.DayCount(long.MaxValue, long.MinValue));
        Assert.True(DateTimeCheck.MidNightSpecipicTime(long.MaxValue) > 0);
    }

    sealed class Waiter : Behaviour
    {
        public double? FinishedAt;

        public IEnumerator Wait(float seconds, bool alt)
        {
            yield return alt ? RoutineUtilAlt.WaitForRealSeconds(seconds) : RoutineUtil.WaitForRealSeconds(seconds);
            FinishedAt = Time.realtimeSinceStartupAsDouble;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_real_time_wait_goes_on_at_game_speed_0(bool alt)
    {
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        Host.Step();
        Time.timeScale = 0;
        var start = Time.realtimeSinceStartupAsDouble;

        waiter.StartCoroutine(waiter.Wait(1f, alt));
        Host.StepRealSeconds(0.98);
        Assert.Null(waiter.FinishedAt);
        Host.StepRealSeconds(0.04);
        Assert.InRange(waiter.FinishedAt!.Value - start, 1.0 - 1e-9, 1.02 + 1e-9);

        var now = new GameObject("now").AddComponent<Waiter>();
        now.StartCoroutine(now.Wait(0f, alt));
        Assert.Equal(Time.realtimeSinceStartupAsDouble, now.FinishedAt);
    }
}
