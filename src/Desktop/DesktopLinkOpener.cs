using System.Diagnostics;
using Brambleward.Engine;

namespace Brambleward.Desktop;

/// <summary>Hands a checked address to the desktop's own opener (a browser, a mail program).</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        try
        {
            // The address was checked to be absolute http, https or mailto; no shell is involved.
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Brambleward.Engine.Debug.LogWarning("No program could open the link.");
        }
    }
}
