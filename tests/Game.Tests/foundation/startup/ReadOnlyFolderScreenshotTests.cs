using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.startup;

/// <summary>The main view over a data folder that cannot be written: the dialog that says so, drawn through the window backend.</summary>
public sealed class ReadOnlyFolderScreenshotTests : GameShotFixture
{
    [SkippableFact]
    public void The_read_only_notice_stands_in_a_dialog_over_the_game()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        var window = new WindowHost(host, new RunLimits(1.5, null), Fonts);
        Application.isDataFolderReadOnly = true;
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        var path = Path.Combine(ShotFolder, "read-only-folder.png");

        window.Run(path);

        Assert.True(PopUpControl.Instance.nowPopUpShow);
        Assert.Equal("数据文件夹无法写入，游戏进度将不会被保存。", PopUpControl.Instance.ContextLabel!.text);
        Assert.True(new FileInfo(path).Length > 10_000);
    }
}
