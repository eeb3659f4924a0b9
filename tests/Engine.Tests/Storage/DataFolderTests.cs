/*
 * Tests who may use a data folder and how a bad one is refused. A Host locks its folder for its
 * lifetime; a second Host on it must throw without changing a file, and disposing the first frees
 * the folder. Paths that cannot serve as a data folder must raise a DataFolderException that names
 * the path and gives a reason on one line.
 */
namespace Brambleward.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OneHostHoldsTheFolderAndASecondOneStopsBeforeWritingAnything()
    {
        var data = folder.File("data");
        using (new Host(new HostOptions { DataFolder = data, EchoLogToConsole = false }))
        {
            // The lock file itself cannot even be read while it is held.
            var before = Directory.GetFiles(data).Where(f => !f.EndsWith(DataFolderLock.FileName)).ToDictionary(f => f, File.ReadAllBytes);

            var refused = Assert.Throws<DataFolderInUseException>(() => new Host(new HostOptions { DataFolder = data, EchoLogToConsole = false }));

            Assert.Contains(data, refused.Message);
            // Sorted on both sides because GetFiles promises no order. The lock file is added
            // back, as the snapshot left it out.
            Assert.Equal(before.Keys.Append(Path.Combine(data, DataFolderLock.FileName)).Order(StringComparer.Ordinal), Directory.GetFiles(data).Order(StringComparer.Ordinal));
            Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        }
        // Let go on dispose, as the system does when the process dies.
        using (new Host(new HostOptions { DataFolder = data, EchoLogToConsole = false })) { }
    }

    /// <summary>
    /// The first text only labels the case in the test output. The second is a path below the
    /// scratch folder, built from the files the test creates first.
    /// </summary>
    public static TheoryData<string, string> BadFolders => new()
    {
        { "an empty path", "" },
        { "a file", "file" },
        { "a folder whose files folder is a file", "withFile" },
        { "a folder below a file", "file/below" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void AFolderThatCannotBeUsedIsRefusedByNameWithItsReason(string _, string name)
    {
        File.WriteAllText(folder.File("file"), "");
        Directory.CreateDirectory(folder.File("withFile"));
        File.WriteAllText(folder.File("withFile/files"), "");
        // The empty case must skip folder.File, which would join it to the scratch folder and
        // yield a usable path.
        var path = name.Length == 0 ? "" : folder.File(name);

        var refused = Assert.Throws<DataFolderException>(() => Application.UseDataFolder(path));

        Assert.Equal(path, refused.Folder);
        Assert.StartsWith($"The data folder \"{path}\" cannot be used: ", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // A refused folder leaves nothing new at the top of the scratch folder.
        Assert.Equal(["file", "withFile"], folder.Names());
    }
}
