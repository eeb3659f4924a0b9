using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>
/// The game server's base addresses, settings of the edition. The production and former servers are
/// reached only over https; the test server, over plain http, only in developer mode.
/// </summary>
public static class ServerAddress
{
    public const string SettingsResource = "gameServer";

    public static string Production => Checked("production", Uri.UriSchemeHttps);

    public static string Test => Checked("test", Uri.UriSchemeHttp, Uri.UriSchemeHttps);

    public static string Former => Checked("former", Uri.UriSchemeHttps);

    // An address that is not absolute, ends without "/" or uses another scheme is refused: requests then go nowhere.
    static string Checked(string name, params string[] schemes)
    {
        var address = EditionSettings.Read(SettingsResource, name);
        if (address != null && address.EndsWith('/') && Uri.TryCreate(address, UriKind.Absolute, out var uri) && schemes.Contains(uri.Scheme))
            return address;
        Debug.LogWarning($"The game-server address \"{name}\" is missing or not allowed.");
        return "";
    }
}
