/*
 * Checks by pixel counts that each online window is drawn over a dimmed title screen. For each
 * name in Windows the theory loads the main view with a scripted transport, lets Open bring up
 * that window, runs the window host to write a picture and counts colours in it. A new window
 * needs both a name in Windows and a case in Open.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.online;

/// <summary>Photographs the online windows over the title screen: the sign-in warning, the mailbox, the invitations, the share sheet and the leaderboard.</summary>
public sealed class OnlineScreenshotTests : GameShotFixture
{
    /// <summary>
    /// Parchment stands for an open window, and Sky for a background that has not been dimmed.
    /// </summary>
    static readonly Color Parchment = Color.Hex("#FCEBC6");
    static readonly Color Sky = Color.Hex("#7EC8F2");

    public static TheoryData<string> Windows => ["login-warning", "mailbox-empty", "mailbox-mails", "invite", "invite-send", "share", "leaderboard"];

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void Each_online_window_shows_its_parchment_over_the_dimmed_game(string window)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var server = new ScriptedWebTransport();
        // Set before the scene loads, so requests sent during loading are kept and the mailbox
        // case can answer the first one.
        WebAccess.Transport = server;
        Preferences.SetInt(GameStartControl._policyKey, 1);
        var run = new WindowHost(host, new RunLimits(null, 40), Fonts);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        Open(window, server);
        var path = Path.Combine(ShotFolder, $"online-{window}.png");

        run.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        // The picture has 720 x 1280 = 921,600 pixels, so the window must cover a little over 3
        // percent of it, within a tolerance of 30.
        Assert.True(shot.Count(new Rect(0, 0, 720, 1280), Parchment, 30) > 30_000, "no window is open");
        Assert.True(shot.Count(new Rect(0, 1180, 720, 100), Sky, 20) < 100, "the game behind is not dimmed");
    }

    void Open(string window, ScriptedWebTransport server)
    {
        switch (window)
        {
            case "login-warning":
                GameCenterControl.current!.SaveFile();
                break;
            case "mailbox-empty":
                MailBoxControl.current!.Show();
                break;
            case "mailbox-mails":
                // The reply must be handled in a stepped frame before Show, or the window would
                // open without the mails.
                server.Requests[0].Complete(MailBoxTests.FiveMails);
                host.Step();
                MailBoxControl.current!.Show();
                break;
            case "invite":
                InviteData.current!.cardCount = 2;
                InviteControl.current!.Show(true);
                break;
            case "invite-send":
                InviteData.current!.cardCount = 2;
                InviteControl.current!.Show(true);
                InviteControl.current.SendCard();
                break;
            case "share":
                SocialControl.FacebookPost();
                break;
            case "leaderboard":
                // Both scores are reported before the board opens, so that it has something to
                // show.
                GameCenterControl.ReportScore(1234);
                GameCenterControl.ReportExtremeScore(56);
                GameCenterControl.ShowLeaderBoard();
                break;
        }
    }
}
