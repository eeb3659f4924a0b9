/*
 * Checks the sharing entries: which rewards they pay, which links they open and what the share
 * sheet shows and copies. Balance, reward flags and opened links are static state of the game, so
 * each test relies on the fixture for a fresh start and reads them after its calls.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

public class SocialControlTests : OnlineFixture
{
    static RecordingLinkOpener Links => (RecordingLinkOpener)Application.LinkOpener;
    static ShareSheet Sheet => (ShareSheet)SocialControl.ShareSheet!;

    [Fact]
    public void Each_sharing_reward_pays_once_and_apart_from_the_others()
    {
        SocialControl.FacebookPost();
        SocialControl.FacebookPost();
        // Two Facebook posts still make 50, because the flag set by the first one blocks the
        // second payment.
        Assert.Equal(50, ItemData.CurrentFairyStone);
        SocialControl.TwitterPost();
        SocialControl.Like();
        SocialControl.Like();
        SocialControl.TwitterPost();

        // The 50 from before plus one Twitter post and one like make 150; the repeated like and
        // post add nothing.
        Assert.Equal(150, ItemData.CurrentFairyStone);
        Assert.Equal((true, true, true), (RewardData.FacebookPostReward, RewardData.TwitterPostReward, RewardData.LikeReward));
        // Both likes opened the page, although one was paid. The posts opened no link.
        Assert.Equal([Text(Key.FacebookPageId), Text(Key.FacebookPageId)], Links.Opened);
    }

    [Fact]
    public void A_post_opens_the_share_sheet_with_the_title_and_the_post_and_copies_it()
    {
        SocialControl.TwitterPost();

        Assert.True(Sheet.BackgroundObject!.activeSelf);
        Assert.Equal(Text(Key.GameTitle), Sheet.TitleText!.text);
        // The body is three lines: the post, then the Google Play address, then the App Store
        // address.
        Assert.Equal($"{Text(Key.PostStr)}\n{Text(Key.GooglePlayURL)}\n{Text(Key.AppStoreURL)}", Sheet.BodyText!.text);
        Sheet.Copy();
        Assert.Equal(Sheet.BodyText.text, ((RecordingClipboard)Application.Clipboard).Text);
        Back();
        Assert.False(Sheet.BackgroundObject.activeSelf);
    }

    [Fact]
    public void The_review_opens_the_paid_android_store_page_and_pays_nothing()
    {
        SocialControl.GoReview();

        Assert.Equal(["https://brambleward.example/googleplay/paid"], Links.Opened);
        Assert.Equal(0, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void A_save_without_the_reward_flags_reads_false_and_writes_nothing()
    {
        Assert.False(RewardData.LikeReward || RewardData.FacebookPostReward || RewardData.TwitterPostReward);
        // Reading the flags must not create the save entry.
        Assert.True(SaveData.data[RewardData.RewardName].IsAbsent);
    }
}
