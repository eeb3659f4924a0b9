namespace Brambleward.Engine;

/// <summary>Opens an address outside the game (a browser, a mail program).</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>Keeps the addresses it was asked to open; the headless default and the tests' stand-in.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];
    public void Open(string url) => Opened.Add(url);
}
