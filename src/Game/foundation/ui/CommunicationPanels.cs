using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Builds the dialogue on the 720x1280 screen: the talk panel low on the screen with the speaker's
/// portrait standing behind its top edge, the speech balloons that follow the hero and the manager, and
/// the news banner at the top. The talk window opens and closes by an animator in game time.
/// </summary>
public static class CommunicationPanels
{
    /// <summary>The canvas order of the dialogue, above the game's panels and below the dialogs.</summary>
    public const int SortingOrder = 60;

    const int NewsSortingOrder = 55;

    // The balloons belong to the field: over its figures, under every panel that opens over the game.
    const int BalloonSortingOrder = -1;
    const string Window = "TalkWindow";

    // The news stands over the field's sky, below the counters, the gauges and the buttons at the top.
    static readonly Vector2 NewsSize = new(680, 72), NewsPlace = new(0, 296);

    // Points above the speakers' heads, in world units from their feet.
    static readonly Vector3 HeroHead = new(0.2f, 1.42f, 0);
    static readonly Vector3 ManagerHead = new(0.2f, 1.12f, 0);

    static readonly Vector2 PortraitSize = new(300, 355);
    static readonly Vector2 PortraitPlace = new(180, 236);

    /// <summary>
    /// Makes the presenter "CommunicationControl" under <paramref name="canvas"/>, with the story and remark
    /// scripts, its balloons following points above <paramref name="hero"/> and <paramref name="manager"/>,
    /// and the news banner; everything starts hidden.
    /// </summary>
    public static CommunicationControl Build(Transform canvas, Transform hero, Transform manager)
    {
        var root = new GameObject("CommunicationControl", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var control = root.AddComponent<CommunicationControl>();
        root.AddComponent<StoryChat>();
        root.AddComponent<NomalTalk>();
        control.Hero = [.. Art.HeroPortraits];
        control.Slave = [.. Art.ManagerPortraits];
        control.NPC = [.. Art.MasterPortraits];
        control.Enemy = [.. Art.EnemyPortraits];

        var panel = Ui.Stretch("ComPanel", root.transform);
        control.ComPanel = panel.gameObject;
        var balloons = Ui.Stretch("Balloons", panel.transform);
        balloons.gameObject.AddComponent<Canvas>().sortingOrder = BalloonSortingOrder;
        control.HeroTalkBalloon = Balloon("HeroTalkBalloon", balloons.transform, TalkPoint("HeroTalkPosition", hero, HeroHead));
        control.SlaveTalkBalloon = Balloon("SlaveTalkBalloon", balloons.transform, TalkPoint("SlaveTalkPosition", manager, ManagerHead));

        var window = Ui.Place(Window, panel.transform, new(680, 236), new(0, -392));
        window.transform.localScale = Vector3.Zero;
        control.TalkerLeftImage = Portrait("TalkerLeftImage", window.transform, -PortraitPlace.X, Art.ManagerPortraits[0]);
        control.TalkerRightImage = Portrait("TalkerRightImage", window.transform, PortraitPlace.X, Art.HeroPortraits[0]);
        var box = Ui.Sliced("TalkBox", window.transform, Art.Panel, window.sizeDelta, Vector2.Zero).ClickThrough();
        control.ChatText = Ui.Label("ChatText", box.transform, new(604, 176), new(0, 2), 30, Palette.Ink)
            .Aligned(TextAnchor.MiddleLeft)
            .Fit(22)
            .Spaced(1.15f);

        var tap = Ui.Stretch("TapArea", panel.transform);
        tap.Painted(Color.clear).OnClick(control.NextTalk);
        tap.gameObject.SetActive(false);
        control.TapArea = tap.gameObject;

        var animator = panel.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = PanelAnimation();
        control.CommunicationAnim = animator;
        panel.gameObject.SetActive(false);

        NewsBanner(canvas);
        return control;
    }

    // Closed, opening with a little overshoot, and folding away between lines.
    static AnimatorController PanelAnimation()
    {
        var controller = new AnimatorController("ComPanel").AddTrigger("ShowComPanel").AddTrigger("HideCompanel");
        controller.AddState("Hidden", Scale("panel_hidden", 0, (0, 0)));
        var show = controller.AddState("Show", Scale("panel_show", 0.2f, (0, 0.7f), (0.14f, 1.03f), (0.2f, 1)));
        var hide = controller.AddState("Hide", Scale("panel_hide", 0.12f, (0, 1), (0.12f, 0)));
        controller.AddAnyStateTransition(show).When("ShowComPanel");
        controller.AddAnyStateTransition(hide).When("HideCompanel");
        return controller;
    }

    static AnimationClip Scale(string name, float length, params (float time, float value)[] keys) =>
        new AnimationClip(name, length)
            .AddCurve(Window, AnimationProperty.LocalScaleX, keys)
            .AddCurve(Window, AnimationProperty.LocalScaleY, keys);

    static Transform TalkPoint(string name, Transform speaker, Vector3 place)
    {
        var point = new GameObject(name, speaker).transform;
        point.localPosition = place;
        return point;
    }

    static TalkBalloonControl Balloon(string name, Transform panel, Transform talkPosition)
    {
        var image = Ui.Sliced(name, panel, Art.SpeechBalloon, new(200, 100), Vector2.Zero).ClickThrough();
        var balloon = image.gameObject.AddComponent<TalkBalloonControl>();
        balloon.TalkPosition = talkPosition;
        // The balloon grows to its text, so the text keeps its size.
        balloon.Talk = Ui.Label("Talk", image.transform, new(160, 40), Vector2.Zero, 26, Palette.Ink).FixedSize().Spaced(1.1f);
        image.gameObject.SetActive(false);
        return balloon;
    }

    static Image Portrait(string name, Transform window, float x, Sprite picture)
    {
        var image = Ui.Picture(name, window, picture, PortraitSize, new(x, PortraitPlace.Y)).ClickThrough();
        image.gameObject.SetActive(false);
        return image;
    }

    static void NewsBanner(Transform canvas)
    {
        var root = new GameObject("NewsControl", canvas);
        root.AddComponent<Canvas>().sortingOrder = NewsSortingOrder;
        var news = root.AddComponent<NewsControl>();
        var banner = Ui.Sliced("Notification", root.transform, Art.PanelDark, NewsSize, NewsPlace).ClickThrough();
        news.Shadow = Ui.Label("Shadow", banner.transform, new(620, 60), new(2, 0), 28, Palette.Ink.WithAlpha(0.8f)).Fit(18);
        news.Dailynews = Ui.Label("Dailynews", banner.transform, new(620, 60), new(0, 2), 28, Palette.Gold.Lighter(0.45f)).Fit(18);
        news.Notification = banner.gameObject;
        banner.gameObject.SetActive(false);
    }
}
