using Brambleward.Engine;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Online;

/// <summary>The review link to the game's store page.</summary>
public class SocialControl : Behaviour
{
    /// <summary>The store pages, one "edition=address" line each; an address is a setting of the edition, not code.</summary>
    public const string StorePageResource = "storePage";

    /// <summary>The store page of this platform's store for the edition being played; nothing on other platforms.</summary>
    public static void GoReview()
    {
        var store = Application.platform switch
        {
            RuntimePlatform.Android => "android",
            RuntimePlatform.IPhonePlayer => "ios",
            _ => null,
        };
        if (store == null) return;
        var edition = GameControl.Instance.isVip ? store + "Paid" : store;
        Application.OpenURL(StorePage(edition));
    }

    static string? StorePage(string edition)
    {
        foreach (var line in FileSystem.ReadResourceTextFile(StorePageResource).Split('\n'))
        {
            var equals = line.IndexOf('=');
            if (equals > 0 && line[..equals].Trim() == edition) return line[(equals + 1)..].Trim();
        }
        return null;
    }
}
