using System.Security.Cryptography;
using System.Text;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>
/// The local text cipher: AES-128 in ECB mode with PKCS7 padding over UTF-8 text, carried as base64.
/// It enciphers the save file, its preference copy and the shipped tables.
/// </summary>
public static class AES
{
    public const string _error = "error";

    // The key is a setting of the build, shipped as a resource so it never sits in code.
    const string KeyResource = "localKey";
    const int KeyLength = 16;

    static string? localKey;

    // A damaged cipher block deciphers to noise; refusing its invalid bytes catches nearly all of it, as the padding check does.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The local text key, read once from the build's key resource.</summary>
    public static string aesKey => localKey ??= ReadKey();

    public static string Encrypt(string toEncrypt, string key)
    {
        using var aes = Create(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or <see cref="_error"/> when the cipher text is rejected (bad padding, length, key, base64 or UTF-8).</summary>
    public static string Decrypt(string toDecrypt, string key)
    {
        try
        {
            return _decrypt(toDecrypt, key);
        }
        catch (Exception e) when (e is CryptographicException or FormatException or DecoderFallbackException)
        {
            Debug.LogWarning($"Cipher text rejected: {e.Message}");
            return _error;
        }
    }

    public static string _decrypt(string toDecrypt, string key)
    {
        using var aes = Create(key);
        return StrictUtf8.GetString(aes.DecryptEcb(Convert.FromBase64String(toDecrypt), PaddingMode.PKCS7));
    }

    static Aes Create(string key)
    {
        var aes = Aes.Create();
        try
        {
            aes.Key = Encoding.UTF8.GetBytes(key);
        }
        catch
        {
            aes.Dispose();
            throw;
        }
        return aes;
    }

    static string ReadKey()
    {
        var key = ResourceTexts.Load(KeyResource)?.Trim();
        if (key == null || key.Length != KeyLength || !key.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c)))
            throw new InvalidOperationException($"The build's local text key (resource \"{KeyResource}\") is missing or is not {KeyLength} lowercase letters and digits.");
        return key;
    }

    [StaticReset]
    static void ResetStatics() => localKey = null;
}
