using System.Security.Cryptography;
using System.Text;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>AES with a 256-bit key in CBC mode and no padding; the caller brings the key and the IV.</summary>
public static class AES256
{
    /// <summary>The base64 cipher text, or "" when the key, the IV or the text's length does not fit.</summary>
    public static string encrypt(string beforeCipher, string _key, string _iv) =>
        Guarded(() =>
        {
            using var aes = Create(_key);
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(beforeCipher), Encoding.UTF8.GetBytes(_iv), PaddingMode.None));
        });

    /// <summary>The plain text, or "" when the key, the IV or the cipher text does not fit.</summary>
    public static string decrypt(string encryptStr, string _key, string _iv) =>
        Guarded(() =>
        {
            using var aes = Create(_key);
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encryptStr), Encoding.UTF8.GetBytes(_iv), PaddingMode.None));
        });

    static Aes Create(string key)
    {
        var aes = Aes.Create();
        try
        {
            aes.KeySize = 256;
            aes.Key = Encoding.UTF8.GetBytes(key);
        }
        catch
        {
            aes.Dispose();
            throw;
        }
        return aes;
    }

    static string Guarded(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentException)
        {
            Debug.LogError(e.Message);
            return "";
        }
    }
}
