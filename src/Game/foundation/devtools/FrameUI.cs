using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The frame rate over about half a second of game time, counted at the current game speed.</summary>
public class FrameUI : Behaviour
{
    public float updateInterval = 0.5f;
    public Label? frameText;

    float accum;
    int frames;
    float timeleft;

    static readonly Color Slow = Color.red, Middling = Color.yellow, Fast = Color.green;

    protected override void Awake() => frameText = GetComponent<Label>();

    protected override void Start()
    {
        if (frameText == null)
        {
            Debug.Log("UtilityFramesPerSecond needs a GUIText component!");
            enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void Update() => Count(Time.deltaTime, Time.timeScale);

    /// <summary>One frame of the given game-time length; frames of no game time (a paused game) are not counted.</summary>
    public void Count(float frameTime, float timeScale)
    {
        if (frameTime <= 0f) return;
        timeleft -= frameTime;
        accum += timeScale / frameTime;
        frames += 1;
        if (timeleft > 0f) return;
        Show(accum / frames);
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }

    void Show(float fps)
    {
        if (frameText == null) return;
        frameText.text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
        frameText.color = fps < 10f ? Slow : fps < 30f ? Middling : Fast;
    }
}
