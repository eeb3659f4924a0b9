using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// The summoner bar over the field: one round button per unlocked summoner, side by side from the left, its ring filling as the cool-down
/// runs out or the effect runs, its picture bright when a tap would summon it. A tap is the summon button of the
/// summoner's cell, so the bar summons exactly when the page would.
/// </summary>
public class SummonerBar : Behaviour
{
    const float ButtonSize = 52f, Step = 62f;

    static readonly Color RingBack = Palette.Ink.WithAlpha(0.55f);
    static readonly Color Waiting = Color.white.WithAlpha(0.45f);

    /// <summary>The summoner page's cells, in summoner order; the bar reads their state and taps through them.</summary>
    public SummonCell[] Cells = [];
    public GameObject[] Buttons = [];
    public RectTransform[] Places = [];
    public Image[] Rings = [], Pictures = [];

    readonly float[] effectFill = new float[Enum.GetValues<Summoner>().Length];

    /// <summary>Makes the bar under <paramref name="canvas"/>, centred at <paramref name="place"/>; it is named "SummonerUI".</summary>
    public static SummonerBar Build(Transform canvas, Vector2 place)
    {
        var count = Enum.GetValues<Summoner>().Length;
        var root = Ui.Place("SummonerUI", canvas, new(ButtonSize + (count - 1) * Step, ButtonSize), place);
        var bar = root.gameObject.AddComponent<SummonerBar>();
        bar.Buttons = new GameObject[count];
        bar.Places = new RectTransform[count];
        bar.Rings = new Image[count];
        bar.Pictures = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var s = (Summoner)i;
            var back = Ui.Picture(s + "Btn", root.transform, BattleArt.RoundButton, new(ButtonSize, ButtonSize), Vector2.Zero)
                .Tinted(RingBack).OnClick(() => bar.Tapped(s));
            var ring = Ui.Picture("Ring", back.transform, BattleArt.RoundButton, new(ButtonSize, ButtonSize), Vector2.Zero).ClickThrough();
            ring.type = ImageType.Filled;
            ring.fillMethod = FillMethod.Radial360;
            bar.Rings[i] = ring;
            bar.Pictures[i] = Ui.Picture("Icon", back.transform, SummonerArt.Icons[i], new(ButtonSize - 10, ButtonSize - 10), Vector2.Zero).ClickThrough();
            bar.Buttons[i] = back.gameObject;
            bar.Places[i] = back.rectTransform;
            back.gameObject.SetActive(false);
        }
        return bar;
    }

    /// <summary>
    /// The row heading the summoner page: a check box captioned with the summoners' word that shows or hides the
    /// bar in normal play. It starts on.
    /// </summary>
    public static Toggle ShowToggle(Transform content, Vector2 size, float y)
    {
        var row = Ui.Row("summonerUIToggle", content, Art.PanelDark, size, y);
        var toggle = row.gameObject.AddComponent<Toggle>();
        var box = Ui.Picture("Box", row.transform, Art.ToggleBox, new(48, 48), new(-size.X / 2 + 48, 0)).ClickThrough();
        toggle.graphic = Ui.Picture("Check", box.transform, Art.ToggleCheck, new(44, 44), Vector2.Zero).ClickThrough();
        toggle.isOn = true;
        var caption = Ui.Caption("SummonerToggleText", row.transform, new(size.X - 140, size.Y - 12), new(30, 2), 28);
        row.gameObject.AddComponent<SummonerToggleCaption>().caption = caption;
        return toggle;
    }

    /// <summary>Reads the page's cells and follows its toggle.</summary>
    public void Attach(SummonUIControl page)
    {
        Cells = page.Cells;
        page.summonerUIToggle?.onValueChanged.AddListener(gameObject.SetActive);
    }

    protected override void OnEnable() => SummonerControl.effectTimeEvent += EffectStep;

    protected override void OnDisable() => SummonerControl.effectTimeEvent -= EffectStep;

    void EffectStep(int s, int step, int steps) => effectFill[s] = steps > 0 ? (float)step / steps : 1f;

    void Tapped(Summoner s)
    {
        if ((int)s < Cells.Length) Cells[(int)s].SummonWhenReady();
    }

    protected override void Update()
    {
        var shown = 0;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var s = (Summoner)i;
            var lv = SummonData.getSummonerLv(s);
            if (Buttons[i].activeSelf != lv > 0) Buttons[i].SetActive(lv > 0);
            if (lv <= 0 || i >= Cells.Length) continue;
            // Locked summoners leave no gap.
            Places[i].anchoredPosition = new((shown++ - (Buttons.Length - 1) / 2f) * Step, 0);
            var cell = Cells[i];
            var busy = SummonerControl.current?.IsBusy(s) ?? false;
            var cooling = SummonData.getCoolTime(s);
            var ring = Rings[i];
            if (busy)
            {
                ring.color = cell.effectOnColor;
                ring.fillAmount = SummonData.getNowSummoned(s) ? effectFill[i] : 0f;
            }
            else if (cooling > 0)
            {
                ring.color = cell.coolTimeColor;
                var full = UpgradeData.SummonerCoolTime(s, SummonData.getSummonerCoolTimeLv(s));
                ring.fillAmount = Math.Clamp(1f - (float)cooling / full, 0f, 1f);
            }
            else
            {
                ring.color = Color.white;
                ring.fillAmount = 1f;
            }
            Pictures[i].color = busy || cooling > 0 ? Waiting : Color.white;
        }
    }
}

/// <summary>Sets the bar toggle's caption whenever the summoner page shows, so it follows the language.</summary>
public class SummonerToggleCaption : Behaviour
{
    public ShadowText? caption;

    protected override void OnEnable() => caption?.text = SummonerText.val(SummonerText.TextKey.summoner) ?? "";
}
