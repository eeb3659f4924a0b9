using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The one-line news banner.</summary>
public class NewsControl : Behaviour
{
    public enum NewsText
    {
        thankFairyA = 0,
        sendFariyStone = 1,
        fairyStoneJoke = 2,
    }

    const float ShowSeconds = 14f;

    public static NewsControl? current;

    /// <summary>The banner.</summary>
    public GameObject? Notification;

    public Label? Dailynews;
    public Label? Shadow;

    protected override void Awake() => current = this;

    /// <summary>The text of the news table's row named like the member.</summary>
    public static string? val(NewsText news) => TextParser.GetNews(news.ToString());

    /// <summary>Shows the banner with the text and hides it 14 s later.</summary>
    public void NewsFire(string news)
    {
        // A banner that follows another straight away keeps its full time on screen.
        CancelInvoke(nameof(HideNews));
        Notification?.SetActive(true);
        Dailynews?.text = news;
        Shadow?.text = news;
        Invoke(nameof(HideNews), ShowSeconds);
    }

    void HideNews() => Notification?.SetActive(false);

    [StaticReset]
    static void ResetStatics() => current = null;
}
