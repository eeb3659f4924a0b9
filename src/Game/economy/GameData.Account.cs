using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

// The player's names, the restore wait, the advert cool-downs, the edition and the consent and one-off flags.
public partial class GameData
{
    /// <summary>The game version that last ran.</summary>
    public static float CurrentVer
    {
        get => ReadFloat(CurrentVer_key, 0);
        set => KeepFloat(CurrentVer_key, value);
    }

    /// <summary>
    /// The nickname. The preference copy wins whenever it is not empty, so a save tree replaced by a
    /// restore keeps the name; a write goes to both and flushes the preferences at once.
    /// </summary>
    public static string nickName
    {
        get
        {
            var name = Preferences.GetString(nickName_key);
            return name.Length != 0 ? name : Entry(nickName_key).Value;
        }
        set
        {
            SaveData.setString(gameDataFileName, nickName_key, value);
            SaveData.save();
            Preferences.SetString(nickName_key, value);
            Preferences.Save();
        }
    }

    /// <summary>The game-service player id, kept only in the preferences.</summary>
    public static string gamecenter_id
    {
        get => Preferences.GetString(gamecenter_id_key);
        set
        {
            Preferences.SetString(gamecenter_id_key, value);
            Preferences.Save();
        }
    }

    public static string gamecenter_name
    {
        get => Preferences.GetString(gamecenter_name_key);
        set
        {
            Preferences.SetString(gamecenter_name_key, value);
            Preferences.Save();
        }
    }

    /// <summary>Seconds before a server restore may be tried again; never below 0. An absent key reads 0 and stays absent.</summary>
    public static int RestoreTime
    {
        get
        {
            if (_restoreTime < 0) _restoreTime = ReadInt(restoreTime_key, 0);
            return _restoreTime;
        }
        set
        {
            _restoreTime = Math.Max(value, 0);
            KeepInt(restoreTime_key, _restoreTime);
        }
    }

    /// <summary>The paid edition: every copy of this edition is one, whatever an older save stored.</summary>
    public static bool isPro
    {
        get => true;
        set => KeepBool(isPro_key, value);
    }

    /// <summary>The version compensation was granted.</summary>
    public static bool BugReward
    {
        get => ReadBool(BugReward_key);
        set => KeepBool(BugReward_key, value);
    }

    /// <summary>The boss-battle ranking compensation was granted.</summary>
    public static bool rankingBugReward
    {
        get => CachedFlag(ref _rankingBugChk, ref _rankingBugReward, rankingBugRewrad_key);
        set => SetCachedFlag(ref _rankingBugReward, rankingBugRewrad_key, value);
    }

    /// <summary>The one-time sharing reward was granted.</summary>
    public static bool shareReward
    {
        get => CachedFlag(ref _shareRewardChk, ref _shareReward, shareReward_key);
        set => SetCachedFlag(ref _shareReward, shareReward_key, value);
    }

    /// <summary>Terms of use accepted.</summary>
    public static bool policyok
    {
        get => ReadBool(policyok_key);
        set => KeepBool(policyok_key, value);
    }

    /// <summary>Privacy policy accepted.</summary>
    public static bool privacyok
    {
        get => ReadBool(privacyok_key);
        set => KeepBool(privacyok_key, value);
    }

    public static bool nowEquipChange
    {
        get => ReadBool(nowEquipChange_key);
        set => KeepBool(nowEquipChange_key, value);
    }

    public static bool addFariyCoinFlag
    {
        get => ReadBool(addFariyCoinFlag_key);
        set => KeepBool(addFariyCoinFlag_key, value);
    }

    public static bool nowLogInFlag
    {
        get => ReadBool(nowLogInFlag_key);
        set => KeepBool(nowLogInFlag_key, value);
    }

    public static string GameId
    {
        get => Entry(GameId_key).Value;
        set
        {
            SaveData.setString(gameDataFileName, GameId_key, value);
            SaveData.save();
        }
    }

    /// <summary>Seconds left of the rewarded-advert cool-down.</summary>
    public static int AdCoolTime
    {
        get => ReadInt(AdCoolTime_key, 0);
        set => KeepInt(AdCoolTime_key, value);
    }

    /// <summary>Seconds left of the advert gold offer's cool-down.</summary>
    public static int vungleAdCoolTime
    {
        get => ReadInt(vungleAdCoolTime_key, 0);
        set => KeepInt(vungleAdCoolTime_key, value);
    }
}
