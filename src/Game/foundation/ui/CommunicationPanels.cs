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
    const string Window = "TalkWindow";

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

        var panel = Stretch("ComPanel", root.transform);
        control.ComPanel = panel.gameObject;
        control.HeroTalkBalloon = Balloon("HeroTalkBalloon", panel.transform, TalkPoint("HeroTalkPosition", hero, HeroHead));
        control.SlaveTalkBalloon = Balloon("SlaveTalkBalloon", panel.transform, TalkPoint("SlaveTalkPosition", manager, ManagerHead));

        var window = Place(Window, panel.transform, new(680, 236), new(0, -392));
        window.transform.localScale = Vector3.Zero;
        control.TalkerLeftImage = Portrait("TalkerLeftImage", window.transform, -PortraitPlace.X, Art.ManagerPortraits[0]);
        control.TalkerRightImage = Portrait("TalkerRightImage", window.transform, PortraitPlace.X, Art.HeroPortraits[0]);
        var box = Place("TalkBox", window.transform, window.sizeDelta, Vector2.Zero).gameObject.AddComponent<Image>();
        box.sprite = Art.Panel;
        box.type = ImageType.Sliced;
        box.raycastTarget = false;
        control.ChatText = Text("ChatText", box.transform, new(604, 176), new(0, 2), 30, Palette.Ink, TextAnchor.MiddleLeft);
        control.ChatText.resizeTextForBestFit = true;
        control.ChatText.resizeTextMinSize = 22;
        control.ChatText.resizeTextMaxSize = 30;
        control.ChatText.lineSpacing = 1.15f;

        var tap = Stretch("TapArea", panel.transform);
        tap.gameObject.AddComponent<Image>().color = Color.clear;
        tap.gameObject.AddComponent<Button>().onClick.AddListener(control.NextTalk);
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
        var image = Place(name, panel, new(200, 100), Vector2.Zero).gameObject.AddComponent<Image>();
        image.sprite = Art.SpeechBalloon;
        image.type = ImageType.Sliced;
        image.raycastTarget = false;
        var balloon = image.gameObject.AddComponent<TalkBalloonControl>();
        balloon.TalkPosition = talkPosition;
        balloon.Talk = Text("Talk", image.transform, new(160, 40), Vector2.Zero, 26, Palette.Ink, TextAnchor.MiddleCenter);
        balloon.Talk.lineSpacing = 1.1f;
        image.gameObject.SetActive(false);
        return balloon;
    }

    static Image Portrait(string name, Transform window, float x, Sprite picture)
    {
        var image = Place(name, window, PortraitSize, new(x, PortraitPlace.Y)).gameObject.AddComponent<Image>();
        image.sprite = picture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image;
    }

    static void NewsBanner(Transform canvas)
    {
        var root = new GameObject("NewsControl", canvas);
        root.AddComponent<Canvas>().sortingOrder = NewsSortingOrder;
        var news = root.AddComponent<NewsControl>();
        var banner = Place("Notification", root.transform, new(680, 84), new(0, 548)).gameObject.AddComponent<Image>();
        banner.sprite = Art.PanelDark;
        banner.type = ImageType.Sliced;
        banner.raycastTarget = false;
        news.Shadow = Text("Shadow", banner.transform, new(620, 60), new(2, 0), 28, Palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleCenter);
        news.Dailynews = Text("Dailynews", banner.transform, new(620, 60), new(0, 2), 28, Palette.Gold.Lighter(0.45f), TextAnchor.MiddleCenter);
        foreach (var label in new[] { news.Shadow, news.Dailynews })
        {
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 18;
            label.resizeTextMaxSize = 28;
        }
        news.Notification = banner.gameObject;
        banner.gameObject.SetActive(false);
    }

    static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    static RectTransform Place(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color, TextAnchor alignment)
    {
        var label = Place(name, parent, size, position).gameObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }
}
