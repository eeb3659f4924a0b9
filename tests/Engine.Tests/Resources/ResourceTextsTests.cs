/*
 * Checks how ResourceTexts finds, caches and refuses text files by name. The constructor builds a
 * small resource tree, points the static ResourceTexts.Root at it and collects log lines, so tests
 * can tell a quiet miss from a refusal that warns. The secret.txt file lies beside the root, not
 * in it, so a name that escaped would find real text.
 */
namespace Brambleward.Engine.Tests;

public sealed class ResourceTextsTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly List<(LogLevel Level, string Text)> log = [];

    public ResourceTextsTests()
    {
        var root = folder.File("resources");
        Directory.CreateDirectory(root);
        Directory.CreateDirectory(folder.File("resources/inner"));
        File.WriteAllText(Path.Combine(root, "Talk - text.txt"), "hello");
        File.WriteAllText(Path.Combine(root, "table.csv"), "a,b");
        File.WriteAllText(Path.Combine(root, "Balance 1.2.txt"), "balance");
        File.WriteAllText(Path.Combine(root, "inner/deep.txt"), "deep");
        File.WriteAllText(folder.File("secret.txt"), "outside");
        ResourceTexts.Root = root;
        // Subscribed after the folder field was built, because creating a ScratchFolder resets the
        // engine's statics.
        Debug.LogEmitted += (level, text) => log.Add((level, text));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// "Balance 1.2" shows that a dot in a name is not taken for an extension, and "table" that
    /// table.csv needs its full name. A plain miss gives null and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("Talk - text", "hello")]
    [InlineData("table.csv", "a,b")]
    [InlineData("Balance 1.2", "balance")]
    [InlineData("Missing", null)]
    [InlineData("table", null)]
    public void LoadsByNameOrExactFileName(string name, string? expected)
    {
        Assert.Equal(expected, ResourceTexts.Load(name));
        Assert.Empty(log);
    }

    [Fact]
    public void ReadsEachFileOnceUntilForgotten()
    {
        var file = Path.Combine(ResourceTexts.Root, "Talk - text.txt");
        Assert.Equal("hello", ResourceTexts.Load("Talk - text"));
        File.WriteAllText(file, "changed");
        File.WriteAllText(Path.Combine(ResourceTexts.Root, "Missing.txt"), "late");
        Assert.Equal("hello", ResourceTexts.Load("Talk - text"));

        ResourceTexts.Forget();

        Assert.Equal("changed", ResourceTexts.Load("Talk - text"));
        Assert.Equal("late", ResourceTexts.Load("Missing"));
    }

    /// <summary>
    /// "inner/deep" names a file that exists below the root, so a separator is refused even when
    /// the path stays inside.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("..")]
    [InlineData("inner/deep")]
    [InlineData("inner\\deep")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    [InlineData("bad\0name")]
    public void RefusesNamesThatLeaveTheRoot(string name)
    {
        Assert.Null(ResourceTexts.Load(name));
        Assert.Contains(log, line => line.Level == LogLevel.Warning);
    }

    [Fact]
    public void RefusesARootedPathToARealFile()
    {
        // Path.Combine returns a rooted second argument unchanged, so simply joining root and name
        // would reach this file.
        Assert.Null(ResourceTexts.Load(folder.File("secret.txt")));
    }
}
