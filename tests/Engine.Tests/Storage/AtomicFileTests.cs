/*
 * Tests that AtomicFile replaces a file as a whole or not at all. Writes go to a temporary file
 * next to the target, and the static WrapTempStream hook lets a test watch that stream or make it
 * fail. After each write the tests check the target's content and the folder listing, which would
 * show a forgotten temporary file. The rest covers leftovers of earlier runs and moving a bad file
 * aside.
 */
using System.Text;

namespace Brambleward.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WriteReplacesTheFileWithUtf8WithoutMarkAndLeavesNoTemporaryFile()
    {
        var path = folder.File("save.txt");
        // The longer text goes first, so that overwriting in place without truncating would leave
        // a visible tail.
        AtomicFile.WriteAllText(path, "old content that is longer");
        AtomicFile.WriteAllText(path, "né");

        Assert.Equal(Encoding.UTF8.GetBytes("né"), File.ReadAllBytes(path));
        Assert.Equal(["save.txt"], folder.Names());
    }

    /// <summary>
    /// The failure comes before the first byte, after a few, and well into the 200,000 byte write.
    /// Random old content makes any overwritten part show in the comparison.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(70_000)]
    public void AFailedWriteLeavesTheOldFileWholeAndRemovesTheTemporaryFile(long bytesBeforeFailure)
    {
        var path = folder.File("save.txt");
        var old = new byte[100_000];
        Random.Shared.NextBytes(old);
        File.WriteAllBytes(path, old);
        AtomicFile.WrapTempStream = FailingStream.AfterBytes(bytesBeforeFailure);

        Assert.Throws<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[200_000]));

        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Equal(["save.txt"], folder.Names());
    }

    [Fact]
    public void AFailureOfTheCallersWriterPropagatesAndRemovesTheTemporaryFile()
    {
        var path = folder.File("save.txt");
        File.WriteAllText(path, "old");

        // Part of the content is already written when the callback throws. Assert.Throws wants
        // this exact exception type, so wrapping it in another would fail.
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half"u8);
            throw new InvalidOperationException();
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["save.txt"], folder.Names());
    }

    [Fact]
    public void EachWriteHasATemporaryFileOfItsOwnAndLeftoversOfAKilledRunAreRemoved()
    {
        var path = folder.File("save.txt");
        var temporaries = new List<string>();
        AtomicFile.WrapTempStream = stream =>
        {
            // The hook receives the bare FileStream, whose Name gives the temporary path;
            // returning it unchanged leaves the write as it was.
            temporaries.Add(((FileStream)stream).Name);
            return stream;
        };
        AtomicFile.WriteAllText(path, "one");
        AtomicFile.WriteAllText(path, "two");
        Assert.Equal(2, temporaries.Distinct().Count());
        Assert.All(temporaries, name => Assert.Matches(@"save\.txt\.[0-9a-f]{32}\.tmp$", name));

        // Has the same shape as a real temporary name: the target's name, 32 hex digits and .tmp.
        // The clean-up must go by that whole pattern, since notes.tmp has to stay.
        File.WriteAllText(folder.File($"save.txt.{Guid.NewGuid():N}.tmp"), "half");
        File.WriteAllText(folder.File("notes.tmp"), "not ours");
        AtomicFile.RemoveLeftovers(folder.Path);
        Assert.Equal(["notes.tmp", "save.txt"], folder.Names());
    }

    [Fact]
    public void MoveAsideKeepsEveryEarlierSideFile()
    {
        // A fixed clock puts both moves in the same second, so their names collide and the second
        // gets "-2" instead of overwriting the first.
        DeviceClock.Current = new ScriptedDeviceClock(new DateTime(2024, 3, 9, 7, 5, 2));
        var path = folder.File("save.txt");

        File.WriteAllText(path, "first");
        var first = AtomicFile.MoveAside(path);
        File.WriteAllText(path, "second");
        var second = AtomicFile.MoveAside(path);

        Assert.Equal(folder.File("save.txt.20240309-070502.bad"), first);
        Assert.Equal(folder.File("save.txt.20240309-070502-2.bad"), second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.False(File.Exists(path));
    }
}
