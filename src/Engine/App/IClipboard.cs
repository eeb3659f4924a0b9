namespace Brambleward.Engine;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>Keeps the last text copied; the headless default and the tests' stand-in.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }
    public void SetText(string text) => Text = text;
}
