using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>The fairy that shows up over a fallen boss and waits for the manager to catch it.</summary>
public class FariyEffectControl : Behaviour
{
    const float BobHeight = 0.2f;
    const float BobSeconds = 2f;
    const float ScreamSeconds = 1f;

    public static FariyEffectControl? current;

    public GameObject? FairyImage;
    public GameObject? TalkBallon;
    public Label? FairyTalkLabel;
    public GameObject? RuneObject;
    public TextControl? RuneCountText;

    /// <summary>The height the fairy bobs up to.</summary>
    public float up;

    float restHeight;
    Tween? bob;

    /// <summary>Whether the fairy is out.</summary>
    public static bool fairyShow => current?.FairyImage?.activeSelf == true;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        restHeight = transform.localPosition.Y;
        up = restHeight + BobHeight;
        FairyImage?.SetActive(false);
        TalkBallon?.SetActive(false);
    }

    /// <summary>Brings the fairy out; in extreme mode it shows the runes its catch pays.</summary>
    public static void FairyShow()
    {
        var fairy = current;
        if (fairy is null) return;
        fairy.FairyImage?.SetActive(true);
        fairy.TalkBallon?.SetActive(true);
        var runes = GameData.nowExtremeMode;
        fairy.RuneObject?.SetActive(runes);
        if (runes) fairy.RuneCountText?.ShowNum(GameData.CurrentStage / 10);
        fairy.bob?.Kill();
        fairy.bob = fairy.transform.TweenLocalMoveY(fairy.up, BobSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        fairy.Say(Talks[GameRandom.Range(0, Talks.Length)]);
    }

    /// <summary>The manager has caught the fairy: it screams and vanishes a second later.</summary>
    public static void Catch()
    {
        var fairy = current;
        if (fairy is null) return;
        fairy.Say(Screams[GameRandom.Range(0, Screams.Length)]);
        fairy.Invoke(nameof(Deactive), ScreamSeconds);
    }

    static readonly FairyText.FairyTextSort[] Talks =
    [
        FairyText.FairyTextSort.FairyTalk1, FairyText.FairyTextSort.FairyTalk2, FairyText.FairyTextSort.FairyTalk3,
        FairyText.FairyTextSort.FairyTalk4, FairyText.FairyTextSort.FairyTalk5, FairyText.FairyTextSort.FairyTalk6,
    ];

    static readonly FairyText.FairyTextSort[] Screams =
    [
        FairyText.FairyTextSort.Scream, FairyText.FairyTextSort.Scream2, FairyText.FairyTextSort.Scream3,
        FairyText.FairyTextSort.Scream4, FairyText.FairyTextSort.Scream5,
    ];

    void Say(FairyText.FairyTextSort line) => FairyTalkLabel?.text = FairyText.GetFairyText(line) ?? "";

    /// <summary>Hides the fairy, its balloon and its runes.</summary>
    public void Deactive()
    {
        FairyImage?.SetActive(false);
        TalkBallon?.SetActive(false);
        RuneObject?.SetActive(false);
        // Back to rest, so the next fairy bobs from the same height.
        bob?.Kill();
        bob = null;
        var position = transform.localPosition;
        transform.localPosition = position with { Y = restHeight };
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
