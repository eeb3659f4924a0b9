using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>
/// The main scene: the save store first (it loads while the others wake), then every controller on an
/// object of its own, active at load, then the battle field with its screen, the title and the dialogs.
/// </summary>
public static class MainScene
{
    /// <summary>This build's version number, compared by the one-off compensations.</summary>
    public const float BuildVersion = 3.1f;

    /// <summary>This edition is the paid one.</summary>
    public const bool PaidEdition = true;

    static readonly Color FieldSky = Color.Hex("#7EC8F2");

    public static void Build()
    {
        new GameObject("SaveData").AddComponent<SaveData>();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = FieldSky;

        var settings = Controller<SettingControl>();
        var controller = new GameObject("GameController");
        var control = controller.AddComponent<GameControl>();
        control.settings = settings;
        control.CurrentVersion = BuildVersion;
        control.isVip = PaidEdition;
        controller.AddComponent<GameData>();
        controller.AddComponent<EquipData>();
        var enemies = controller.AddComponent<EnemyData>();
        controller.AddComponent<HeroClosetData>();

        var items = Controller<ItemData>();
        var clock = Controller<CheckFairyTime>();
        var speedUp = Controller<SpeedUpData>();
        Controller<AutoSellData>();
        var sound = SoundPlayers.Build();
        var stage = Controller<StageControl>();
        Controller<SummonData>();
        var accessories = Controller<AccessoryManager>();
        Controller<FairystoneAdPurchase>();
        Controller<MissionData>();
        Controller<TimeMissionData>();
        Controller<ContractMissionData>();
        Controller<DailyRewardData>();
        var dailyReward = Controller<DailyRewardControl>();
        Controller<StageRewardData>();
        Controller<PaymentData>();
        Controller<CommunicationControl>();
        Controller<LanguageSelect>();
        Controller<BackupData>();
        Controller<NativeControl>();
        Controller<GameCenterControl>();
        var publisher = LocalPublisher.Ensure();
        PlatformStandIns.PublisherHost ??= publisher;
        PlatformStandIns.LoginKit ??= publisher;
        Controller<ZelvornLogInControl>();
        Controller<IAPControl>();
        Controller<StatisticsControl>();
        Controller<BossTicketAddShowControl>();
        Controller<ContractMissionPurchase>();

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Normal play's small buttons under the gauges, in one holder the boss battle hides: its own top area takes their row.
        var gameControls = Ui.Stretch("GameControlUI", canvas.transform).transform;
        var extraMenu = BattleField.Build(canvas.transform, gameControls, stage, items, enemies);
        // Over the field, as each button was before the holder: the stage banner and the time-travel cover lie under them.
        gameControls.SetAsLastSibling();
        CheckFairyTimeElements.Build(clock, gameControls, new Vector2(-270, 400));
        var speedUpButton = SpeedUpElements.Build(speedUp, gameControls, new Vector2(292, 400));
        SpeedUpPanels.SpeedUp(canvas.transform, speedUpButton);
        SpeedUpPanels.RapidStore(canvas.transform);
        if (Application.isDevModeRequested)
        {
            control.devUI = DevPanels.Build(canvas.transform, new Vector2(0, -460));
            controller.AddComponent<LoadDataControl>().sellItemControl = canvas.GetComponentInChildren<SellItemControl>(includeInactive: true);
        }
        SettingPanel.Gear(canvas.transform, settings);
        RewardPanels.Button(gameControls, dailyReward, new Vector2(-140, 420));
        var tournament = TournamentScreen.Build(canvas.transform, stage.TournamentUI!, extraMenu);
        tournament.GameControlUI = gameControls.gameObject;
        tournament.ExtraMenuBtn = extraMenu.transform.Find("ExtraMenuBtn")?.gameObject;
        tournament.StageTextObject = stage.StageText3?.transform.parent?.gameObject;
        tournament.SettingBtn = canvas.transform.Find("SettingBtn")?.gameObject;
        tournament.AccessoryBtn = canvas.transform.Find("AccessoryBtn")?.gameObject;
        tournament.SummonerUI = canvas.transform.Find("SummonerUI")?.gameObject;
        tournament.summonerUIToggle = GameData.Instance.summonUIControl?.summonerUIToggle;
        // The open menu lies over every button of the field, so its cross takes the taps there.
        extraMenu.transform.SetAsLastSibling();
        AccessoryScreen.Build(canvas.transform, accessories);
        RewardPanels.Build(canvas.transform, dailyReward);
        SettingPanel.Build(canvas.transform, settings, sound);
        var (_, vipMarker) = TitleScreen.Build(canvas.transform);
        control.VIPObject = vipMarker;
        OnlinePanels.Build(canvas.transform);
        PopUpPanels.Build(canvas.transform);
        PlatformPanels.AdOffer(canvas.transform);
        PlatformPanels.GiftCode(canvas.transform);
        PlatformPanels.Promotion(canvas.transform);
        // Before the store front wakes: it asks the store for its catalogue then.
        PlatformStandIns.Store = PlatformStandIns.Keep(PlatformStandIns.Store, DesktopStore.Build(canvas.transform));
        AdvertOverlay.Build(canvas.transform);
    }

    static T Controller<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();
}
