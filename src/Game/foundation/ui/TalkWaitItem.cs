namespace Brambleward.Game.Foundation.UI;

/// <summary>A dialogue request that waits while another is showing.</summary>
public class TalkWaitItem
{
    /// <summary>The lines; none for news.</summary>
    public Queue<TalkItem> talkItems = new();

    /// <summary>A panel talk; false for a balloon chat or news.</summary>
    public bool talk;

    /// <summary>The panel's lines advance by themselves; always set for a balloon chat.</summary>
    public bool auto;

    public bool news;
    public string newsStr = "";

    /// <summary>End action of a panel talk.</summary>
    public Action? action;
}
