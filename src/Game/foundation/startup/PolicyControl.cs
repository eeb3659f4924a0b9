using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>
/// The consent panel for the terms and the privacy statement: it closes once both boxes are ticked. The
/// boxes' value-changed notifications are bound to <see cref="policy"/> and <see cref="privacy"/>.
/// </summary>
public class PolicyControl : Behaviour
{
    public Toggle? PolicyOK;
    public Toggle? PrivacyOK;
    public GameObject? PolicyObject;
    public Label? PolicyAgreeText;
    public Label? PrivacyAgreeText;

    /// <summary>One set of interface objects per language version of the panel.</summary>
    public List<GameObject> KrObjects = [];
    public List<GameObject> JpObjects = [];
    public List<GameObject> EnObjects = [];

    Action? gameStartAction;

    /// <summary>Shows the panel in the current language's version; <paramref name="_gameStartAction"/> runs when it closes.</summary>
    public void ShowPolicy(Action _gameStartAction)
    {
        gameStartAction = _gameStartAction;
        PolicyObject?.SetActive(true);
        var agree = LocalizedString.val(LocalizedString.TextKey.agree) ?? "";
        PolicyAgreeText?.text = agree;
        PrivacyAgreeText?.text = agree;
        var language = LocalizedString.currentLanguage;
        SetAll(KrObjects, language == LocalizedString.Language.Korean);
        SetAll(JpObjects, language == LocalizedString.Language.Japaness);
        SetAll(EnObjects, language is not (LocalizedString.Language.Korean or LocalizedString.Language.Japaness));
    }

    // Only a tick can complete the consent: clearing one box while the other is ticked must not close the panel.
    public void policy(bool ok)
    {
        GameData.policyok = ok;
        if (ok && GameData.privacyok) closeBtn();
    }

    public void privacy(bool ok)
    {
        GameData.privacyok = ok;
        if (ok && GameData.policyok) closeBtn();
    }

    public void closeBtn()
    {
        PolicyObject?.SetActive(false);
        gameStartAction?.Invoke();
    }

    static void SetAll(List<GameObject> objects, bool show)
    {
        foreach (var o in objects) o.SetActive(show);
    }
}
