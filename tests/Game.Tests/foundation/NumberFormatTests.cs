using Brambleward.Game.Foundation;
namespace Brambleward.Game.Tests.foundation;

public class NumberFormatTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-1234L, "-1,234")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    public void Dot_groups_by_three(long amount, string text) => Assert.Equal(text, NumberFormat.ToNumString(amount, NumberFormat.Type.Dot));

    [Theory]
    [InlineData(-5L, "-5")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1034L, "1K 34")]
    [InlineData(1234L, "1K 234")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_000_567L, "1M 567")]
    [InlineData(1_234_567L, "1M 234K 567")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(12_000_034_000_001L, "12T 34M 1")]
    public void Long_style_drops_empty_groups(long amount, string text) => Assert.Equal(text, NumberFormat.longString(amount));

    [Theory]
    [InlineData(1234L, "1.23K")]
    [InlineData(2_500_000L, "2.5M")]
    [InlineData(3_000_000_000L, "3B")]
    [InlineData(1_234_500_000_000_000L, "1,234.5T")]
    public void Short_style_scales_with_two_decimals(long amount, string text) => Assert.Equal(text, NumberFormat.shortString(amount));

    [Theory]
    [InlineData(-3L, "-3s")]
    [InlineData(0L, "0s")]
    [InlineData(60L, "60s")]
    [InlineData(61L, "1m 1s")]
    [InlineData(120L, "2m")]
    [InlineData(3600L, "60m")]
    [InlineData(3601L, "1h 0m")]
    [InlineData(3660L, "1h 1m")]
    [InlineData(7200L, "2h")]
    [InlineData(86400L, "24h")]
    [InlineData(86401L, "1d")]
    [InlineData(90000L, "1d 1h")]
    [InlineData(172800L, "2d")]
    [InlineData(4294967296L + 61, "1m 1s")]
    public void Short_duration_shows_the_two_largest_units(long seconds, string text) => Assert.Equal(text, NumberFormat.secToStringShort(seconds));

    [Theory]
    [InlineData(45L, "45s")]
    [InlineData(3600L, "60m 0s")]
    [InlineData(86400L, "24h 0m 0s")]
    [InlineData(90061L, "1d 1h 1m 1s")]
    public void Long_duration_shows_every_unit(long seconds, string text) => Assert.Equal(text, NumberFormat.secToStringLong(seconds));

    [Theory]
    [InlineData(125L, "2:05")]
    [InlineData(59L, "0:59")]
    public void Timer_style(long seconds, string text) => Assert.Equal(text, NumberFormat.getSecStringTimerType(seconds));

    [Theory]
    [InlineData(2.5f, "2.5 s")]
    [InlineData(0f, " s")]
    public void Float_seconds(float seconds, string text) => Assert.Equal(text, NumberFormat.secToStringFloat(seconds));
}
