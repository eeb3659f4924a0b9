using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// The player's account on the game server: restoring a server copy of the save, the nickname, the login
/// reply with its bonus, and the events of the save upload. This edition builds the restore and nickname
/// requests but never sends the restore, and uploads nothing.
/// </summary>
public class BackupData : WebAccess
{
    public delegate void BackUpDataDelegate();

    public delegate void BackupDelegate(string log);

    public const string SAVEOK = "SAVEOK";
    public const string NODATA = "NODATA";
    public const string ERROR = "ERROR";
    public const string nickNameExist = "EXIST";
    public const string OK = "OK";
    public const string gamecenter_id = "gamecenter_id";
    public const string gamecenter_name = "gamecenter_name";
    public const string nick_name = "nickName";
    public const string save_data = "save_data";
    public const string restoreUrl = "restore";
    public const string nickNameUrl = "nickname";
    public const string logInUrl = "login";
    public const string savedataUrl = "savedata";
    public const string stage = "stage";
    public const string isVip = "isVip";

    const string message = "message";

    static BackupData? _instance;

    /// <summary>The last login reply that carried a bonus; empty when the last login brought none.</summary>
    public static string bonusData = "";

    /// <summary>Raised after a login reply with bonus data has been kept in <see cref="bonusData"/>.</summary>
    public static event BackUpDataDelegate? loginCompleteEvent;

    public static event BackupDelegate? savedataEvent;
    public static event BackupDelegate? saveErrorEvent;
    public static event BackupDelegate? nickNameOkEvent;
    public static event BackupDelegate? nickNameExistEvent;

    /// <summary>The loading overlay the login handlers hide.</summary>
    public GameObject? LoadingObject;

    public bool NowLogInToQFServer;

