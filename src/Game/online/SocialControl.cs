using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// Posts about the game, a visit to its page and a store review. The first post of each kind and the first
/// page visit pay fairy stones once, as the action starts; the review pays nothing.
/// </summary>
public class SocialControl : Behaviour
{
    public enum PostType
    {
        facebookPost = 0,
        twitterPost = 1,
        pageLike = 2,
    }

    /// <summary>The store pages, one "edition=address" line each; an address is a setting of the edition, not code.</summary>
    public const string StorePageResource = "storePage";

    public static SocialControl? current;

    /// <summary>The share sheet; the scene's own registers itself.</summary>
    public static IShareSheet? ShareSheet { get; set; }

    public static PostType _postType;

    protected override void Awake() => current = this;

    public static void FacebookPost()
    {
        _postType = PostType.facebookPost;
        current?.post();
    }

    public static void TwitterPost()
    {
        _postType = PostType.twitterPost;
        current?.post();
    }

    /// <summary>Opens the game's page, then pays its reward once.</summary>
    public static void Like()
    {
        _postType = PostType.pageLike;
        Application.OpenURL(LocalizedString.val(Key.FacebookPageId));
        current?.provideReward();
    }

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
        Application.OpenURL(EditionSettings.Read(StorePageResource, edition));
    }

    /// <summary>Pays the post's reward, then offers the post on the share sheet.</summary>
    public void post()
    {
        provideReward();
        ShareSheet?.Share(LocalizedString.val(Key.GameTitle) ?? "", PostValue);
    }

    public static string PostValue =>
        string.Join("\n", LocalizedString.val(Key.PostStr), LocalizedString.val(Key.GooglePlayURL), LocalizedString.val(Key.AppStoreURL));

    public void provideReward()
    {
        switch (_postType)
        {
            case PostType.facebookPost when !RewardData.FacebookPostReward:
                ItemData.AddFairyStone(UpgradeData.SNSRewardFariyStone);
                RewardData.FacebookPostReward = true;
                break;
            case PostType.pageLike when !RewardData.LikeReward:
                ItemData.AddFairyStone(UpgradeData.SNSRewardFariyStone);
                RewardData.LikeReward = true;
                break;
            case PostType.twitterPost when !RewardData.TwitterPostReward:
                ItemData.AddFairyStone(UpgradeData.SNSRewardFariyStone);
                RewardData.TwitterPostReward = true;
                break;
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        ShareSheet = null;
        _postType = PostType.facebookPost;
    }
}
