/*
 * Checks how text, dialogue and word-list tables are read: which row and column a lookup takes,
 * how escapes and bad rows come out, and what a missing table yields. Most tests write a small
 * table with Ship, then call TextParser, LocalizedString or TextFilter, which find it by resource
 * name under the test's own folder. Ship has to come before the lookup it serves, because it also
 * makes ResourceTexts forget what was read earlier. Logged errors and warnings are counted through
 * LevelledLogs.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class TextTableTests : TableFixture
{
    /// <summary>
    /// Chinese is the last column of both headers, at index 6 here and 9 in TalkHeader, so a field
    /// appended to a row's end is the one the lookups return.
    /// </summary>
    const string TextHeader = "key,Korean,English,Japanese,French,Spanish,Chinese\n";
    const string TalkHeader = "key,talker,side,emotion,Korean,English,Japanese,French,Spanish,Chinese\n";

    /// <summary>
    /// With &lt;".&gt;, a text table drops the quote first, which leaves &lt;.&gt; to become a
    /// comma; a dialogue table looks for &lt;.&gt; first, finds none, and then drops the quote.
    /// With &lt;"/&gt;, the line-break step has already passed when the quote goes, so &lt;/&gt;
    /// stays in both.
    /// </summary>
    [Theory]
    [InlineData("A<.>B</>C", "A,B\nC", "A,B\nC")]
    [InlineData("say \"hi\"", "say hi", "say hi")]
    // Text tables drop quotes before "<.>", dialogue tables after it.
    [InlineData("""<".>""", ",", "<.>")]
    // Line breaks come first in both.
    [InlineData("""<"/>""", "</>", "</>")]
    public void Escapes_are_applied_in_each_kind_of_tables_order(string field, string asText, string asTalk)
    {
        // GetStr takes the table's content itself, so nothing is shipped for this half;
        // GetTalkItem takes a resource name and needs the file.
        Assert.Equal(asText, TextParser.GetStr(TextHeader + $"k,ko,en,ja,fr,es,{field}", "k"));

        Ship(TextParser.StoryFile, TalkHeader + $"k,Hero,1,Nomal,ko,en,ja,fr,es,{field}");
        Assert.Equal(asTalk, Assert.Single(TextParser.GetTalkItem(TextParser.StoryFile, "k")).talk);
    }

    /// <summary>
    /// "key" gives null because the header row is not data. "short" gives null because its first
    /// row ends after four fields, and the later complete row with the same key is not tried.
    /// </summary>
    [Theory]
    [InlineData("lang", "zh")]
    [InlineData("twice", "first")]
    [InlineData("Case", "upper")]
    [InlineData("case", null)]
    [InlineData("key", null)]
    [InlineData("short", null)]
    [InlineData("missing", null)]
    [InlineData("", null)]
    public void A_lookup_reads_the_chinese_column_of_the_first_data_row_with_the_exact_key(string key, string? expected)
    {
        const string table = TextHeader
            + "lang,ko,en,ja,fr,es,zh\n"
            + "twice,1,2,3,4,5,first\n"
            + "twice,1,2,3,4,5,second\n"
            + "Case,1,2,3,4,5,upper\n"
            + "short,1,2,3\n"
            + "short,1,2,3,4,5,too late\n";

        Assert.Equal(expected, TextParser.GetStr(table, key));
    }

    [Fact]
    public void Interface_texts_come_by_member_name_from_a_table_with_windows_line_ends()
    {
        // The Chinese text stands last on its line, so a carriage return left by the line split
        // would show up as part of the value and fail the comparisons.
        Ship(TextParser.TextFile, TextHeader.Replace("\n", "\r\n") + "Yes,네,Yes,はい,Oui,Sí,是\r\nNo,아니요,No,いいえ,Non,No,否\r\n");

        Assert.Equal("是", LocalizedString.val(LocalizedString.TextKey.Yes));
        Assert.Equal("否", LocalizedString.val("No"));
        Assert.Null(LocalizedString.val(LocalizedString.TextKey.OK));
    }

    [Fact]
    public void A_conversation_is_every_row_of_its_key_in_file_order_and_bad_lines_are_skipped()
    {
        // Seven rows carry "intro" and five are queued. Dragon and Happy name no known talker or
        // emotion, so those rows are dropped. Names match whatever their case. Only a side of
        // exactly "1" means left, so "0", " 1" and an empty side give false. The last row has no
        // Chinese field and is kept with an empty text.
        Ship(TextParser.tutorialTalkFile, (TalkHeader
            + "intro,Hero,1,Nomal,ko,en,ja,fr,es,你好\n"
            + "other,Slave,1,Angry,ko,en,ja,fr,es,别的\n"
            + "intro,slave,0,suprise,ko,en,ja,fr,es,第二句\n"
            + "intro,Dragon,1,Nomal,ko,en,ja,fr,es,坏\n"
            + "intro,Master, 1,SCARED,ko,en,ja,fr,es,第三句\n"
            + "intro,Hero,1,Happy,ko,en,ja,fr,es,坏\n"
            + "intro,Enemy,,Angry,ko,en,ja,fr,es,第四句\n"
            + "intro,Hero,1,Nomal,ko,en\n").Replace("\n", "\r\n"));

        var lines = TextParser.GetTalkItem(TextParser.tutorialTalkFile, "intro")
            .Select(line => (line.talker, line.emotion, line.left, line.talk)).ToArray();

        Assert.Equal(
        [
            (Conversation.Talker.Hero, Conversation.Emotion.Nomal, true, "你好"),
            (Conversation.Talker.Slave, Conversation.Emotion.Suprise, false, "第二句"),
            (Conversation.Talker.Master, Conversation.Emotion.Scared, false, "第三句"),
            (Conversation.Talker.Enemy, Conversation.Emotion.Angry, false, "第四句"),
            (Conversation.Talker.Hero, Conversation.Emotion.Nomal, true, ""),
        ], lines);
        // The two errors belong to the Dragon and Happy rows; the row that is merely too short is
        // not reported as one.
        Assert.Equal(2, LevelledLogs.Count(log => log.level == LogLevel.Error && log.text.Contains("\"intro\"")));
    }

    [Theory]
    [InlineData("Intro")]
    [InlineData("key")]
    [InlineData("missing")]
    public void A_key_no_dialogue_row_carries_gives_an_empty_queue_and_no_log(string key)
    {
        Ship(TextParser.StoryFile, TalkHeader + "intro,Hero,1,Nomal,ko,en,ja,fr,es,你好\n");

        Assert.Empty(TextParser.GetTalkItem(TextParser.StoryFile, key));
        Assert.Empty(LevelledLogs);
    }

    /// <summary>
    /// The lookups are wrapped in functions so that they run inside the test, after the fixture has
    /// pointed ResourceTexts at its empty folder. The CSV entry expects the name in the warning to
    /// end in "Encrypt", though the caller passes it without.
    /// </summary>
    public static TheoryData<string, Func<string?>> UnshippedLookups => new()
    {
        { TextParser.PetFile, () => TextParser.GetPetText("Knight") },
        { TextParser.FairyFile, () => TextParser.GetFairyText("fairy") },
        { TextParser.TimestoneFile, () => TextParser.GetTimestoneText("stone") },
        { TextParser.TournamentTextFile, () => TextParser.GetTournamentText("title") },
        { TextParser.ManagerCostumeTextFile, () => TextParser.GetMangerCostumeText("costume") },
        { "Accessory - dataEncrypt", () => CSVParser.getCSVData("Accessory - data").Split('\n').Skip(1).FirstOrDefault() },
        { TextParser.StoryFile, () => TextParser.GetTalkItem(TextParser.StoryFile, "intro").FirstOrDefault()?.talk },
    };

    [Theory]
    [MemberData(nameof(UnshippedLookups))]
    public void A_table_not_shipped_gives_no_text_and_one_warning(string table, Func<string?> lookup)
    {
        // The second lookup must find the miss remembered, otherwise the single-warning check
        // below would count two.
        Assert.Null(lookup());
        Assert.Null(lookup());

        Assert.Single(LevelledLogs, log => log.level == LogLevel.Warning && log.text.Contains('"' + table + '"'));
        Assert.DoesNotContain(LevelledLogs, log => log.level == LogLevel.Error);
    }

    /// <summary>
    /// Where words overlap, the longer one is masked whole: "abcd" gives four stars, while in "abc"
    /// only "ab" matches and the c stays. In "xxyxyz" the false start at the second x must not hide
    /// the "xyz" that begins at the fourth character.
    /// </summary>
    [Theory]
    [InlineData("xabcdx", "x****x")]
    [InlineData("xabcx", "x**cx")]
    [InlineData("aB-Ab", "**-**")]
    [InlineData("xxyxyz", "xxy***")]
    [InlineData("Hello", "Hello")]
    [InlineData("", "")]
    public void Every_line_of_the_word_list_is_banned_and_masked_whatever_its_case(string chat, string filtered)
    {
        // The list mixes line ends and holds a blank line, which must not become a banned word;
        // "Hello" and the empty chat would show it.
        Ship("String - chatFilter", "ab\r\n\r\nABCD\nxyz\n");
        TextFilter.makeChatFilter();

        Assert.Equal(filtered, TextFilter.Filter(chat));
        Assert.Equal(filtered != chat, TextFilter.hasSlang(chat));
    }
}
