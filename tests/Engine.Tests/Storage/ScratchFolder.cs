namespace Brambleward.Engine.Tests;

/// <summary>A fresh folder under the system temp folder and a clean engine state; both go away on dispose.</summary>
public sealed class ScratchFolder : IDisposable
{
    public ScratchFolder()
    {
        StaticRegistry.ResetAll();
        Debug.EchoToConsole = false;
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brambleward-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        StaticRegistry.ResetAll();
        Directory.Delete(Path, recursive: true);
    }
}
