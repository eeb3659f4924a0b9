using Brambleward.Engine;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Online;

/// <summary>The player's account on the game server: the login reply and the bonus it carries.</summary>
public partial class BackupData : WebAccess
{
    public delegate void BackUpDataDelegate();

    public const string SAVEOK = "SAVEOK";
    public const string ERROR = "ERROR";

    static BackupData? _instance;

    /// <summary>The last login reply that carried a bonus; empty when the last login brought none.</summary>
    public static string bonusData = "";

    /// <summary>Raised after a login reply with bonus data has been kept in <see cref="bonusData"/>.</summary>
    public static event BackUpDataDelegate? loginCompleteEvent;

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

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        bonusData = "";
        loginCompleteEvent = null;
    }
}
