using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The battle's background: five parallax layers and the path behind the characters. It scrolls one
/// step at every new enemy, changes its theme every ten stages, has a theme of its own in the boss
/// battle and its own sky and landscape in extreme mode, and covers a change with the stage-change picture.
/// </summary>
public partial class BackgroundScrollControl : Behaviour
{
    /// <summary>How far each part moves at one step; the near parts move most, so the far ones read as distant.</summary>
    public const float CharacterStep = 3f, FloorStep = 3f, FenceStep = 3f, WallStep = 2f, LandStep = 0.5f, SkyStep = 0.25f;

    public const float ScrollSeconds = 2.5f;

    const int ThemeCount = 100;
    const int StageImageSeconds = 3;
    const float WallChangeDelay = 1.1f;
    const float MemoryReleaseDelay = 1.5f;

    public static BackgroundScrollControl? current;

    public BackgroundScroll? FloorScroll;
    public BackgroundScroll? WallScroll;
    public BackgroundScroll? FenceScroll;
    public BackgroundScroll? LandScroll;
    public BackgroundScroll? SkyScroll;
    public CharacterBackgroundItem? charBackItem;

    /// <summary>The full-screen picture that covers a change.</summary>
    public GameObject? StageImageChangeData;

    /// <summary>Parent of the floor pictures.</summary>
    public GameObject? FloorObject;

    /// <summary>Every renderer under <see cref="FloorObject"/>; tinted with the theme's light.</summary>
    public List<SpriteRenderer> FloorSprites = [];

    /// <summary>The floor tiles that show the theme's ground.</summary>
    public List<SpriteRenderer> FloorObjects = [];

    /// <summary>Parent of the weather effects.</summary>
    public Transform? EffectObject;

    /// <summary>The weather effects in effect order from rain: element i is effect i + 1.</summary>
    public List<GameObject> Effects = [];

    /// <summary>Parent of the normal themes.</summary>
    public GameObject? ThemeObject;

    /// <summary>Every theme under <see cref="ThemeObject"/>, in scene order; the index is the theme number.</summary>
    public List<BackgroundTheme> Themes = [];

    public List<BackgroundTheme> AlienThemes = [];
    public BackgroundTheme? TournamentTheme;
    public List<Sprite> ExtremeModeSky = [];
    public List<Sprite> ExtremeModeLand = [];

    // Children are activated after their parent wakes, so the collections take inactive ones too.
    protected override void Awake()
    {
        FloorSprites = FloorObject?.GetComponentsInChildren<SpriteRenderer>(true) ?? [];
        Themes = ThemeObject?.GetComponentsInChildren<BackgroundTheme>(true) ?? [];
        current = this;
    }

    protected override void OnEnable() => EnemyControl.enemyDownEvent += StageChange;

    protected override void OnDisable() => EnemyControl.enemyDownEvent -= StageChange;

    /// <summary>The theme number of a stage: stages 1 to 10 show theme 0, 11 to 20 theme 1, and so on.</summary>
    public static int ThemeNumber(int stage) => stage <= 10 ? 0 : (stage - 1) / 10;

    /// <summary>The alien theme of a theme number, or -1: the last ten of each hundred from 290 to 999.</summary>
    public static int AlienThemeIndex(int back)
    {
        var hundred = back / 100;
        return hundred is >= 2 and <= 9 && back % 100 >= 90 ? hundred - 2 : -1;
    }

    /// <summary>One step of every layer, each by its own distance.</summary>
    public void ScrollBackground()
    {
        charBackItem?.ScrollBackground(CharacterStep, ScrollSeconds);
        FloorScroll?.MoveNextScroll(FloorStep, ScrollSeconds);
        FenceScroll?.MoveNextScroll(FenceStep, ScrollSeconds);
        WallScroll?.MoveNextScroll(WallStep, ScrollSeconds);
        LandScroll?.MoveNextScroll(LandStep, ScrollSeconds);
        SkyScroll?.MoveNextScroll(SkyStep, ScrollSeconds);
    }

    public void CurrentWallSetting() => changeBackgrounds(ThemeNumber(GameData.CurrentStage));

    /// <summary>A boss has fallen: the picture covers the switch to the theme of the coming stages.</summary>
    public void StageChange()
    {
        // The last boss before the ending keeps its theme until the ending has been shown.
        if (GameData.CurrentStage == 1000 && !TutorialChat.EndingShowed) return;
        StageImageChangeData?.SetActive(true);
        Invoke(nameof(StageImageHide), StageImageSeconds);
        Invoke(nameof(WallChange), WallChangeDelay);
    }

    /// <summary>Switches to the next block's theme when the stage closes a block of ten.</summary>
    public void WallChange()
    {
        var stage = GameData.CurrentStage;
        if (stage % 10 == 0) changeBackgrounds(stage / 10);
    }

    /// <summary>The picture covers a reset of the field, and memory the old field held is given back meanwhile.</summary>
    public void StageChangeAction()
    {
        StageImageChangeData?.SetActive(true);
        Invoke(nameof(ReleaseMemory), MemoryReleaseDelay);
        Invoke(nameof(StageImageHide), StageImageSeconds);
    }

    public void ChangeTournamentBackground() => changeBackgrounds(0);

    /// <summary>Applies the theme of a theme number: the arena in the boss battle, an alien planet in its ranges.</summary>
    public void changeBackgrounds(int back)
    {
        if (EffectObject != null) EffectObject.localPosition = Vector3.Zero;
        var theme = TournamentData.NowTournament ? TournamentTheme : Themes[back % ThemeCount];
        var alien = AlienThemeIndex(back);
        if (alien >= 0) theme = AlienThemes[alien];
        if (theme != null) changeBackgroundWithTheme(theme);
    }

    public void changeBackgroundWithTheme(BackgroundTheme them)
    {
        var light = them.LightColor;
        if (GameData.nowExtremeMode)
        {
            SkyScroll?.SetEnable(true);
            SkyScroll?.ChangeWall(ExtremeModeSky, Color.white);
        }
        else if (!them.noSky)
        {
            SkyScroll?.ChangeWall(them.Sky, Color.white);
            SkyScroll?.SetEnable(true);
        }
        else SkyScroll?.SetEnable(false);

        ShowLayer(WallScroll, !them.noWall, them.Walls, light);
        ShowLayer(FenceScroll, !them.noFence, them.Fences, light);
        LandScroll?.ChangeWall(GameData.nowExtremeMode ? ExtremeModeLand : them.LandScape, light);

        foreach (var floor in FloorObjects) floor.sprite = them.Floor;
        foreach (var floor in FloorSprites) floor.color = light;
        charBackItem?.ChangePicture(them.Strip);

        for (var i = 0; i < Effects.Count; i++) Effects[i].SetActive((int)them.effectType == i + 1);
    }

    static void ShowLayer(BackgroundScroll? layer, bool show, List<Sprite> pictures, Color light)
    {
        if (layer == null) return;
        if (!show)
        {
            layer.SetEnable(false);
            return;
        }
        layer.SetEnable(true);
        layer.ChangeWall(pictures, light);
    }

    void StageImageHide() => StageImageChangeData?.SetActive(false);

    void ReleaseMemory() => Application.ReleaseUnusedMemory();

    [StaticReset]
    static void ResetStatics() => current = null;
}
