using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>
/// The title screen of the main scene: its start button hands over to the stage loop, and in this regional
/// edition a privacy-policy panel shows over it at every start until it has been accepted once.
/// </summary>
public class GameStartControl : Behaviour
{
    /// <summary>Integer preference: 1 once the regional privacy policy was accepted.</summary>
    public static readonly string _policyKey = "policy_cnOK";

    /// <summary>The build setting holding the publisher's privacy page address.</summary>
    public const string PrivacyAddressResource = "privacyPolicyAddress";

    public static GameStartControl? current;

    /// <summary>The title screen with the start button.</summary>
    public GameObject? StartObject;

    /// <summary>The privacy-policy panel with its OK button and its link.</summary>
    public GameObject? PolicyObject;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        StartObject?.SetActive(true);
        ShowPolicy();
    }

    public void ShowPolicy()
    {
        if (Preferences.GetInt(_policyKey) == 0) PolicyObject?.SetActive(true);
    }

    public void StartBtnClicked()
    {
        StartObject?.SetActive(false);
        StageControl.current?.StartGame();
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_enter);
    }

    /// <summary>Accepts the policy; the flush at the next pause or quit makes it durable.</summary>
    public void OkBtnClick()
    {
        Preferences.SetInt(_policyKey, 1);
        PolicyObject?.SetActive(false);
    }

    /// <summary>Opens the publisher's privacy page in the browser.</summary>
    public void LinkClicked() => Application.OpenURL(FileSystem.ReadResourceTextFile(PrivacyAddressResource));

    [StaticReset]
    static void ResetStatics() => current = null;
}
