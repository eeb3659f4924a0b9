using Brambleward.Engine;
using Brambleward.Engine.UI;
using Talker = Brambleward.Game.Foundation.Conversation.Talker;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The dialogue presenter: the talk panel with portraits, speech balloons over the hero and the
/// manager, and the news banner. One of them shows at a time; every request meanwhile waits and starts,
/// in arrival order, when the one before ends. Its timings are game time, so they stand still while the
/// game is paused.
/// </summary>
public class CommunicationControl : Behaviour
{
    public delegate void ConversationDelegate();

    const float AutoAdvanceSeconds = 3f;
    const float LineGapSeconds = 0.2f;
    const float BalloonSeconds = 5f;
    const float NewsSeconds = 14f;
    const string ShowTrigger = "ShowComPanel";
    const string HideTrigger = "HideCompanel";

    public static CommunicationControl? current;

    /// <summary>Plays the panel's show and hide animations.</summary>
    public Animator? CommunicationAnim;

    public GameObject? ComPanel;

    /// <summary>The screen-wide tap catcher, there only while a panel talk runs so the game keeps its taps otherwise.</summary>
    public GameObject? TapArea;

    public Label? ChatText;
    public Label? TextShadow;
    public Image? TalkerLeftImage;
    public Image? TalkerRightImage;

    /// <summary>Portraits of each talker by <see cref="Conversation.Emotion"/>; <see cref="NPC"/> is the master's.</summary>
    public Sprite[] Hero = [];

    public Sprite[] Slave = [];
    public Sprite[] NPC = [];
    public Sprite[] Enemy = [];

    /// <summary>The lines still to show of the running talk or chat.</summary>
    public Queue<TalkItem> talks = new();

    public ConversationDelegate? talkEnd;
    public bool autoTalk;

    /// <summary>A talk, chat or news is showing; every request meanwhile waits.</summary>
    public bool nowTalking;

    public TalkBalloonControl? HeroTalkBalloon;
    public TalkBalloonControl? SlaveTalkBalloon;

    public readonly Queue<TalkWaitItem> waitItems = new();

    // A panel talk has a line up or waits for its closing tap. Only then does a tap advance: in a
    // balloon chat or the gap between two lines it would start a second advance on the same lines.
    bool tapOpen;

    protected override void Awake() => current = this;

    /// <summary>A panel talk; with <paramref name="auto"/> each line moves on after 3 s, else at a tap.</summary>
    public static void TalkingStart(Queue<TalkItem> talkItems, bool auto) =>
        current?.Admit(new TalkWaitItem { talkItems = talkItems, talk = true, auto = auto });

    /// <summary>A panel talk that calls <paramref name="EndTalk"/> once after its last line.</summary>
    public static void TalkingStart(Queue<TalkItem> talkItems, bool auto, Action EndTalk) =>
        current?.Admit(new TalkWaitItem { talkItems = talkItems, talk = true, auto = auto, action = EndTalk });

    /// <summary>Speech balloons, a line every 5.2 s.</summary>
    public static void ChatStart(Queue<TalkItem> talkItems) =>
        current?.Admit(new TalkWaitItem { talkItems = talkItems, auto = true });

    /// <summary>The news banner for 14 s.</summary>
    public static void ShowNews(string news) => current?.Admit(new TalkWaitItem { news = true, newsStr = news });

    /// <summary>The talk panel's tap: the line moves on at once.</summary>
    public void NextTalk()
    {
        if (!tapOpen) return;
        CancelInvoke(nameof(AdvanceTalk));
        AdvanceTalk();
    }

    void Admit(TalkWaitItem item)
    {
        if (nowTalking)
        {
            waitItems.Enqueue(item);
            return;
        }
        nowTalking = true;
        if (item.news) StartNews(item.newsStr);
        else if (item.talk) StartTalk(item.talkItems, item.auto, item.action);
        else StartChat(item.talkItems);
    }

    // An end action may already have started something new; the waiting ones then keep their turn.
    void NextWaitItem()
    {
        if (nowTalking || waitItems.Count == 0) return;
        Admit(waitItems.Dequeue());
    }

