using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>The reveal of a newly made equipment tier: 8 s of show, at whose end the make is complete.</summary>
public class HeroTypeSetting : Behaviour
{
    public delegate void EquipMakeEvent();

    const float ChangeDelay = 4f;
    const float EndEffectDelay = 2f;
    const float DeactiveDelay = 2f;

    // The figure stands on the screen, where a world unit of the battle is 128 px.
    const float ShakeAmplitude = 0.1f * 128f;

    public Image[] HeroSprites = [];
    public Image[] HeroOriginSprites = [];
    public Animator? HeroAnim;
    public GameObject? HeroObjects;
    public GameObject? HeroOrigin;
    public GameObject? HeroMirror;
    public EquipData.EquipType equipType;
    public GameObject? newEquipObject;
    public Animator? EquipAnim;

    /// <summary>Raised once per make, when the first reveal of it has stored its tier.</summary>
    public static event EquipMakeEvent? newEquipMake;

    static readonly List<HeroTypeSetting> presenting = [];

    /// <summary>True while a live reveal is presenting a make.</summary>
    public static bool RevealRunning
    {
        get
        {
            presenting.RemoveAll(reveal => !Alive(reveal));
            return presenting.Count > 0;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EquipUpgradeCell.newEquipShow += SetHeroNewEquip;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EquipUpgradeCell.newEquipShow -= SetHeroNewEquip;
    }

    public void SetHeroNewEquip(EquipData.EquipType equip)
    {
        if (!presenting.Contains(this)) presenting.Add(this);
        newEquipObject?.SetActive(true);
        EquipAnim?.SetTrigger("NewEquipShow");
        HeroOrigin?.SetActive(false);
        HeroMirror?.SetActive(true);
        equipType = equip;
        if (HeroObjects != null)
        {
            Tweens.Kill(HeroObjects.transform);
            HeroObjects.transform.TweenShakePosition(ChangeDelay, new Vector3(ShakeAmplitude, 0, 0));
        }
        SetHeroType(Color.white);
        SetHeroOrigin();
        Invoke(nameof(ChangeComplete), ChangeDelay);
    }

    public void SetHeroType(Color equipColor)
    {
        Dress(HeroSprites, equipType);
        foreach (var part in HeroSprites) part.color = equipColor;
    }

    public void SetHeroOrigin() => Dress(HeroOriginSprites, equipType);

    public void ChangeComplete()
    {
        HeroOrigin?.SetActive(true);
        HeroMirror?.SetActive(false);
        SoundControl.Attack();
        HeroAnim?.SetTrigger("Attack1");
        Invoke(nameof(EndEffect), EndEffectDelay);
    }

    public void EndEffect()
    {
        EquipAnim?.SetTrigger("NewEquip");
        Invoke(nameof(Deactive), DeactiveDelay);
        ChatControl.EquipChatFire(equipType);
    }

    public void Deactive()
    {
        newEquipObject?.SetActive(false);
        presenting.Remove(this);
        // The tier is in the save since the press; the first reveal to end announces it.
        if (!EquipData.Instance.CompleteMake()) return;
        SoundControl.EquipUp();
        newEquipMake?.Invoke();
    }

    /// <summary>
    /// Puts a tier's sprites on a figure's parts, each hung from its sprite's joint: part i takes sprite i,
    /// but parts 6 and 7 take sprites 5 and 6, so both legs wear one sprite.
    /// </summary>
    public static void Dress(Image[] parts, EquipData.EquipType tier)
    {
        var sprites = EquipData.Instance.getHeroSprites(tier);
        for (var i = 0; i < parts.Length; i++)
        {
            var index = i >= 6 ? i - 1 : i;
            var sprite = index < sprites.Length ? sprites[index] : null;
            parts[i].sprite = sprite;
            if (sprite != null) parts[i].rectTransform.pivot = sprite.pivot;
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        newEquipMake = null;
        presenting.Clear();
    }
}
