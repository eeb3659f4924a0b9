using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// One speech balloon on the interface, its tail on a point above its speaker in the world. It grows
/// to fit its line, up to a width, and follows the speaker while it talks.
/// </summary>
public class TalkBalloonControl : Behaviour
{
    const float MaxTextWidth = 300f;
    const float PopSeconds = 0.2f;

    // Room around the text inside the sprite's frame; the bottom holds the tail.
    const float PadLeft = 20, PadRight = 24, PadTop = 18, PadBottom = 36;

    // The tail's tip in the sprite's pixels from its lower left corner.
    static readonly Vector2 TailTip = new(10, 4);

    /// <summary>The point above the speaker.</summary>
    public Transform? TalkPosition;

    public Label? Talk;

    /// <summary>Its own transform, taken when created.</summary>
    public Transform? ThisTransform;

    /// <summary>It shows a line.</summary>
    public bool nowTalk { get; set; }

    protected override void Awake() => ThisTransform = transform;

    // Placed at once, so a balloon shown in the middle of a frame never flashes where it was last.
    protected override void OnEnable()
    {
        Follow();
        transform.localScale = new Vector3(0.6f, 0.6f, 1);
        transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        if (nowTalk) Follow();
    }

    void Follow()
    {
        if (TalkPosition == null || Camera.main is not { } camera) return;
        (ThisTransform ?? transform).position = camera.WorldToScreenPoint(TalkPosition.position);
    }

    /// <summary>Sets the balloon's text and fits the balloon around it.</summary>
    public void ShowTalk(string val)
    {
        if (Talk == null) return;
        Talk.text = val;
        var text = Talk.rectTransform;
        text.sizeDelta = new Vector2(MathF.Min(MaxTextWidth, MathF.Ceiling(Talk.preferredWidth) + 2), 1000);
        text.sizeDelta = new Vector2(text.sizeDelta.X, MathF.Ceiling(Talk.preferredHeight));
        if (GetComponent<RectTransform>() is not { } balloon) return;
        var size = text.sizeDelta + new Vector2(PadLeft + PadRight, PadTop + PadBottom);
        balloon.sizeDelta = size;
        balloon.pivot = TailTip / size;
        text.anchoredPosition = new Vector2(PadLeft - PadRight, PadBottom - PadTop) / 2;
    }
}
