/*
 * Tests the Preferences store: typed values held in memory, written to a JSON file by Save and
 * read back by Open. Restart plays a new process by resetting the engine's statics and opening the
 * same path, so what a test reads afterwards came from disk. Failing saves are set up through
 * AtomicFile.WrapTempStream, and broken files are written directly before a restart. Log lines are
 * collected throughout, because a failed save and an unreadable file are reported there.
 */
namespace Brambleward.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly string path;
    readonly List<(LogLevel Level, string Text)> log = [];

    public PreferencesTests()
    {
        path = folder.File("prefs.json");
        // Attached before Open, so that messages about the file being opened are caught too.
        Debug.LogEmitted += Capture;
        Preferences.Open(path);
    }

    void Capture(LogLevel level, string text) => log.Add((level, text));

    public void Dispose() => folder.Dispose();

    // A new process: every static back to start-up, then the boot opens the same file.
    void Restart()
    {
        // The reset also clears the log subscription and the echo setting, so both are set again
        // before Open. The log list belongs to the test and keeps its earlier lines.
        StaticRegistry.ResetAll();
        Debug.EchoToConsole = false;
        Debug.LogEmitted += Capture;
        Preferences.Open(path);
    }

    [Fact]
    public void ValuesSurviveARestartExactly()
    {
        // 360,000 UTF-16 units, mixing characters that JSON must escape with ones that take
        // several bytes in UTF-8.
        var big = string.Concat(Enumerable.Repeat("Ab+/=9é\"\\\n😀", 30_000));
        // Values that a careless text form would lose: negative zero, the smallest and largest
        // floats, a fraction that needs all its digits, and NaN and infinity, for which JSON has
        // no number.
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.NegativeInfinity, 1f / 3f];
        Preferences.SetInt("coins", int.MinValue);
        Preferences.SetString("BackUp", big);
        Preferences.SetString("name with spaces ✿", "🌿 <b>&amp;</b>");
        for (var i = 0; i < floats.Length; i++) Preferences.SetFloat($"f{i}", floats[i]);

        Assert.True(Preferences.Save());
        Restart();

        Assert.Equal(int.MinValue, Preferences.GetInt("coins"));
        Assert.Equal(big, Preferences.GetString("BackUp"));
        Assert.Equal("🌿 <b>&amp;</b>", Preferences.GetString("name with spaces ✿"));
        // Compared by bits because -0f == 0f, so an ordinary comparison could miss a lost sign.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(Preferences.GetFloat($"f{i}")));
    }

    [Fact]
    public void OnlySavedValuesReachTheDisk()
    {
        Preferences.SetInt("saved", 1);
        Preferences.Save();
        Preferences.SetInt("unsaved", 2);
        // Changes a key that is already on disk; the restart must bring back 1, not 3.
        Preferences.SetInt("saved", 3);

        Restart();

        Assert.Equal(1, Preferences.GetInt("saved"));
        Assert.False(Preferences.HasKey("unsaved"));
    }

    [Fact]
    public void AKeyKeepsOneTypeAndAnotherTypeReadsAsTheDefault()
    {
        Preferences.SetInt("k", 5);
        Assert.Equal("none", Preferences.GetString("k", "none"));
        Assert.Equal(2.5f, Preferences.GetFloat("k", 2.5f));

        // Setting another type replaces the old entry. If the int 5 stayed behind in its own
        // table, GetInt would return it after the restart instead of the default 7.
        Preferences.SetString("k", "text");
        Preferences.Save();
        Restart();

        Assert.Equal(7, Preferences.GetInt("k", 7));
        Assert.Equal("text", Preferences.GetString("k"));
    }

    [Fact]
    public void DeletionsAreSavedLikeAnyChange()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetFloat("b", 2f);
        Preferences.SetString("c", "3");
        Preferences.Save();

        Preferences.DeleteKey("a");
        // Deleting a key that does not exist is allowed and does nothing.
        Preferences.DeleteKey("missing");
        Assert.False(Preferences.HasKey("a"));
        Preferences.Save();
        Restart();
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));
        Assert.True(Preferences.HasKey("c"));

        Preferences.DeleteAll();
        Preferences.Save();
        Restart();
        Assert.False(Preferences.HasKey("b"));
        Assert.False(Preferences.HasKey("c"));
    }

    /// <summary>
    /// Zero or more is the number of bytes written before the failure; -1 and -2 are codes that the
    /// switch in the test turns into other failures. 2,000 falls inside the 5,000 characters of
    /// BackUp.
    /// </summary>
    public static TheoryData<string, long> Failures => new()
    {
        { "cut off at the start", 0 },
        { "cut off inside a value", 2_000 },
        { "disk full when flushed", -1 },
        { "a value the writer refuses", -2 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedSaveKeepsThePreviousFileAndTheNewValuesInMemory(string _, long bytesBeforeFailure)
    {
        Preferences.SetString("BackUp", new string('x', 5_000));
        Preferences.SetInt("level", 1);
        Preferences.Save();
        var previous = File.ReadAllBytes(path);

        Preferences.SetString("BackUp", new string('y', 5_000));
        Preferences.SetInt("level", 2);
        // The -2 case throws something other than an IOException, and Save must still report it as
        // false instead of letting it escape.
        AtomicFile.WrapTempStream = bytesBeforeFailure switch
        {
            -1 => FailingStream.OnFlush(),
            -2 => _ => throw new ArgumentException("The value is too large to write."),
            _ => FailingStream.AfterBytes(bytesBeforeFailure),
        };

        // A failed save is told by the return value and an error line, while the file on disk
        // stays byte for byte the same.
        Assert.False(Preferences.Save());
        Assert.Contains(log, line => line.Level == LogLevel.Error);
        Assert.Equal(previous, File.ReadAllBytes(path));
        Assert.Equal(["prefs.json"], folder.Names());

        // The next flush that works writes what the failed one could not.
        AtomicFile.WrapTempStream = null;
        Assert.True(Preferences.Save());
        Restart();
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Equal(new string('y', 5_000), Preferences.GetString("BackUp"));
    }

    /// <summary>
    /// A readable file is an object with the three tables int, float and string, each value of its
    /// table's type. Every case breaks one of these rules or the encoding: 0xC3 opens a two-byte
    /// UTF-8 sequence that 0x28 cannot continue.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "not JSON", "{\"int\":{\"a\":1"u8.ToArray() },
        { "empty", [] },
        { "not an object", "[1,2]"u8.ToArray() },
        { "a table missing", "{\"int\":{},\"float\":{}}"u8.ToArray() },
        { "a value of the wrong type", "{\"int\":{\"a\":\"1\"},\"float\":{},\"string\":{}}"u8.ToArray() },
        { "a fraction as a whole number", "{\"int\":{\"a\":1.5},\"float\":{},\"string\":{}}"u8.ToArray() },
        { "a text that is null", "{\"int\":{},\"float\":{},\"string\":{\"s\":null}}"u8.ToArray() },
        { "broken UTF-8", [.. "{\"int\":{},\"float\":{},\"string\":{\"s\":\""u8, 0xC3, 0x28, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string _, byte[] content)
    {
        File.WriteAllBytes(path, content);

        Restart();

        // "a" and "s" are the keys used in the broken files, so no part of such a file may be
        // loaded.
        Assert.False(Preferences.HasKey("a"));
        Assert.False(Preferences.HasKey("s"));
        var side = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.*.bad"));
        Assert.Equal(content, File.ReadAllBytes(side));
        // The warning names the side file, so that its content can be found again.
        Assert.Contains(log, line => line.Level == LogLevel.Warning && line.Text.Contains(side));

        Preferences.SetInt("a", 4);
        Assert.True(Preferences.Save());
        Restart();
        Assert.Equal(4, Preferences.GetInt("a"));
        // A later save and restart must leave the side file alone.
        Assert.Equal(content, File.ReadAllBytes(side));
    }
}
