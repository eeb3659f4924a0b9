using System.Globalization;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>Every character the game can put on screen has a glyph in one of the fonts it ships.</summary>
public class ShippedFontTests : GameFixture
{
    static readonly GlyphAtlas Glyphs = new(ShippedFonts.In(Path.Combine(ResourceTexts.Root, "fonts")));

    [Fact]
    public void Every_character_of_the_shipped_texts_and_tables_draws()
    {
        var tables = Directory.GetFiles(ResourceTexts.Root, "*.txt").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => name.StartsWith("Talk - ", StringComparison.Ordinal) || name.EndsWith("Encrypt", StringComparison.Ordinal))
            .ToArray();
        Assert.Contains("Talk - text", tables);

        var texts = tables.Select(name => (name, text: name.EndsWith("Encrypt", StringComparison.Ordinal)
            ? CSVParser.getCSVData(name[..^"Encrypt".Length])
            : ResourceTexts.Load(name)!));

        Assert.Empty(Undrawn(texts));
    }

    [Fact]
    public void Every_character_of_the_games_string_literals_draws()
    {
        Assert.Empty(Undrawn(Literals(typeof(ShippedFonts).Assembly).Select(text => ("a literal", text))));
    }

    [Theory]
    // Only the Hangul face has these; a text that uses one shows it.
    [InlineData("→")]
    [InlineData("▲")]
    [InlineData("▶")]
    // In no face: the check sees a gap.
    [InlineData("😀")]
    public void The_check_knows_which_characters_only_a_fallback_face_has(string character)
    {
        Assert.Equal(character != "😀", Glyphs.Draws(char.ConvertToUtf32(character, 0)));
    }

    static string[] Undrawn(IEnumerable<(string where, string text)> texts) =>
    [
        .. texts.SelectMany(t => t.text.EnumerateRunes().Where(Shows).Select(rune => (rune, t.where)))
            .Where(use => !Glyphs.Draws(use.rune.Value))
            .GroupBy(use => use.rune)
            .Select(g => $"U+{g.Key.Value:X4} {g.Key} in {string.Join(", ", g.Select(use => use.where).Distinct())}"),
    ];

    // Spaces, line breaks and format marks take no glyph.
    static bool Shows(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    // Every string literal compiled into the assembly: captions, formats and keys alike.
    static IEnumerable<string> Literals(System.Reflection.Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        var handle = MetadataTokens.UserStringHandle(1);
        var literals = new List<string>();
        while (!handle.IsNil)
        {
            literals.Add(metadata.GetUserString(handle));
            handle = metadata.GetNextHandle(handle);
        }
        return literals;
    }
}
