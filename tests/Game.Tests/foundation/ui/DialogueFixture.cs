using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Talker = Brambleward.Game.Foundation.Conversation.Talker;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

/// <summary>
/// A scene with the save store, a camera, the hero and the manager standing in the world, the dialogue
/// presenter and the dialogs; what the presenter shows is read back as one line of text.
/// </summary>
public abstract class DialogueFixture : GameFixture
{
    protected DialogueFixture()
    {
        LoadStore(() =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.orthographicSize = 5;
            HeroObject = new GameObject("Hero").transform;
            HeroObject.localPosition = new Vector3(-1.5f, -0.3f, 0);
            ManagerObject = new GameObject("Slave").transform;
            ManagerObject.localPosition = new Vector3(-2.8f, -0.3f, 0);
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            Presenter = CommunicationPanels.Build(canvas.transform, HeroObject, ManagerObject);
            PopUp = PopUpPanels.Build(canvas.transform);
        });
    }

    protected CommunicationControl Presenter { get; private set; } = null!;
    protected PopUpControl PopUp { get; private set; } = null!;
    protected Transform HeroObject { get; private set; } = null!;
    protected Transform ManagerObject { get; private set; } = null!;

    protected static NewsControl News => NewsControl.current!;

    protected static Queue<TalkItem> Lines(params (Talker talker, string talk)[] lines) =>
        new(lines.Select(l => new TalkItem { talker = l.talker, talk = l.talk }));

    protected void Tap() => Presenter.NextTalk();

    /// <summary>Taps through the panel talk on screen.</summary>
    protected void TapThrough()
    {
        for (var i = 0; i < 100 && Presenter.TapArea!.activeSelf; i++)
        {
            Tap();
            Host.StepGameSeconds(0.25);
        }
    }

    /// <summary>What is on screen: the panel talk's line, the balloons and the banner, or "nothing".</summary>
    protected string Showing()
    {
        var shown = new List<string>();
        if (Presenter.ComPanel!.activeSelf && Presenter.TapArea!.activeSelf) shown.Add("talk " + Presenter.ChatText!.text);
        if (Presenter.HeroTalkBalloon!.gameObject.activeSelf) shown.Add("hero " + Presenter.HeroTalkBalloon.Talk!.text);
        if (Presenter.SlaveTalkBalloon!.gameObject.activeSelf) shown.Add("slave " + Presenter.SlaveTalkBalloon.Talk!.text);
        if (News.Notification!.activeSelf) shown.Add("news " + News.Dailynews!.text);
        return shown.Count == 0 ? "nothing" : string.Join(", ", shown);
    }

    /// <summary>Steps frame by frame and notes each change of <see cref="Showing"/> with its game time, the present state first.</summary>
    protected List<(double at, string what)> Watch(double seconds)
    {
        var seen = new List<(double at, string what)> { (Time.timeAsDouble, Showing()) };
        var end = Time.timeAsDouble + seconds;
        while (Time.timeAsDouble < end)
        {
            Host.Step();
            var now = Showing();
            if (now != seen[^1].what) seen.Add((Time.timeAsDouble, now));
        }
        return seen;
    }

    /// <summary>The seconds between successive changes.</summary>
    protected static double[] Gaps(List<(double at, string what)> seen) =>
        [.. seen.Zip(seen.Skip(1), (a, b) => Math.Round(b.at - a.at, 1))];
}
