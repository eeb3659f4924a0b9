/*
 * Tests two ciphers and the file, preference and resource access built on the first of them.
 * FileSystem uses AES with AES.aesKey, which comes from the localKey resource under
 * ResourceTexts.Root, so a test that moves the root has to bring that resource along. Failed reads
 * and failed ciphers come back as marker texts, which differ by method: "error", "null" or an
 * empty text. A missing key resource throws instead.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class CipherAndFileTests : GameFixture
{
    /// <summary>
    /// Compares with fixed cipher texts in both directions. A round trip alone would still pass if
    /// both methods changed together, and files written earlier would then no longer read.
    /// </summary>
    [Theory]
    [InlineData("", "N3Ii4GGpJMWRzZwn6hY+1A==")]
    [InlineData("""{"gameData":{"maxStage":"12"}}""", "7bYEDnz75KaIfQA1A0OpUUFuROj1rXuGZv+yL5RoC40=")]
    [InlineData("Ünïcödé 勇者の剣 🗡", "AN2oTUuXiTjw7n9VZPKTt2mSUTqs8kPWnDmhIP56UQA=")]
    public void The_cipher_is_aes_128_ecb_with_pkcs7_padding_over_utf8_in_base64(string plain, string cipher)
    {
        Assert.Equal(cipher, AES.Encrypt(plain, TestKey));
        Assert.Equal(plain, AES.Decrypt(cipher, TestKey));
    }

    [Fact]
    public void The_empty_text_enciphers_to_one_block()
    {
        var cipher = AES.Encrypt("", AES.aesKey);
        // One block of 16 bytes is 24 base64 characters: five groups of three bytes and a padded
        // sixth.
        Assert.Equal(24, cipher.Length);
        Assert.Equal("", AES.Decrypt(cipher, AES.aesKey));
    }

    /// <summary>
    /// Three ways to fail: 20 base64 characters hold 15 bytes, less than a block; the second text
    /// is not base64; the third was enciphered with TestKey and is read here with another key, so
    /// its padding does not fit.
    /// </summary>
    [Theory]
    [InlineData("AAAAAAAAAAAAAAAAAAAA")]
    [InlineData("not base64 at all!")]
    [InlineData("7bYEDnz75KaIfQA1A0OpUUFuROj1rXuGZv+yL5RoC40=")]
    public void A_rejected_cipher_text_answers_error_and_is_logged(string cipher)
    {
        Assert.Equal("error", AES.Decrypt(cipher, "fedcba9876543210"));
        Assert.Contains(Logs, line => line.StartsWith("Cipher text rejected"));
    }

    [Fact]
    public void The_local_key_is_sixteen_lowercase_letters_and_digits_from_the_build()
    {
        Assert.Matches("^[a-z0-9]{16}$", AES.aesKey);
        Assert.NotEqual(TestKey, AES.aesKey);
    }

    [Fact]
    public void A_missing_key_resource_stops_the_game_without_showing_a_key()
    {
        // Points the resources at a folder without the localKey file; the message then has to name
        // the missing resource.
        ResourceTexts.Root = DataFolder;
        var error = Assert.Throws<InvalidOperationException>(() => AES.aesKey);
        Assert.Contains("localKey", error.Message);
    }

    /// <summary>
    /// ReadFile answers the text "null", not a null reference, for a missing or an empty file, and
    /// "error" for one written under another key. Callers have to compare texts to notice either.
    /// </summary>
    [Fact]
    public void Written_files_read_back_and_missing_or_empty_ones_read_null()
    {
        FileSystem.WriteFile("notes", "Ünïcödé 勇者の剣 🗡");
        Assert.Equal(AES.Encrypt("Ünïcödé 勇者の剣 🗡", AES.aesKey), File.ReadAllText(Path.Combine(DataFolder, "notes.txt")));
        Assert.Equal("Ünïcödé 勇者の剣 🗡", FileSystem.ReadFile("notes"));

        Assert.Equal("null", FileSystem.ReadFile("missing"));
        Assert.Contains("missing :file not exist", Logs);

        File.WriteAllText(Path.Combine(DataFolder, "empty.txt"), "");
        Assert.Equal("null", FileSystem.ReadFile("empty"));

        File.WriteAllText(Path.Combine(DataFolder, "other.txt"), AES.Encrypt("x", TestKey));
        Assert.Equal("error", FileSystem.ReadFile("other"));
    }

    [Fact]
    public void The_preference_copy_is_enciphered_and_empty_when_absent()
    {
        Assert.Equal("", FileSystem.GetPreferenceCopy());

        FileSystem.SavePreferenceCopy("""{"a":"勇"}""");
        Assert.Equal(AES.Encrypt("""{"a":"勇"}""", AES.aesKey), Preferences.GetString("BackUp"));
        Assert.Equal("""{"a":"勇"}""", FileSystem.GetPreferenceCopy());
    }

    /// <summary>
    /// From iOS 8 on the folder is files and the path is logged; the older version uses
    /// ../Documents, and the other platforms the data folder itself. The 17.4.1 row guards against
    /// comparing versions as text, where 17 sorts before 8.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "", "")]
    [InlineData(RuntimePlatform.WindowsPlayer, "", "")]
    [InlineData(RuntimePlatform.IPhonePlayer, "iPhone OS 8.0", "files")]
    [InlineData(RuntimePlatform.IPhonePlayer, "iPhone OS 17.4.1", "files")]
    [InlineData(RuntimePlatform.IPhonePlayer, "iPhone OS 7.1.2", "../Documents")]
    public void The_documents_folder_follows_the_platform(RuntimePlatform platform, string os, string folder)
    {
        Application.platform = platform;
        Application.operatingSystem = os;

        // Both sides go through GetFullPath so that the .. is resolved before the paths are
        // compared.
        var expected = Path.GetFullPath(Path.Combine(DataFolder, folder, "saveData.txt"));
        Assert.Equal(expected, Path.GetFullPath(FileSystem.pathForDocumentsFile("saveData.txt")));
        Assert.Equal(folder == "files", Logs.Contains("ios 8 FilePath : " + Application.persistentDataPath));
    }

    [Fact]
    public void Shipped_resources_are_read_deciphered_plain_or_trimmed()
    {
        var root = Path.Combine(DataFolder, "resources");
        Directory.CreateDirectory(root);
        // Copied before the root moves, because AES.aesKey below needs the key file under the new
        // root.
        File.Copy(Path.Combine(ResourceTexts.Root, "localKey.txt"), Path.Combine(root, "localKey.txt"));
        ResourceTexts.Root = root;
        File.WriteAllText(Path.Combine(root, "equipUpgradeEncrypt.txt"), AES.Encrypt("lv,cost\r\n1,100", AES.aesKey));
        File.WriteAllText(Path.Combine(root, "Talk - text.txt"), "  key,a\r\nrow,b\r\n  ");

        Assert.Equal("lv,cost\r\n1,100", FileSystem.ReadResourceFile("equipUpgradeEncrypt"));
        Assert.Equal("lv,cost\r\n1,100", FileSystem.ReadResourceEncryptTextFile("equipUpgradeEncrypt"));
        Assert.Equal("  key,a\r\nrow,b\r\n  ", FileSystem.ReadResourceOriginalFile("Talk - text"));
        // This reader trims both ends and turns \r\n into \n, where ReadResourceOriginalFile
        // leaves the same text untouched.
        Assert.Equal("key,a\nrow,b", FileSystem.ReadResourceTextFile("Talk - text"));
        Assert.Equal("", FileSystem.ReadResourceOriginalFile("absent"));
        Assert.Equal(Path.Combine(DataFolder, "x.txt"), FileSystem.resourcesPath("x.txt"));
    }

    /// <summary>
    /// No padding is added: the 32-byte text gives 32 bytes, or 44 base64 characters. A text of 11
    /// bytes is therefore refused, as are a key or an iv of the wrong length.
    /// </summary>
    [Fact]
    public void The_256_bit_cipher_takes_whole_blocks_and_answers_empty_on_any_failure()
    {
        const string key = "0123456789abcdef0123456789abcdef";
        const string iv = "fedcba9876543210";
        const string plain = "sixteen byte txtand sixteen more";
        const string cipher = "uN1gWjgFi7X1gzYvgQirl2xqgKuL1spisJqzyzKpkso=";

        Assert.Equal(cipher, AES256.encrypt(plain, key, iv));
        Assert.Equal(plain, AES256.decrypt(cipher, key, iv));

        Assert.Equal("", AES256.encrypt("not sixteen", key, iv));
        Assert.Equal("", AES256.encrypt(plain, "short key", iv));
        Assert.Equal("", AES256.encrypt(plain, key, "short iv"));
        Assert.Equal("", AES256.decrypt("not base64!", key, iv));
        // One log line for each of the four failures and none for the two successes.
        Assert.Equal(4, Logs.Count);
    }
}
