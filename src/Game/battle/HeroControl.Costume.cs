/*
 * Dresses the hero in two layers: currentEquip is the tier he owns and also feeds his battle
 * numbers, while costumeEquip is only what gets drawn. An equipment upgrade runs setHeroType,
 * which reads the tier, redraws him and recomputes his status; a closet change runs only
 * SetHeroCostume, since a costume alters no numbers. Both paths flash an effect first and swap the
 * sprites a moment later. SetHeroCostume ends in SetSword, which relies on costumeEquip being
 * settled by then.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The hero's looks: the worn costume, or his equipment tier when none is worn, and the weapon that goes with it.
public partial class HeroControl
{
    const float EquipFlashTime = 0.9f;
    /// <summary>
    /// Shorter than EquipFlashTime, so the sprites change 0.3 s into a 0.9 s flash and the swap
    /// happens while the effect is still showing.
    /// </summary>
    const float DressDelay = 0.3f;

    public EquipData.EquipType currentEquip;
    public EquipData.EquipType costumeEquip;

    public GameObject? AwakenEffect;
    public GameObject? MecaEffect;
    public GameObject? DarkWarriorEffect;
    public GameObject? blueKnightEffect;
    public GameObject? JellyEffect;
    public GameObject? paladinWing;
    public GameObject? kidCape;
    public GameObject? dracuraWing;
    public GameObject? hellFireCape;
    public GameObject? hellfireAngryFace;
    public GameObject? hellFireNomalFace;
    public SpriteRenderer? NomalFace;
    public SpriteRenderer? AngryFace;
    public GameObject? cyborgEye;
    public GameObject? cyborgWing;
    public GameObject? cyborgBody;
    public GameObject? cyborgRightArm;
    public SpriteRenderer? BodySprite;
    public SpriteRenderer? RightArmSprite;

    public SpriteRenderer? SwordSprite;
    public GameObject? JellySword;
    public GameObject? heavenSword;
    public GameObject? ancientSword;
    public GameObject? futureSword;
    public GameObject? hellFireWeapon;
    public GameObject? dracuraWeapon;

    /// <summary>Reads the equipment tier and the walking speed, dresses the hero and recomputes his numbers.</summary>
    public void setHeroType()
    {
        speed = TimeStoneData.AddedSpeed;
        // The tier has to be read before the two calls below: SetHeroCostume falls back on it when
        // no costume is worn, and SetHeroStatus takes the attack and critical rates from it.
        currentEquip = EquipData.Instance.getCurrentEquip();
        SetHeroCostume();
        SetHeroStatus();
    }

    /// <summary>The closet put a costume on or took it off.</summary>
    public void ChangeHeroCostume()
    {
        SoundControl.NewEquip();
        FlashEquip();
        Invoke(nameof(SetHeroCostume), DressDelay);
    }

    public void SetHeroCostume()
    {
        // The closet stores the costume as an enum name; when it does not parse to an EquipType,
        // the hero is drawn in his equipment tier.
        var worn = EnumParser.TryParse<EquipData.EquipType>(HeroClosetData.current?.currentEquip, out var wearing);
        costumeEquip = wearing ? worn : currentEquip;
        var sprites = EquipData.Instance.getHeroSprites(costumeEquip);
        // Parts 5 and 6 both take sprite 5 and part 7 takes sprite 6, so eight parts need seven
        // sprites.
        for (var part = 0; part < HeroSprites.Length; part++)
        {
            // Both legs share one sprite, so the last two parts take the ones after it.
            var index = part switch
            {
                6 => 5,
                7 => 6,
                _ => part,
            };
            // With a shorter sprite set, the parts it does not reach keep the sprite they had.
            if (index < sprites.Length) HeroSprites[part].sprite = sprites[index];
        }
        // Each effect is set on or off by comparison, so the same pass that shows the new look
        // also clears the previous one.
        var look = costumeEquip;
        AwakenEffect?.SetActive(look == EquipData.EquipType.awakening);
        MecaEffect?.SetActive(look == EquipData.EquipType.mecaHero);
        DarkWarriorEffect?.SetActive(look == EquipData.EquipType.darkWarrior);
        blueKnightEffect?.SetActive(look == EquipData.EquipType.blueKnight);
        JellyEffect?.SetActive(look == EquipData.EquipType.superJelly);
        paladinWing?.SetActive(look == EquipData.EquipType.paladin);
        kidCape?.SetActive(look == EquipData.EquipType.mysteriousThief);
        dracuraWing?.SetActive(look == EquipData.EquipType.vampire);

        // Hell fire brings its own faces, so the ordinary face renderers are switched off with it
        // and come back with any other look.
        var hellFire = look == EquipData.EquipType.hellFire;
        hellFireCape?.SetActive(hellFire);
        hellfireAngryFace?.SetActive(hellFire);
        hellFireNomalFace?.SetActive(hellFire);
        NomalFace?.enabled = !hellFire;
        AngryFace?.enabled = !hellFire;

        // The cyborg parts likewise stand in for the body and right arm sprites, which must not be
        // drawn at the same time.
        var cyborg = look == EquipData.EquipType.cyborg;
        cyborgEye?.SetActive(cyborg);
        cyborgWing?.SetActive(cyborg);
        cyborgBody?.SetActive(cyborg);
        cyborgRightArm?.SetActive(cyborg);
        BodySprite?.enabled = !cyborg;
        RightArmSprite?.enabled = !cyborg;
        SetSword();
    }

    /// <summary>
    /// Starts from the plain sword with the special ones hidden, so a change from one special
    /// weapon to another cannot leave both visible.
    /// </summary>
    void SetSword()
    {
        JellySword?.SetActive(false);
        heavenSword?.SetActive(false);
        ancientSword?.SetActive(false);
        futureSword?.SetActive(false);
        hellFireWeapon?.SetActive(false);
        dracuraWeapon?.SetActive(false);
        SwordSprite?.enabled = true;
        var special = costumeEquip switch
        {
            EquipData.EquipType.superJelly => JellySword,
            EquipData.EquipType.heavenly => heavenSword,
            EquipData.EquipType.ancient => ancientSword,
            EquipData.EquipType.futureFighter => futureSword,
            EquipData.EquipType.hellFire => hellFireWeapon,
            EquipData.EquipType.vampire => dracuraWeapon,
            _ => null,
        };
        // Reached for looks without a weapon of their own, and also when the special weapon's
        // object is not assigned; the plain sword then stays visible.
        if (special is null) return;
        special.SetActive(true);
        SwordSprite?.enabled = false;
    }

    void FlashEquip()
    {
        EquipEffect?.SetActive(true);
        Invoke(nameof(EquipEffectOff), EquipFlashTime);
    }

    public void EquipEffectOff() => EquipEffect?.SetActive(false);
}
