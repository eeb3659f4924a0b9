using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>
/// The rapid store: two ticket bundles for fairy stones and the two speed packs for money. A pack owned
/// leaves the shelf; with the permanent pack owned the bundles go too, since the game never slows down again.
/// </summary>
public class SpeedUpShopControl : Behaviour
{
    public enum PotionTier
    {
        tier1 = 0,
        tier2 = 1,
    }

    public enum SpeedUpItem
    {
        doubleSpeed = 0,
        permernentSpeedUp = 1,
    }

    public static SpeedUpShopControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? animTween;
    public SpeedUpPotionCell[] potionCells = [];
    public SpeedUpPackageCell[] packageCells = [];

    /// <summary>The permanent pack's picture, then the double-speed pack's.</summary>
    public Sprite[] speedupImgs = [];

    public Label? FairystoneAmountLabel;
    public Label? TitleLabel;
    public bool eventAdded;

    /// <summary>Opened from outside the speed-up panel, so closing gives the back key to nobody.</summary>
    public bool pShow;

    readonly WaitForSeconds delay = new(0.05f);

    protected override void Awake() => current = this;

    static SpeedUpData? Model => SpeedUpData.current;

    /// <summary>From the speed-up panel.</summary>
    public void Show()
    {
        pShow = false;
        _show();
    }

    /// <summary>From the store's entry cell and other places outside the speed-up panel.</summary>
    public void ShowStoreCell()
    {
        pShow = true;
        _show();
    }

    /// <summary>The tap on the permanent pack's marker: the way in while the pack disables the "&gt;&gt;" button.</summary>
    public void ShowPermernentBtn()
    {
        if (Model?.PermernentDoubleSpeed == true) return;
        pShow = true;
        _show();
    }

    void _show()
    {
        // A close still waiting to hide the panel must not hide the one opening now.
        CancelInvoke(nameof(deactive));
        SoundControl.ItemGet();
        TitleLabel?.text = LocalizedString.val(Key.rapidStore) ?? "";
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        GameControl.backBtnClicked = HideUI;
        SetCell();
        setFairystone();
        if (eventAdded) return;
        eventAdded = true;
        ItemData.FairyStoneAdded += setFairystone;
    }

    public void setFairystone() => FairystoneAmountLabel?.text = ItemData.CurrentFairyStone.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the shelf again; the store calls it after a pack purchase.</summary>
    public void SetCell() => StartCoroutine(_setCell());

    IEnumerator _setCell()
    {
        var permanent = Model?.PermernentSpeedUp == true;
        for (var i = 0; i < 4; i++)
        {
            if (i < 2 && i < potionCells.Length)
            {
                if (permanent) potionCells[i].gameObject.SetActive(false);
                else Show(potionCells[i]).SetData((PotionTier)i);
            }
            else if (i == 2 && packageCells.Length > 0)
            {
                if (permanent) packageCells[0].gameObject.SetActive(false);
                else Show(packageCells[0]).SetData(SpeedUpItem.permernentSpeedUp, Picture(0));
            }
            else if (i == 3 && packageCells.Length > 1)
            {
                if (Model?.PermernentDoubleSpeed == true) packageCells[1].gameObject.SetActive(false);
                else Show(packageCells[1]).SetData(SpeedUpItem.doubleSpeed, Picture(1));
            }
            yield return delay;
        }
    }

    static T Show<T>(T cell) where T : Component
    {
        cell.gameObject.SetActive(true);
        return cell;
    }

    Sprite? Picture(int i) => i < speedupImgs.Length ? speedupImgs[i] : null;

    public void HideUI()
    {
        animTween?.Play(false);
        Invoke(nameof(deactive), 0.3f);
        // Cleared with the listener, so the next opening listens again and its balance follows.
        ItemData.FairyStoneAdded -= setFairystone;
        eventAdded = false;
        SoundControl.ItemGet();
    }

    public void deactive()
    {
        BackgroundObject?.SetActive(false);
        if (!pShow) SpeedUpUIControl.current?.SetBackAction();
        else GameControl.backBtnClicked = null;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
