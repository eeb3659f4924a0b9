/*
 * Runs the store's normal loading against damaged saves and sorts the results by outcome. Each
 * round starts a fresh run, puts a damaged file and a marked preference copy in place, loads, and
 * uses the mark to tell which of the two was taken. WhyRefused then repeats the reading steps on
 * its own, in order: Base64, decipher, UTF-8, JSON, shape. The tallies go to the test output and
 * are checked at the end.
 */
using System.Security.Cryptography;
using System.Text;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;
using Xunit.Abstractions;

namespace Brambleward.Game.Tests.foundation;

/// <summary>
/// A real save with one character of its cipher text changed, a thousand times over: each damaged file is
/// refused and kept aside while the preference copy loads, or it loads a tree of the save's shape with
/// sound texts; none loads garbled.
/// </summary>
public class SaveMutationTests(ITestOutputHelper output) : GameFixture
{
    /// <summary>
    /// The padding sign is included, so a change can also put "=" in the middle of the text or
    /// overwrite one at the end.
    /// </summary>
    const string Base64Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";
    const string CopyMark = """{"fromCopy":"yes"}""";

    /// <summary>
    /// Plain Encoding.UTF8 would turn invalid bytes into replacement characters; this one throws,
    /// so garbled text is noticed.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    [Fact]
    public void A_thousand_single_character_changes_of_a_real_save_are_refused_or_load_sound()
    {
        var plain = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "foundation", "realSave.json")).Trim();
        var original = JsonNode.Parse(plain);
        var copy = JsonNode.Parse(plain);
        copy["testMark"] = JsonNode.Parse(CopyMark);
        var cipher = AES.Encrypt(plain, AES.aesKey);
        // The fixed seed repeats the same changes in every run, so a failing round can be
        // reproduced.
        var random = new Random(15);
        var outcomes = new SortedDictionary<string, int>();

        for (var i = 0; i < 1000; i++)
        {
            var at = random.Next(cipher.Length);
            var letter = Base64Letters[random.Next(Base64Letters.Length)];
            // If the drawn letter is already there, the next one is used, wrapping from "=" back
            // to "A", so every round really changes the text.
            if (letter == cipher[at]) letter = Base64Letters[(Base64Letters.IndexOf(letter) + 1) % Base64Letters.Length];
            var damaged = string.Concat(cipher.AsSpan(0, at), letter.ToString(), cipher.AsSpan(at + 1));

            Restart();
            File.WriteAllText(SavePath, damaged);
            StoreCopy(copy.ToString());
            LoadStore();

            var loaded = SaveData.data;
            var aside = SideFiles();
            string outcome;
            if (loaded["testMark"] != null)
            {
                Assert.Equal(copy.ToString(), loaded.ToString());
                // Exactly one file is set aside, and it must hold the damaged text unaltered.
                var kept = Assert.Single(aside);
                Assert.Equal(damaged, File.ReadAllText(Path.Combine(DataFolder, kept)));
                outcome = "refused: " + WhyRefused(damaged);
            }
            else
            {
                Assert.Empty(aside);
                Assert.Null(SaveTreeShape.Problem(loaded));
                // A change can have no effect: where the Base64 text ends in padding, its last
                // letter has bits that are not decoded.
                outcome = loaded.ToString() == original.ToString() ? "loaded unchanged" : "loaded changed but sound";
            }
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            // Files left here would break the next round's check for a single one.
            foreach (var name in aside) File.Delete(Path.Combine(DataFolder, name));
        }

        foreach (var (outcome, count) in outcomes) output.WriteLine($"{outcome}: {count}");
        Assert.Equal(1000, outcomes.Values.Sum());
        // A refusal that WhyRefused cannot explain would mean the store turned down a sound save.
        Assert.False(outcomes.ContainsKey("refused: for no reason found"));
        Assert.True(outcomes.GetValueOrDefault("refused: invalid UTF-8") > 0, "Some changes must be caught only by the strict UTF-8 reading.");
    }

    // The first step of reading that refuses the text.
    static string WhyRefused(string damaged)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(damaged);
        }
        catch (FormatException)
        {
            return "not base64";
        }
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(AES.aesKey);
        try
        {
            // ECB deciphers each 16-byte block separately, so a changed letter garbles one block,
            // or two at a boundary. The padding check notices only damage that reaches the last
            // block; the later steps must catch the rest.
            bytes = aes.DecryptEcb(bytes, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return "bad padding or length";
        }
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "invalid UTF-8";
        }
        try
        {
            return SaveTreeShape.Problem(JsonNode.Parse(text)) == null ? "for no reason found" : "not of a save's shape";
        }
        catch (JsonParseException)
        {
            return "not JSON";
        }
    }
}
