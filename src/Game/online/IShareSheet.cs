namespace Brambleward.Game.Online;

/// <summary>The platform's share sheet: offers a titled text to share.</summary>
public interface IShareSheet
{
    void Share(string title, string text);
}
