using System.Text;

namespace Brambleward.Engine;

/// <summary>
/// Replaces files so that a crash or a full disk never leaves one half-written: the new
/// content goes to a temporary file beside the target, is flushed to the disk, and only
/// then renamed over the old file.
/// </summary>
public static class AtomicFile
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Test seam: wraps the temporary file's stream, so a test can make the write fail part-way.</summary>
    internal static Func<Stream, Stream>? WrapTempStream;

    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8NoBom.GetBytes(text));
    }

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Write(path, stream => stream.Write(bytes));
    }

    /// <summary>
    /// Replaces the file with whatever <paramref name="writeContent"/> writes to the stream it is given.
    /// On failure the temporary file is removed, the old file is left as it was, and the exception propagates.
    /// </summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        ArgumentNullException.ThrowIfNull(writeContent);
        var fullPath = Path.GetFullPath(path);
        // A name of its own, so two writers never share (and truncate) one temporary file.
        var tempPath = $"{fullPath}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, 64 * 1024))
            {
                var stream = WrapTempStream?.Invoke(file) ?? file;
                writeContent(stream);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(tempPath, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>
    /// Removes temporary files a killed run left in the folder. Only for the one game that holds the folder,
    /// so no writer is still busy with them.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            var stem = Path.GetFileNameWithoutExtension(path);
            var dot = stem.LastIndexOf('.');
            if (dot >= 0 && Guid.TryParseExact(stem[(dot + 1)..], "N", out _)) TryDelete(path);
        }
    }

    /// <summary>
    /// Renames a file that cannot be read to "&lt;name&gt;.&lt;yyyyMMdd-HHmmss&gt;.bad" in the same folder,
    /// adding "-2", "-3"... when that name is taken, so nothing the player made is destroyed.
    /// Returns the new path.
    /// </summary>
    public static string MoveAside(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var stamp = DeviceClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var sidePath = attempt == 1 ? $"{fullPath}.{stamp}.bad" : $"{fullPath}.{stamp}-{attempt}.bad";
            if (File.Exists(sidePath) || Directory.Exists(sidePath)) continue;
            File.Move(fullPath, sidePath, overwrite: false);
            return sidePath;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original failure is the one worth reporting; a stale temporary file is harmless.
        }
    }

    [StaticReset]
    static void ResetStatics() => WrapTempStream = null;
}
