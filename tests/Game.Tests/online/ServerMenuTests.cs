/*
 * Walks the save and load menus through their dialogs with scripted replies. Saving first sends a
 * file check, and its FILEOK reply opens the question that AcceptSave confirms; the upload's own
 * reply is then planted in BackupData by hand.
 */
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

/// <summary>The save-to-server and load-from-server menus of a player signed in to the game service.</summary>
public class ServerMenuTests : OnlineFixture
{
    static GameCenterControl Menu => GameCenterControl.current!;

    void AcceptSave()
    {
        Menu.SaveFile();
        Reply(Server.Last, "FILEOK");
        Assert.Equal(Text(Key.SaveFile), OpenDialog());
        Answer(ok: true);
    }

    [Theory]
    [InlineData("SAVEOK", Key.SaveFileComplete)]
    [InlineData("ERROR", Key.InternetError)]
    [InlineData("", Key.InternetError)]
    public void An_accepted_file_check_asks_to_upload_and_the_upload_reply_closes_the_settings(string reply, Key notice)
    {
        AcceptSave();
        SettingControl.current!.nowSettingViewShow = true;
        BackupData.Instance.response = new WebRequest("POST", "", []);
        BackupData.Instance.response.Complete(reply);

        // The second call must not leave another notice: after one answer no dialog is open and
        // the settings view is closed.
        BackupData.Instance.SaveDataEnd();
        BackupData.Instance.SaveDataEnd();

        Assert.Equal(Text(notice), OpenDialog());
        Answer(ok: false);
        Assert.Equal("", OpenDialog());
        Assert.False(SettingControl.current.nowSettingViewShow);
    }

    [Fact]
    public void Loading_from_the_server_asks_first_and_then_loads_nothing()
    {
        Menu.ReadFile();
        Assert.Equal(Text(Key.LoadFile), OpenDialog());
        Answer(ok: true);

        // Accepting changes the status to loadgame but leaves no activity indicator running.
        Assert.Equal(GameCenterControl.FileStatus.loadgame, Menu.fileStatus);
        Assert.False(ActivityIndicator.isRunning);
    }
}
