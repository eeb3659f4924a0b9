/*
 * Switches one tab's picture, caption colour and page together when ChangeStatus is called, and
 * shows the selected page anew when the language changes.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>One tab of the upgrade tab bar.</summary>
public class SegmentItem : Behaviour
{
    public Toggle? toggle;
    public Image? backImage;
    public Sprite? SelectedSprite;
    public Sprite? UnSelectedSprite;
    public Color Selected = Color.white;
    public Color UnSelected = Color.gray;
    public GameObject? SelectedObject;
    public ShadowText? sText;

    protected override void Awake()
    {
        base.Awake();
        toggle = GetComponent<Toggle>();
    }

    protected override void Start()
    {
        base.Start();
        // Paired with OnDestroy rather than OnDisable, so a tab that is merely inactive still
        // hears language changes.
        LanguageSelect.languageChangeEvent += LanguageChange;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LanguageSelect.languageChangeEvent -= LanguageChange;
    }

    public void ChangeStatus(bool selected)
    {
        backImage?.sprite = selected ? SelectedSprite : UnSelectedSprite;
        // The colours come from the current bar; without one the caption keeps its colour.
        if (SegmentControl.current is { } bar) sText?.color = selected ? bar.Selected : bar.UnSelected;
        SelectedObject?.SetActive(selected);
    }

    // The selected page sets its captions again by being shown anew.
    void LanguageChange()
    {
        // Only the selected tab goes on, as reactivating another would open its page.
        if (SelectedObject == null || toggle is not { isOn: true }) return;
        SelectedObject.SetActive(false);
        SelectedObject.SetActive(true);
    }
}
