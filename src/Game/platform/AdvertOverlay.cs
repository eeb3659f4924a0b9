using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>
/// The desktop's rewarded advert: a modal overlay of our own that plays at once, counts down in real time
/// and can be skipped. It ends exactly once, however it ends (run out, skipped, the back key, the scene
/// unloaded, the window closed), and only a run to the end counts as watched. The game goes on under it.
/// </summary>
public class AdvertOverlay : Behaviour
{
    public const float DefaultSeconds = 5f;
    public const int SortingOrder = 200;

    public static AdvertOverlay? current;

    /// <summary>How long an advert plays, in real seconds; tests and developer mode shorten it.</summary>
    public static float Seconds { get; set; } = DefaultSeconds;

    /// <summary>The overlay; shown while an advert plays.</summary>
    public GameObject? BackgroundObject;

    public Label? CountLabel;

    Action<bool>? ended;
    double endsAt;
    GameControl.GameControlEvent? backBefore;

    public bool Playing => ended != null;

    protected override void Awake() => current = this;

    /// <summary>Plays one advert; <paramref name="finished"/> hears true when it ran to its end. False while one plays.</summary>
    public bool Play(Action<bool> finished)
    {
        if (Playing) return false;
        ended = finished;
        endsAt = Time.realtimeSinceStartupAsDouble + Seconds;
        BackgroundObject?.SetActive(true);
        ShowCount();
        // The back key skips the advert and goes back to the panel below once it ends.
        backBefore = GameControl.backBtnClicked;
        GameControl.backBtnClicked = Skip;
        return true;
    }

    /// <summary>The skip button and the back key.</summary>
    public void Skip() => End(false);

    protected override void Update()
    {
        if (!Playing) return;
        if (Time.realtimeSinceStartupAsDouble >= endsAt) End(true);
        else ShowCount();
    }

    void ShowCount() =>
        CountLabel?.text = Math.Ceiling(Math.Max(0, endsAt - Time.realtimeSinceStartupAsDouble)).ToString(CultureInfo.InvariantCulture);

    void End(bool watched)
    {
        var finished = ended;
        if (finished == null) return;
        ended = null;
        if (GameControl.backBtnClicked == (GameControl.GameControlEvent)Skip) GameControl.backBtnClicked = backBefore;
        backBefore = null;
        if (EngineObject.Alive(BackgroundObject)) BackgroundObject!.SetActive(false);
        finished(watched);
    }

    protected override void OnDestroy() => End(false);

    protected override void OnApplicationQuit() => End(false);

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        Seconds = DefaultSeconds;
    }

    /// <summary>Builds the overlay on a canvas above every other, hidden.</summary>
    public static AdvertOverlay Build(Transform parent)
    {
        var root = PlatformUi.Layer("AdvertOverlay", parent, SortingOrder);
        var overlay = root.AddComponent<AdvertOverlay>();
        var shade = Ui.Stretch("Advert", root.transform).Painted(Palette.Night.Darker(0.6f).WithAlpha(0.97f));
        overlay.BackgroundObject = shade.gameObject;

        var tag = Ui.Sliced("AdTag", shade.transform, Art.PanelDark, new(120, 56), new(-280, 580));
        Ui.Label("AdTagText", tag.transform, new(100, 44), new(0, 2), 30, Palette.Gold, "广告");
        var counter = Ui.Picture("Count", shade.transform, Art.BadgeDot, new(84, 84), new(290, 580));
        overlay.CountLabel = Ui.Label("CountText", counter.transform, new(70, 60), new(0, 2), 40, Color.white);

        // The advert itself: our own game's poster.
        var poster = Ui.Sliced("Poster", shade.transform, Art.Panel, new(600, 760), new(0, 20));
        Ui.Label("Name", poster.transform, new(520, 90), new(0, 290), 64, Palette.Ink, "荆棘守望");
        Ui.Picture("Hero", poster.transform, Art.HeroBody, new(300, 300), new(-110, 40));
        Ui.Picture("Manager", poster.transform, Art.Manager, new(200, 220), new(150, 0));
        Ui.Picture("Stone", poster.transform, Art.FairyStone, new(96, 96), new(-180, -200));
        Ui.Picture("TimeStone", poster.transform, Art.TimeStone, new(96, 96), new(180, -200));
        Ui.Label("Slogan", poster.transform, new(520, 120), new(0, -300), 36, Palette.Ink, "勇者自己战斗，你来经营！\n精灵石、时间石，天天送！");

        PlatformUi.Button("SkipBtn", shade.transform, Art.ButtonSecondary, new(220, 84), new(0, -500), "跳过", overlay.Skip);
        shade.gameObject.SetActive(false);
        return overlay;
    }
}
