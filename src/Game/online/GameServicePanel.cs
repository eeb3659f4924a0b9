/*
 * Assembles the local game service's window in code and wires it to the service component. Build
 * hangs a modal window under that component and stores the parts in its fields, with Board making
 * each score row. No score is read here, so the score labels get no text.
 */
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
        // Made first, because the window is parented to it and both close controls call its Close.
        var service = Ui.Stretch("GameService", parent).gameObject.AddComponent<LocalGameService>();
        var (shade, window) = OnlineUi.Modal("GameServicePanel", service.transform, Size);
        service.BackgroundObject = shade;
        service.TitleText = OnlineUi.Title(window);
        OnlineUi.CloseCorner(window, service.Close);

        var boards = Ui.Place("Boards", window.transform, new(520, 360), new(0, 30));
        service.BoardsPage = boards.gameObject;
        // Rows 150 high with centres 180 apart (90 and -90) leave a gap of 30.
        service.StageBest = Board(boards.transform, LocalGameService.StageCaption, 90);
        service.ExtremeBest = Board(boards.transform, LocalGameService.ExtremeCaption, -90);

        // Placed at (0, 30) like the boards page, so the two overlap if both are active.
        service.AchievementsText = Ui.Label("Achievements", window.transform, new(520, 380), new(0, 30), 30, Palette.Ink);

        var close = Ui.Button("Close", window.transform, Art.ButtonSecondary, new(240, 84), new(0, -230), service.Close);
        Ui.Label("Caption", close.transform, new(216, 64), new(0, 3), 28, Color.white, LocalizedString.val(Key.Close)).Shadowed();
        return service;
    }

    /// <summary>
    /// Returns only the score label; the caption is set once here.
    /// </summary>
    static Label Board(Transform page, string caption, float y)
    {
        var row = Ui.Sliced("Board", page, Art.PanelDark, new(520, 150), new(0, y)).ClickThrough();
        Ui.Label("Caption", row.transform, new(460, 44), new(0, 34), 28, Palette.Parchment, caption);
        return Ui.Label("Best", row.transform, new(460, 64), new(0, -22), 48, Palette.Gold);
    }
}