    void RunTalkEnd()
    {
        var end = talkEnd;
        talkEnd = null;
        end?.Invoke();
    }

    // Panel talk.

    void StartTalk(Queue<TalkItem> lines, bool auto, Action? end)
    {
        ComPanel?.SetActive(true);
        TapArea?.SetActive(true);
        talks = lines;
        autoTalk = auto;
        talkEnd = end == null ? null : new ConversationDelegate(end);
        ShowTalk();
    }

    void ShowTalk()
    {
        SoundControl.Talk();
        tapOpen = true;
        if (talks.Count == 0) return;
        var line = talks.Dequeue();
        var left = line.talker == Talker.Slave || (line.talker is Talker.Master or Talker.Enemy && line.left);
        var shown = left ? TalkerLeftImage : TalkerRightImage;
        TalkerLeftImage?.gameObject.SetActive(left);
        TalkerRightImage?.gameObject.SetActive(!left);
        shown?.transform.localScale = new(left ? -1 : 1, 1, 1);
        ChatText?.text = line.talk;
        TextShadow?.text = line.talk;
        var portrait = Portrait(line);
        if (shown != null && portrait != null) shown.sprite = portrait;
        CommunicationAnim?.SetTrigger(ShowTrigger);
        if (autoTalk) Invoke(nameof(AdvanceTalk), AutoAdvanceSeconds);
    }

    Sprite? Portrait(TalkItem line)
    {
        var set = line.talker switch
        {
            Talker.Hero => Hero,
            Talker.Slave => Slave,
            Talker.Master => NPC,
            _ => Enemy,
        };
        var i = (int)line.emotion;
        return i < set.Length ? set[i] : null;
    }

    void AdvanceTalk()
    {
        tapOpen = false;
        Debug.Log("NextTalk");
        CommunicationAnim?.SetTrigger(HideTrigger);
        if (talks.Count > 0)
        {
            Invoke(nameof(ShowTalk), LineGapSeconds);
            return;
        }
        ComPanel?.SetActive(false);
        TapArea?.SetActive(false);
        nowTalking = false;
        RunTalkEnd();
        NextWaitItem();
    }

    // Balloon chat.

    void StartChat(Queue<TalkItem> lines)
    {
        ComPanel?.SetActive(true);
        talks = lines;
        autoTalk = true;
        // Nothing to say: end now rather than hold every later request back.
        if (talks.Count == 0) EndChat();
        else ShowBalloon();
    }

    void ShowBalloon()
    {
        var line = talks.Dequeue();
        if (line.talker == Talker.Hero) Speak(HeroTalkBalloon, SlaveTalkBalloon, line.talk);
        else if (line.talker == Talker.Slave) Speak(SlaveTalkBalloon, HeroTalkBalloon, line.talk);
        Invoke(nameof(NextBalloon), BalloonSeconds);
    }

    static void Speak(TalkBalloonControl? speaker, TalkBalloonControl? listener, string text)
    {
        Quiet(listener);
        if (speaker == null) return;
        speaker.gameObject.SetActive(true);
        speaker.ShowTalk(text);
        speaker.nowTalk = true;
    }

    static void Quiet(TalkBalloonControl? balloon)
    {
        if (balloon == null) return;
        balloon.gameObject.SetActive(false);
        balloon.nowTalk = false;
    }

    void NextBalloon()
    {
        if (talks.Count > 0) Invoke(nameof(ShowBalloon), LineGapSeconds);
        else EndChat();
    }

    void EndChat()
    {
        Quiet(HeroTalkBalloon);
        Quiet(SlaveTalkBalloon);
        nowTalking = false;
        RunTalkEnd();
        NextWaitItem();
    }

    // News.

    void StartNews(string news)
    {
        NewsControl.current?.NewsFire(news);
        Invoke(nameof(NewsEnd), NewsSeconds);
    }

    void NewsEnd()
    {
        nowTalking = false;
        NextWaitItem();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
