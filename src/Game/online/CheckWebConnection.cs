using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// The check of the save file with the server before a server backup, the internet check in front of
/// server-backed actions, and the backup hook after valuable changes. In this edition the internet check
/// always succeeds, the hook does nothing, and the file check ends at its time-out.
/// </summary>
public class CheckWebConnection : WebAccess
{
    const float CheckSeconds = 10f;

    public static CheckWebConnection? current;

    public readonly string checkInternetUrl = "checkweb";
    public readonly string checkfileUrl = "checkfile";

    /// <summary>The waiting overlay of the checks.</summary>
    public GameObject? Loading;

    /// <summary>The running check has ended, by reply or time-out.</summary>
    public bool TimeOutCheckEnd;

    public Action? checkSaveFileCallback;
    public Action? checkFileFailCallback;

    /// <summary>What the internet check's refusal runs; nothing sets it in this edition.</summary>
    public Action? failCallBack;

    protected override void Awake() => current = this;

    /// <summary>The backup after a valuable change; this edition backs nothing up.</summary>
    public void CheckFileAndBackUpFile()
    {
    }

    /// <summary>Runs <paramref name="success"/> at once: this edition has no connection to check.</summary>
    public void CheckInternet(Action? success, Action? fail) => success?.Invoke();

    /// <summary>Asks the server whether the save file may be backed up; gives up after 10 s of game time.</summary>
    public void CheckSaveFile(Action? callBack, Action? fail)
    {
        checkSaveFileCallback = callBack;
        checkFileFailCallback = fail;
        var fields = new Dictionary<string, string> { [BackupData.gamecenter_id] = GameData.gamecenter_id };
        RequestEnd = CheckSaveFileEnd;
        response = POST(checkfileUrl, fields);
        Loading?.SetActive(true);
        // A new check waits its own full time.
        CancelInvoke(nameof(TimeOut));
        Invoke(nameof(TimeOut), CheckSeconds);
        TimeOutCheckEnd = false;
    }

    /// <summary>The file check's reply, handled even after the time-out.</summary>
    public void CheckSaveFileEnd()
    {
        Loading?.SetActive(false);
        CancelInvoke(nameof(TimeOut));
        TimeOutCheckEnd = true;
        switch (response?.text)
        {
            case "FILEOK":
                checkSaveFileCallback?.Invoke();
                break;
            case "DATA_INVAIL":
                checkFileFailCallback?.Invoke();
                break;
            default:
                ServerErrorNotice(null);
                break;
        }
    }

    public void TimeOut()
    {
        if (TimeOutCheckEnd) return;
        TimeOutCheckEnd = true;
        Loading?.SetActive(false);
        ServerErrorNotice(() =>
        {
            Loading?.SetActive(false);
            failCallBack?.Invoke();
        });
    }

    static void ServerErrorNotice(Action? ok) =>
        PopUpControl.Show("", LocalizedString.val(Key.SeverError), LocalizedString.val(Key.OK), ok);

    [StaticReset]
    static void ResetStatics() => current = null;
}
