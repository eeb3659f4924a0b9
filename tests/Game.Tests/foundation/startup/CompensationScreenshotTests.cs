using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation.startup;

/// <summary>
/// Photographs the battle of an old save as its compensation news shows: the Korean line in the Hangul face,
/// the banner clear of the gold counter and both health gauges.
/// </summary>
public sealed class CompensationScreenshotTests : GameShotFixture
{
    const string OldSaveWithPets = """
        {"gameData":{"CurrentVer":"2.9"},"PetData":{"HasPets":[{"PetName":"Knight"}],"SummonCount":"1"}}
        """;

    [SkippableFact]
    public void The_korean_compensation_news_is_drawn_whole_and_clear_of_the_counters()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        FileSystem.WriteFile(SaveData.saveDataFileName, OldSaveWithPets);
        StartPlaying(1.5, () => AutoPlayer.Attach());
        var news = NewsControl.current!;
        Assert.True(news.Notification!.activeSelf);
        Assert.StartsWith("버그로 인해", news.Dailynews!.text);

        var path = Path.Combine(ShotFolder, "compensation-news.png");
        new WindowHost(host, new RunLimits(null, 2), Fonts).Run(path);

        var banner = Place(news.Notification);
        foreach (var name in new[] { "GoldCounter", "HeroGage", "EnemyGage" })
            Assert.False(banner.Overlaps(Place(GameObject.Find(name)!)), $"the news covers {name}");
        var shot = new Screenshot(path);
        // Hangul drawn in the gold lettering: about 2,100 pixels of ink for the whole line, a tenth of it without the Hangul face.
        var ink = shot.Count(banner, Color.Hex("#FFE3A8"), 50);
        Assert.True(ink > 1_200, $"the Korean line is missing: {ink} pixels of ink");
    }

    static Rect Place(GameObject thing) => thing.GetComponent<Engine.UI.RectTransform>()!.worldRect;
}
