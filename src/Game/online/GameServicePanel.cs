using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>Builds the local game service with its panel: the stage and extreme-mode boards, or the achievement page, and Close.</summary>
public static class GameServicePanel
{
    static readonly Vector2 Size = new(600, 620);

    public static LocalGameService Build(Transform parent)
    {
        var service = OnlineUi.Holder("GameService", parent).AddComponent<LocalGameService>();
        var (shade, window) = OnlineUi.Modal("GameServicePanel", service.transform, Size);
        service.BackgroundObject = shade;
        service.TitleText = OnlineUi.Title(window);
        OnlineUi.CloseCorner(window, service.Close);

        var boards = ComponentUi.Place("Boards", window.transform, new(520, 360), new(0, 30));
        service.BoardsPage = boards.gameObject;
        service.StageBest = Board(boards.transform, LocalGameService.StageCaption, 90);
        service.ExtremeBest = Board(boards.transform, LocalGameService.ExtremeCaption, -90);

        service.AchievementsText = OnlineUi.Ink("Achievements", window.transform, new(520, 380), new(0, 30), 30);

        var (_, close) = OnlineUi.Button("Close", window.transform, Art.ButtonSecondary, new(240, 84), new(0, -230), service.Close);
        close.text = LocalizedString.val(Key.Close) ?? "";
        return service;
    }

    static Label Board(Transform page, string caption, float y)
    {
        var row = ComponentUi.Picture("Board", page, Art.PanelDark, new(520, 150), new(0, y), sliced: true);
        row.raycastTarget = false;
        ComponentUi.Text("Caption", row.transform, new(460, 44), new(0, 34), 28, Palette.Parchment).text = caption;
        return ComponentUi.Text("Best", row.transform, new(460, 64), new(0, -22), 48, Palette.Gold);
    }
}
