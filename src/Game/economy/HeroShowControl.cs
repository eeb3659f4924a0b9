using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>The hero panel of the equipment screen: his figure in the worn tier, its name and his battle numbers.</summary>
public class HeroShowControl : Behaviour
{
    public static HeroShowControl? current;

    public Image[] HeroOriginSprites = [];
    public Label? HeroEquipText;
    public Label? HeroExplain;
    public EquipData.EquipType equipType;
    public GameObject? HeroPostion;

    protected override void Awake()
    {
        base.Awake();
        current = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetHeroOrigin();
        SetHeroText();
        AccessoryExplain.accessoryEquipChangeEvent += SetHeroText;
        PopUpControl.popUpShowEvent += ShowHero;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AccessoryExplain.accessoryEquipChangeEvent -= SetHeroText;
        PopUpControl.popUpShowEvent -= ShowHero;
    }

    public void SetHeroOrigin()
    {
        equipType = EquipData.Instance.getCurrentEquip();
        HeroTypeSetting.Dress(HeroOriginSprites, equipType);
        HeroEquipText?.text = string.Format(CultureInfo.InvariantCulture,
            UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.HeroEquip) ?? "", EquipText.EquipName(equipType));
        SetHeroText();
    }

    /// <summary>Writes the hero's battle numbers; without a hero in battle there are none to show.</summary>
    public void SetHeroText()
    {
        if (HeroExplain == null || HeroControl.current is not { } hero) return;
        HeroExplain.text = StatusText(AccessoryText.GetText(AccessoryText.AccessoryTextEnum.heroSetting) ?? "",
            hero.AttackPoint, hero.HP, hero.AttackSpeed, hero.CriticalRate, hero.criticalDmg, hero.RecoverPerSecAmount);
    }

    /// <summary>The status template filled: attack, HP, attack speed bonus, critical rate, critical damage and regeneration.</summary>
    public static string StatusText(string template, long attack, long hp, float attackSpeed, float criticalRate, float criticalDmg, int recover) =>
        string.Format(CultureInfo.InvariantCulture, template, attack, hp,
            BattleMath.ToInt((attackSpeed - 1f) * 100f), criticalRate, unchecked(BattleMath.ToInt((criticalDmg - 1f) * 100f) + 150), recover);

    public void ShowHero(bool show) => HeroPostion?.SetActive(!show);

    [StaticReset]
    static void ResetStatics() => current = null;
}
