/*
 * Exercises the consent panel on a small canvas built by hand, where two toggles report to
 * PolicyControl's policy and privacy methods. The constructor builds the panel hidden and then
 * calls ShowPolicy, so each test begins with it open and both boxes clear. Once both consents are
 * given the panel closes and the start action runs; the consents themselves are kept in GameData,
 * where the tests compare them with the boxes.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Tests.foundation.startup;

public class PolicyControlTests : GameFixture
{
    readonly PolicyControl consent;
    readonly List<GameObject> kr = [], jp = [], en = [];
    /// <summary>
    /// Counts runs of the start action, so a second run would show as well as a missing one.
    /// </summary>
    int starts;

    public PolicyControlTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the control is carried out of
        // the callback in this local.
        PolicyControl? made = null;
        LoadStore(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            made = canvas.gameObject.AddComponent<PolicyControl>();
            made.PolicyObject = new GameObject("PolicyObject", canvas.transform);
            made.PolicyOK = Box("PolicyOK", made.PolicyObject.transform, made.policy);
            made.PrivacyOK = Box("PrivacyOK", made.PolicyObject.transform, made.privacy);
            made.PolicyAgreeText = new GameObject("PolicyAgreeText", made.PolicyObject.transform).AddComponent<Label>();
            made.PrivacyAgreeText = new GameObject("PrivacyAgreeText", made.PolicyObject.transform).AddComponent<Label>();
            // Two objects a language, so that switching only the first of a list would be caught.
            foreach (var (list, name) in new[] { (kr, "kr"), (jp, "jp"), (en, "en") })
                for (var i = 0; i < 2; i++) list.Add(new GameObject(name + i, made.PolicyObject.transform));
            made.KrObjects = kr;
            made.JpObjects = jp;
            made.EnObjects = en;
            // Hidden again here, so that an open panel in the tests is the work of ShowPolicy.
            made.PolicyObject.SetActive(false);
        });
        consent = made!;
        consent.ShowPolicy(() => starts++);
    }

    static Toggle Box(string name, Transform parent, Action<bool> changed)
    {
        var box = new GameObject(name, parent).AddComponent<Toggle>();
        // Cleared before the listener is added, so that building the box reports no change.
        box.isOn = false;
        box.onValueChanged.AddListener(changed);
        return box;
    }

    [Fact]
    public void The_panel_shows_the_version_for_every_language_but_Korean_and_Japanese_in_this_edition()
    {
        Assert.True(consent.PolicyObject!.activeSelf);
        Assert.Equal(("我同意", "我同意"), (consent.PolicyAgreeText!.text, consent.PrivacyAgreeText!.text));
        Assert.All(kr.Concat(jp), o => Assert.False(o.activeSelf));
        Assert.All(en, o => Assert.True(o.activeSelf));
    }

    [Theory]
    // Ticks in order, then whether the panel closed and how often the start action ran.
    [InlineData("policy", false, 0)]
    [InlineData("privacy", false, 0)]
    [InlineData("policy privacy", true, 1)]
    [InlineData("privacy policy", true, 1)]
    [InlineData("policy policy-off privacy", false, 0)]
    public void The_panel_closes_and_starts_the_game_once_both_boxes_are_ticked(string ticks, bool closed, int started)
    {
        // Setting isOn calls the listener as a player's tick would. For "policy policy-off
        // privacy" the first box goes on and off again, so only privacy is accepted at the end and
        // the panel stays open.
        foreach (var tick in ticks.Split(' '))
        {
            var box = tick.StartsWith("policy") ? consent.PolicyOK! : consent.PrivacyOK!;
            box.isOn = !tick.EndsWith("-off");
        }

        Assert.Equal(!closed, consent.PolicyObject!.activeSelf);
        Assert.Equal(started, starts);
        // Clearing a box must take its stored consent back too, as the last row shows.
        Assert.Equal((consent.PolicyOK!.isOn, consent.PrivacyOK!.isOn), (GameData.policyok, GameData.privacyok));
    }

    [Fact]
    public void Clearing_one_box_while_the_other_is_accepted_is_no_consent()
    {
        // Privacy is accepted in the data alone, without its box, so the call below reports a
        // cleared policy box beside a consent already given.
        GameData.privacyok = true;

        consent.policy(false);
        Assert.True(consent.PolicyObject!.activeSelf);
        Assert.Equal(0, starts);
    }
}
