/*
 * Adds the developer's share of the game controller: public switches with the amounts they use,
 * static properties that read some of them, and the steps that put them into effect. Start calls
 * setDevMode, then ApplyDeveloperGrants, the game speed and ApplyDeveloperSettings. Some effects
 * are written at once; others go through Invoke and land a second later. Values travel only
 * through the fields, so a delayed method uses what they hold when it runs.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Foundation.Startup;

// Developer mode and its switches. Outside developer mode every switch reads false and changes nothing.
public partial class GameControl
{
    /// <summary>Developer mode, off for players (on with --dev-mode).</summary>
    public bool _isDevMode = Application.isDevModeRequested;

    /// <summary>Hides the developer interface for screenshots.</summary>
    public bool _isScreenShotMode;

    public bool _isBeta;

    /// <summary>The developer interface.</summary>
    public GameObject? devUI;

    public bool _balanceMode;
    public bool _autoItemGet;
    public bool _accessoryTestMode;
    public bool _isTestServer;

    /// <summary>Developer game speed, used when above 1.</summary>
    public float _SpeedMode = 1f;

    /// <summary>
    /// Drives two steps: the fairy count and deal level are overwritten at once, even with 0, and
    /// AddItems follows a second later.
    /// </summary>
    public bool _addItems;
    public int _fairyCount;
    public int _dealLv;
    public int ItemAmount;
    public long GoldAmount;

    public bool _setEquip;
    public EquipData.EquipType _currentEquip;

    public bool _addStone;
    public int _addFairyStoneAmount;
    public int _addTimeStoneAmount;

    /// <summary>
    /// With the switch on and both levels left at 1, LvUp puts the hero back to level 1.
    /// </summary>
    public bool _setHeroLv;
    public int _HeroAttackLv = 1;
    public int _HeroHPLv = 1;
    public bool _balanaceCalculate;

    public bool SetBossTickets;
    public int _BossTicketCount;

    public bool SetFairyAuto;
    public int _FairyAutoLv;
    public bool SetFairyChargeSpeed;
    public int _FairychargeLv;

    /// <summary>
    /// Each of these two writes the clock's current stamp as its contract's start date.
    /// </summary>
    public bool _SetContractMissionEndTime;
    public bool _SetFairystoneContractEndTime;

    public bool _setManagerCostume;
    public ManagerCostumeData.ManagerCostume managerCostume;

    public bool _setTournamentStage;
    public int _TournamentStage;

    public bool _setRune;
    public int _runeCount;

    /// <summary>Developer summoner cool-down: with the switch on, every summoner waits <see cref="_summonerCoolTime"/> seconds.</summary>
    public bool _setSummonerCoolTime;
    public int _summonerCoolTime;

    /// <summary>
    /// Checked again when summonerReset runs, so clearing it within the second's delay cancels the
    /// reset.
    /// </summary>
    public bool _setSummonerCoolTimeReset;

    public bool setStage;
    public int stage;

    /// <summary>Length of the desktop's adverts in real seconds.</summary>
    public float _advertSeconds = AdvertOverlay.DefaultSeconds;

    /// <summary>Makes the desktop store's purchases fail or cancel, or its initialisation fail.</summary>
    public DesktopStore.StoreOutcome _storeOutcome;

    /// <summary>Wipes the stored preferences at creation.</summary>
    public bool deleteData;

    /// <summary>Restores under another game-service id.</summary>
    public bool dataMove;
    public string beforeGameId = "";

    /// <summary>
    /// Instance creates a controller when the scene has none, so even reading a switch can add one,
    /// with the fields at their defaults.
    /// </summary>
    public static bool isDevMode => Instance._isDevMode;
    /// <summary>
    /// Reads its flag as it stands; the four below also need developer mode.
    /// </summary>
    public static bool isBeta => Instance._isBeta;
    public static bool isTestServer => Instance._isDevMode && Instance._isTestServer;
    public static bool isAutoItemGet => Instance._isDevMode && Instance._autoItemGet;
    public static bool balanceMode => Instance._isDevMode && Instance._balanceMode;
    public static bool accessoryTestMode => Instance._isDevMode && Instance._accessoryTestMode;

    public void setDevMode()
    {
        if (_isDevMode)
        {
            var system = Application.operatingSystem;
            var words = system.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Debug.Log("Systeminfo : " + system);
            Debug.Log("Systeminfo : " + words.Length.ToString(CultureInfo.InvariantCulture));
            // Logs the last word, so "Android OS 13" gives "13". An empty system name has no
            // words, and indexing it would throw.
            Debug.Log("Systeminfo : " + (words.Length == 0 ? "" : words[^1]));
        }
        else
        {
            devUI?.SetActive(false);
        }
        // Comes after the mode check, so screenshots lose the panel in developer mode too.
        if (_isScreenShotMode) devUI?.SetActive(false);
    }

    // Steps 8 to 10 of the start-up sequence, before the game speed.
    void ApplyDeveloperGrants()
    {
        if (!_isDevMode) return;
        if (_addStone)
        {
            // Added on top of the balance at every start while the switch stays on.
            ItemData.AddFairyStone(_addFairyStoneAmount);
            ItemData.AddTimeStone(_addTimeStoneAmount);
        }
        if (_addItems)
        {
            GameData.FairyCount = _fairyCount;
            GameData.currentDealLv = _dealLv;
        }
        if (_setEquip) EquipData.Instance.SetCurrentEquip(_currentEquip);
    }

    // Steps 12 to 22 of the start-up sequence, after the game speed.
    void ApplyDeveloperSettings()
    {
        if (!_isDevMode) return;
        // The Invoke calls here fire after Start has set GameDataReady; the direct assignments are
        // in place before it.
        if (_addItems) Invoke(nameof(AddItems), 1f);
        if (setStage)
        {
            GameData.CurrentStage = stage;
            if (_balanaceCalculate) BalanceData.GetGoldFromEnemy(stage);
        }
        if (_setHeroLv) Invoke(nameof(LvUp), 1f);
        if (_setManagerCostume) Invoke(nameof(ChangeManagerCostume), 1f);
        if (_setTournamentStage) TournamentData.TournamentStage = _TournamentStage;
        if (SetBossTickets) TournamentData.AddBossticket(_BossTicketCount);
        if (SetFairyAuto) GameData.fariyBombingAutoFireLv = _FairyAutoLv;
        if (SetFairyChargeSpeed) GameData.fairyChargeSpeedLv = _FairychargeLv;
        if (_setSummonerCoolTimeReset) Invoke(nameof(summonerReset), 1f);
        if (_SetContractMissionEndTime) Invoke(nameof(setContractMission), 1f);
        if (_setRune) SummonData.AddRune(_runeCount);
        // These last two have no switch: in developer mode the fields' values go in at every
        // start, defaults included.
        AdvertOverlay.Seconds = _advertSeconds;
        DesktopStore.Outcome = _storeOutcome;
    }

    public void LvUp()
    {
        GameData.HeroAttackLV = _HeroAttackLv;
        GameData.HeroHpLv = _HeroHPLv;
        if (!_balanaceCalculate) return;
        Debug.Log("attack Cost : " + BalanceData.AttackGoldCalculate(_HeroAttackLv).ToString(CultureInfo.InvariantCulture)
            + " hp Cost : " + BalanceData.AttackGoldCalculate(_HeroHPLv).ToString(CultureInfo.InvariantCulture));
    }

    public void AddItems()
    {
        // Checked here as well because the method is public and can be called without the start-up
        // sequence.
        if (!_isDevMode) return;
        Debug.Log("addItem");
        ItemData.AddGold(GoldAmount);
        // Starts at kind 0, which CheckBag leaves out of its sum, and gives the same amount of
        // each kind.
        for (var sort = 0; sort < EnumParser.enumCount<ItemData.ItemSort>(); sort++) ItemData.Instance.addItem(ItemAmount, (ItemData.ItemSort)sort);
        // A fixed grant on top of _addFairyStoneAmount, made even when ItemAmount and GoldAmount
        // are 0.
        ItemData.AddFairyStone(10000);
    }

    public void ChangeManagerCostume()
    {
        // The choice is stored even when no costume control exists to show it.
        ManagerCostumeData.currentCostume = managerCostume;
        ManagerCostumeControl.current?.setManagerCostume();
    }

    public void summonerReset()
    {
        if (!_isDevMode || !_setSummonerCoolTimeReset) return;
        foreach (var s in Enum.GetValues<Summoner>()) SummonData.setCoolTime(s, 0);
    }

    public void setContractMission()
    {
        if (!_isDevMode || ContractMissionData.current is not { } contract) return;
        // Without a clock this is 0, the value GrantBonus takes as no start date and fills from
        // the server's reply.
        var now = CheckFairyTime.current?.timeStampTemp ?? 0;
        if (_SetContractMissionEndTime) contract.ContractStartDate = now;
        if (_SetFairystoneContractEndTime) contract.FairystoneStartDate = now;
    }
}