    /// <summary>The service in the scene, or a new one on a new "BackupData" object.</summary>
    public static BackupData Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<BackupData>() ?? new GameObject("BackupData").AddComponent<BackupData>();
            return _instance!;
        }
    }

    /// <summary>The settings view's restore entry; this edition restores nothing.</summary>
    public static void RestoreData()
    {
    }

    /// <summary>The settings view's restore from the former server; this edition restores nothing.</summary>
    public static void RestoreDataOldServer()
    {
    }

    public void RestoreFromQFServer() => Restore(oldServer: false);

    public void RestoreFromOldServer() => Restore(oldServer: true);

    void Restore(bool oldServer)
    {
        ActivityIndicator.StartActivityIndicator();
        var id = GameControl.isDevMode && GameControl.Instance.dataMove ? GameControl.Instance.beforeGameId : GameData.gamecenter_id;
        if (string.IsNullOrEmpty(id))
        {
            Notice(Key.NoData, stopIndicator);
            return;
        }
        var fields = new Dictionary<string, string> { [gamecenter_id] = id };
        if (oldServer) fields[gamecenter_name] = GameData.gamecenter_name;
        RequestEnd = RestoreStart;
        response = oldServer ? POSTOldServer(restoreUrl, fields) : POST(restoreUrl, fields);
    }

    /// <summary>The restore reply: a server copy of the save replaces this one and the game quits; anything else keeps it.</summary>
    public void RestoreStart()
    {
        var reply = response?.text ?? "";
        if (reply == NODATA)
        {
            Refuse(Key.NoData);
            return;
        }
        var json = ParseReply(reply);
        if (reply == ERROR || json == null)
        {
            Refuse(Key.RestoreError);
            return;
        }
        if (json[message].Value.Length != 0)
        {
            stopIndicator();
            Notice(Key.RestoreError, stopIndicator);
            return;
        }
        var saved = json[0][save_data].Value;
        if (saved.Length == 0)
        {
            Refuse(Key.NoData);
            return;
        }
        ReplaceSave(saved);
    }

    // The old save is kept unless the server's copy deciphers into a tree with the game's own category.
    void ReplaceSave(string saved)
    {
        Debug.Log($"dataStr : {saved.Length} characters");
        var plain = AES.Decrypt(saved, AES.aesKey);
        var tree = plain == AES._error ? null : ParseReply(plain);
        if (tree == null || tree[GameData.gameDataFileName].Kind != JsonKind.Object)
        {
            Refuse(Key.RestoreError);
            return;
        }
        SaveData.data = tree;
        GameData.RestoreTime = GameData.restoreWaitSec;
        SaveData.SaveActucal();
        FileSystem.SavePreferenceCopy(plain);
        GameControl.QuitApplication();
    }

    void Refuse(Key text)
    {
        SpeedUpData.current?.SpeedUpOn();
        Notice(text, stopIndicator);
    }

    static void Notice(Key text, Action? ok) => PopUpControl.Show("", LocalizedString.val(text), LocalizedString.val(Key.OK), ok);

    public void stopIndicator() => ActivityIndicator.StopActivityIndicator();

    /// <summary>Registers a nickname; without a game-service id only the platform's sign-in warning shows.</summary>
    public void SendNickName(string nickName)
    {
        // The id itself stays out of the log.
        Debug.Log("ID : ");
        var id = GameData.gamecenter_id;
        if (string.IsNullOrEmpty(id))
        {
            var warning = Application.platform switch
            {
                RuntimePlatform.IPhonePlayer => LocalizedString.val(Key.GameCenterLogIn),
                RuntimePlatform.Android => LocalizedString.val(Key.GooglePlayLoginWarnnig),
                _ => "",
            };
            PopUpControl.Show("", warning, LocalizedString.val(Key.OK), null);
            return;
        }
        var fields = new Dictionary<string, string>
        {
            [gamecenter_id] = id,
            [gamecenter_name] = GameData.gamecenter_name,
            [nick_name] = nickName,
        };
        Instance.RequestEnd = Instance.inputNickNameEnd;
        Instance.response = Instance.POST(nickNameUrl, fields);
    }

    /// <summary>The nickname reply: "EXIST", or the name the request sent back as accepted; anything else failed.</summary>
    public void inputNickNameEnd()
    {
        var reply = response?.text ?? "";
        if (reply == nickNameExist)
        {
            Notice(Key.NickExist, null);
            nickNameExistEvent?.Invoke("");
            return;
        }
        var sent = response?.fields.FirstOrDefault(f => f.Key == nick_name).Value;
        if (reply.Length == 0 || reply != sent)
        {
            Notice(Key.InternetError, null);
            return;
        }
        GameData.nickName = reply;
        nickNameOkEvent?.Invoke(reply);
    }

    /// <summary>The login of this edition builds no request: it only starts the game clock.</summary>
    public void LogInToQFServer(string id, string name) => CheckFairyTime.current?.GetTimeStampEnd();

    /// <summary>The login reply: a bonus reply is kept and announced, then the game clock is read again.</summary>
    public void LogInRequestEnd(string reply)
    {
        LoadingObject?.SetActive(false);
        Debug.Log($"login res : {reply}");
        if (reply is ERROR or SAVEOK)
        {
            bonusData = "";
            GameData.nowLogInFlag = true;
            return;
        }
        GameData.nowLogInFlag = true;
        NowLogInToQFServer = false;
        bonusData = reply;
        Debug.Log(reply);
        loginCompleteEvent?.Invoke();
        CheckFairyTime.current?.GetTimeStampEnd();
    }

    public void LogInError()
    {
        LoadingObject?.SetActive(false);
        GameData.nowLogInFlag = true;
        NowLogInToQFServer = false;
        CheckFairyTime.current?.GetTimeStampEnd();
    }

    /// <summary>The save upload; this edition uploads nothing.</summary>
    public static void SavedataToQFServer()
    {
    }

    public void SaveDataEnd() => savedataEvent?.Invoke(response?.text ?? "");

    public void SaveDataError() => saveErrorEvent?.Invoke(response?.text ?? "");

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        bonusData = "";
        loginCompleteEvent = null;
        savedataEvent = null;
        saveErrorEvent = null;
        nickNameOkEvent = null;
        nickNameExistEvent = null;
    }
}
