using Raylib_cs;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>The window's system clipboard; it needs an open window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }
}
