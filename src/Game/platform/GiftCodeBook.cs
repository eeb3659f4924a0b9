using System.Security.Cryptography;
using System.Text;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Platform;

/// <summary>
/// The desktop publisher's gift codes: a developer file "giftcodes.json" in the data folder (never shipped)
/// lists code, "propType" and "propNumber". Each listed code is accepted once per data folder; the
/// codes taken are kept as hashes, so the record holds no code.
/// </summary>
public static class GiftCodeBook
{
    public const string FileName = "giftcodes.json";
    public const string UsedFileName = "giftcodes-used.txt";

    static string BookPath => Path.Combine(Application.DataFolder, FileName);
    static string UsedPath => Path.Combine(Application.DataFolder, UsedFileName);

    /// <summary>The exchange result for a code, as the inner object of a gift answer.</summary>
    public static JsonObject Exchange(string code)
    {
        var entry = Find(code);
        if (entry == null) return Refusal("invalid code");
        var used = Used();
        var hash = Hash(code);
        if (used.Contains(hash)) return Refusal("code already used");
        used.Add(hash);
        AtomicFile.WriteAllText(UsedPath, string.Join('\n', used));
        return new JsonObject
        {
            ["propNumber"] = entry["propNumber"].AsInt,
            ["msg"] = "success",
            ["propType"] = entry["propType"].Value,
        };
    }

    static JsonObject Refusal(string msg) => new() { ["propNumber"] = 0, ["msg"] = msg };

    static JsonNode? Find(string code)
    {
        if (!File.Exists(BookPath)) return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(BookPath)).Children.FirstOrDefault(e => e["code"].Value == code);
        }
        catch (Exception e) when (e is JsonParseException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The gift-code file could not be read: " + e.GetType().Name);
            return null;
        }
    }

    static HashSet<string> Used()
    {
        try
        {
            return File.Exists(UsedPath) ? [.. File.ReadAllLines(UsedPath).Where(l => l.Length > 0)] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The record of taken gift codes could not be read: " + e.GetType().Name);
            return [];
        }
    }

    static string Hash(string code) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code)));
}
