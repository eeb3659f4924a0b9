/*
 * Describes how the hero is dressed at each costume tier, as plain data with no drawing in it.
 * CostumeLooks.For takes a tier and returns a new CostumeLook, which names one headgear, one
 * outfit and one back piece from the enums and gives their colours. What a tier must decide is a
 * positional parameter of the record; what it may leave alone is an init property with a default,
 * overridden in braces after the constructor call. The sleeve colour is derived from the rest. A
 * tier without an arm in the switch throws instead of falling back to some default look.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>
/// Shapes for the top of the head, paired in a look with HatColour. A shape carries no colour of
/// its own, so tiers can share one: the knight and darknight both wear Helmet, in steel and in dark
/// violet. A new shape needs a name here, a look that picks it and drawing code that knows it.
/// </summary>
enum Headgear
{
    /// <summary>
    /// Tuft, Mohawk and SpikyHair are hairdos, not hats. The looks that use them give HatColour and
    /// Hair the same value, as the rocker does with #FF3FA4 twice; change one without the other and
    /// the hairdo no longer matches the hair.
    /// </summary>
    Tuft, Helmet, Horns, BunnyEars, Hood, Mohawk, ChefHat, WideHat, Headband, Feathers, Cap, PointyHat, Circlet, Crown,
    Kabuto, CrestHelmet, Bonnet, CatEars, Headscarf, HardHat, DragonHelmet, SpikyHair, Halo, TopHat, RobotHelmet,
    WingedHelmet, FlameHair, Laurel, Pharaoh, Visor, Ribbon,
}

/// <summary>
/// The cut of the clothes. Besides naming a shape it decides which colour the sleeves take: Armour
/// uses the look's Armour colour, and the other five use Cloth. Changing a tier's outfit can
/// therefore recolour its arms even when no colour in its line was touched.
/// </summary>
enum Outfit { Armour, Tunic, Robe, Suit, Apron, Round }

/// <summary>
/// What hangs behind the hero. There is no value for an empty back, so each look has to choose one
/// along with a BackColour; plain costumes such as nomal and chef take Sash.
/// </summary>
enum BackPiece { Sash, Cape, Scarf, Quiver, Tail, Pack }

/// <summary>How one costume tier dresses the hero: shapes from a few kinds, told apart by their colours.</summary>
sealed record CostumeLook(Headgear Hat, Color HatColour, Outfit Outfit, Color Armour, Color Trim, Color Cloth, BackPiece Back, Color BackColour)
{
    /// <summary>
    /// Replaced by the tiers with an unusual complexion, such as sick, evil and vampire. Bare arms
    /// or legs do not follow it by themselves: Gloves and Trousers hold separate colours, so savage
    /// has to write #D9A47A both here and for its gloves to keep its hands the same shade as its
    /// face.
    /// </summary>
    public Color Skin { get; init; } = Palette.Skin;
    /// <summary>
    /// The default brown equals the tuft colour of nomal, which is why that tier can leave Hair out
    /// and still match. The value is assigned before the braces of a look are applied, so an
    /// override there wins.
    /// </summary>
    public Color Hair { get; init; } = Color.Hex("#6B3E26");
    /// <summary>
    /// Kept by the tiers that do not mention trousers, for example knight, legend and paladin, so a
    /// change here recolours them all at once. Spartan and primitive set Palette.Skin to show bare
    /// legs.
    /// </summary>
    public Color Trousers { get; init; } = Color.Hex("#5B4A7A");
    /// <summary>
    /// Leather is the fallback shared by tiers such as nomal, knight and robinHood; changing it
    /// reaches each look that does not set its own boots.
    /// </summary>
    public Color Boots { get; init; } = Palette.Leather;
    /// <summary>
    /// Bare hands are expressed as a colour, not as a missing glove: chef, baby and spartan set
    /// Palette.Skin. That works because they also keep the default Skin; a tier that overrides Skin
    /// must repeat its own value here if its hands are to be bare.
    /// </summary>
    public Color Gloves { get; init; } = Palette.Leather;
    /// <summary>
    /// Worked out on each read, so it follows a copy made with a changed outfit or colour. Knight
    /// is Armour and gets steel sleeves; robinHood is a Tunic and gets its Cloth green, #4FAE52,
    /// not the leather in its Armour slot. In the comparison the left Outfit is this look's
    /// property and the right one is the enum type, which C# permits because the two share a name.
    /// </summary>
    public Color Sleeve => Outfit == Outfit.Armour ? Armour : Cloth;
    /// <summary>
    /// False unless a look asks for it; jundea, legend, whang and paladin do.
    /// </summary>
    public bool Badge { get; init; }
}

/// <summary>
/// Holds no state that changes, so a look depends only on the tier passed in, and repeated calls
/// for one tier give separate but equal records.
/// </summary>
static class CostumeLooks
{
    /// <summary>
    /// Keeps the table's lines short enough to compare; it adds nothing to what Color.Hex does with
    /// the text.
    /// </summary>
    static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// All four components are zero, alpha included, so this is full transparency and not black.
    /// Only hellFire uses it, for Hair: its FlameHair headgear supplies the visible hair in
    /// HatColour, and an ordinary hair colour would put the default brown or another shade beside
    /// the flames.
    /// </summary>
    static readonly Color NoColour = new(0, 0, 0, 0);

    /// <summary>
    /// Arguments run hat, hat colour, outfit, armour, trim, cloth, back piece, back colour. The
    /// three colours in the middle share a type, so swapping two compiles and only shows in the
    /// picture. For robinHood the result is a #3E8E41 hood, a tunic with leather, #2E6B30 and
    /// #4FAE52, a leather quiver and #6B5A3A trousers, with default skin, hair, boots and gloves.
    /// The last arm catches unlisted values, so the compiler gives no warning when a new tier lacks
    /// a look; the exception appears at run time, on the first request for it.
    /// </summary>
    public static CostumeLook For(EquipData.EquipType tier) => tier switch
    {
        EquipData.EquipType.nomal => new(Headgear.Tuft, H("#6B3E26"), Outfit.Tunic, Palette.Leather, H("#E9D9B0"), H("#5FA8D3"), BackPiece.Sash, Palette.Cherry),
        EquipData.EquipType.knight => new(Headgear.Helmet, Palette.Steel, Outfit.Armour, Palette.Steel, Palette.Gold, Palette.Leather, BackPiece.Cape, Palette.Cherry) { Gloves = Palette.Steel },
        EquipData.EquipType.babyDevil => new(Headgear.Horns, H("#FF5A5A"), Outfit.Round, Palette.Night, H("#3A2140"), H("#C2334D"), BackPiece.Tail, H("#C2334D")) { Hair = H("#3A2140"), Trousers = H("#3A2140") },
        EquipData.EquipType.rabbit => new(Headgear.BunnyEars, H("#FFF4F8"), Outfit.Round, Palette.Rose, H("#FFC9DF"), H("#FFF4F8"), BackPiece.Tail, H("#FFF4F8")) { Hair = H("#F6E7D8"), Trousers = H("#FFF4F8"), Boots = Palette.Rose, Gloves = H("#FFF4F8") },
        EquipData.EquipType.robinHood => new(Headgear.Hood, H("#3E8E41"), Outfit.Tunic, Palette.Leather, H("#2E6B30"), H("#4FAE52"), BackPiece.Quiver, Palette.Leather) { Trousers = H("#6B5A3A") },
        EquipData.EquipType.rocker => new(Headgear.Mohawk, H("#FF3FA4"), Outfit.Suit, H("#D0D4DA"), H("#24202A"), H("#34303A"), BackPiece.Sash, H("#24202A")) { Hair = H("#FF3FA4"), Trousers = H("#24202A"), Gloves = H("#24202A") },
        EquipData.EquipType.chef => new(Headgear.ChefHat, Color.white, Outfit.Apron, Palette.Cherry, H("#F4F4F4"), H("#E8E8EE"), BackPiece.Sash, Palette.Cherry) { Trousers = H("#3B3B4A"), Gloves = Palette.Skin },
        EquipData.EquipType.chosun => new(Headgear.WideHat, H("#2A2530"), Outfit.Robe, H("#5A7FC4"), H("#F2ECDF"), H("#F6F1E4"), BackPiece.Sash, H("#5A7FC4")) { Hair = H("#2A2530"), Trousers = H("#F6F1E4"), Boots = H("#3A3440"), Gloves = Palette.Skin },
        EquipData.EquipType.gunbari => new(Headgear.Cap, H("#2F3A24"), Outfit.Tunic, H("#4A5630"), H("#3A4426"), H("#6B7A45"), BackPiece.Pack, H("#5A6638")) { Trousers = H("#4A5630"), Boots = H("#2A2A2A") },
        EquipData.EquipType.indian => new(Headgear.Feathers, H("#F2A93B"), Outfit.Tunic, H("#B5673A"), H("#3FA7A0"), H("#D9A066"), BackPiece.Quiver, H("#8A4E2C")) { Hair = H("#1F1A22"), Trousers = H("#B5673A") },
        EquipData.EquipType.jundea => new(Headgear.Cap, H("#4E6B3A"), Outfit.Suit, Palette.Gold, H("#D8D0B0"), H("#56703F"), BackPiece.Sash, H("#56703F")) { Trousers = H("#56703F"), Boots = H("#2A2420"), Badge = true },
        EquipData.EquipType.legendMistake1 => new(Headgear.Headband, H("#FFFFFF"), Outfit.Tunic, H("#8B8B8B"), H("#CFCFCF"), H("#A7A3B5"), BackPiece.Sash, H("#8B8B8B")),
        EquipData.EquipType.legendMistake2 => new(Headgear.Headband, H("#3FA9F5"), Outfit.Tunic, H("#6B4FA3"), H("#FFC53D"), H("#8E6CCB"), BackPiece.Scarf, H("#3FA9F5")),
        EquipData.EquipType.legend => new(Headgear.Circlet, Palette.Gold, Outfit.Armour, H("#F2F2FA"), Palette.Gold, H("#3FA9F5"), BackPiece.Cape, H("#2B6FD6")) { Gloves = H("#F2F2FA"), Badge = true },
        EquipData.EquipType.magicGirl => new(Headgear.PointyHat, H("#9B5CE6"), Outfit.Robe, Palette.Gold, H("#FF9ED2"), H("#B987F2"), BackPiece.Cape, H("#FF9ED2")) { Hair = H("#FFD27A"), Trousers = H("#FFF0FA"), Boots = H("#9B5CE6"), Gloves = Color.white },
        EquipData.EquipType.ogong => new(Headgear.Circlet, Palette.Gold, Outfit.Robe, Palette.Cherry, Palette.Gold, H("#F28C28"), BackPiece.Tail, H("#B87333")) { Hair = H("#B87333"), Trousers = H("#C0392B") },
        EquipData.EquipType.poseidon => new(Headgear.Crown, H("#2EC4B6"), Outfit.Robe, Palette.Gold, H("#2EC4B6"), H("#E8F7F5"), BackPiece.Cape, H("#1B8A9E")) { Hair = H("#E8F0F2"), Trousers = H("#1B8A9E"), Gloves = Palette.Skin },
        EquipData.EquipType.samurai => new(Headgear.Kabuto, H("#B3262E"), Outfit.Armour, H("#B3262E"), Palette.Gold, H("#2A2530"), BackPiece.Sash, H("#2A2530")) { Trousers = H("#2A2530"), Gloves = H("#2A2530") },
        EquipData.EquipType.sick => new(Headgear.Headband, H("#BFE3FF"), Outfit.Round, H("#8FB8DE"), H("#E9F3FF"), H("#A9CDEE"), BackPiece.Sash, H("#8FB8DE")) { Skin = H("#F6E3C9"), Trousers = H("#A9CDEE"), Boots = H("#E9F3FF") },
        EquipData.EquipType.sluger => new(Headgear.Cap, H("#1F4FA8"), Outfit.Tunic, H("#1F4FA8"), Palette.Cherry, Color.white, BackPiece.Sash, H("#1F4FA8")) { Trousers = Color.white, Boots = H("#1F4FA8") },
        EquipData.EquipType.spartan => new(Headgear.CrestHelmet, H("#D8A94A"), Outfit.Armour, H("#D8A94A"), Palette.Cherry, H("#7A2E22"), BackPiece.Cape, H("#B3262E")) { Trousers = Palette.Skin, Boots = Palette.Leather, Gloves = Palette.Skin },
        EquipData.EquipType.baby => new(Headgear.Bonnet, H("#BEE6FF"), Outfit.Round, H("#BEE6FF"), Color.white, H("#D9F0FF"), BackPiece.Sash, H("#FFE08A")) { Hair = H("#F2C98A"), Trousers = H("#D9F0FF"), Boots = H("#FFE08A"), Gloves = Palette.Skin },
        EquipData.EquipType.cat => new(Headgear.CatEars, H("#F29D38"), Outfit.Round, H("#F29D38"), H("#FFF1DE"), H("#F7B86A"), BackPiece.Tail, H("#F29D38")) { Hair = H("#F29D38"), Trousers = H("#F7B86A"), Boots = H("#FFF1DE"), Gloves = H("#FFF1DE") },
        EquipData.EquipType.cleaner => new(Headgear.Headscarf, H("#3FA9F5"), Outfit.Apron, H("#3FA9F5"), H("#FFE066"), H("#8ACB88"), BackPiece.Sash, H("#3FA9F5")) { Boots = H("#FFE066"), Gloves = H("#FFE066") },
        EquipData.EquipType.worker => new(Headgear.HardHat, H("#FFC21A"), Outfit.Apron, H("#FF8A1F"), H("#3D6FB0"), H("#3D6FB0"), BackPiece.Pack, H("#FF8A1F")) { Trousers = H("#3D6FB0"), Boots = H("#5A3A22") },
        EquipData.EquipType.prince => new(Headgear.Crown, Palette.Gold, Outfit.Suit, Palette.Gold, Palette.Gold, H("#2E5CB8"), BackPiece.Cape, Palette.Cherry) { Hair = H("#F2C94C"), Trousers = Color.white, Boots = H("#2E5CB8"), Gloves = Color.white },
        EquipData.EquipType.whang => new(Headgear.Crown, H("#2A2530"), Outfit.Robe, Palette.Gold, Palette.Gold, H("#D7352B"), BackPiece.Sash, Palette.Gold) { Hair = H("#1F1A22"), Trousers = H("#D7352B"), Badge = true },
        EquipData.EquipType.blueDragon => new(Headgear.DragonHelmet, H("#2F7FE0"), Outfit.Armour, H("#2F7FE0"), H("#BFE3FF"), H("#1D4E9E"), BackPiece.Tail, H("#2F7FE0")) { Trousers = H("#1D4E9E"), Gloves = H("#2F7FE0") },
        EquipData.EquipType.primitive => new(Headgear.SpikyHair, H("#5A3A22"), Outfit.Round, H("#C9A066"), H("#8A5A2E"), H("#D9A95E"), BackPiece.Sash, H("#C9A066")) { Hair = H("#5A3A22"), Trousers = Palette.Skin, Boots = H("#8A5A2E"), Gloves = Palette.Skin },
        EquipData.EquipType.raper => new(Headgear.Cap, H("#F2F2F2"), Outfit.Suit, Palette.Gold, H("#FF3B3B"), H("#26232D"), BackPiece.Sash, Palette.Gold) { Trousers = H("#3A66C4"), Boots = Color.white, Gloves = H("#26232D") },
        EquipData.EquipType.redDragon => new(Headgear.DragonHelmet, H("#E0382F"), Outfit.Armour, H("#E0382F"), H("#FFD07A"), H("#8E1F1A"), BackPiece.Tail, H("#E0382F")) { Trousers = H("#8E1F1A"), Gloves = H("#E0382F") },
        EquipData.EquipType.savage => new(Headgear.Feathers, H("#E8E0C8"), Outfit.Round, H("#6B4A2E"), H("#E8E0C8"), H("#8A6A3E"), BackPiece.Tail, H("#5A4A3A")) { Skin = H("#D9A47A"), Hair = H("#1F1A22"), Trousers = H("#6B4A2E"), Gloves = H("#D9A47A") },
        EquipData.EquipType.goldDragon => new(Headgear.DragonHelmet, Palette.Gold, Outfit.Armour, Palette.Gold, Color.white, H("#B8860B"), BackPiece.Cape, H("#B8860B")) { Trousers = H("#8A6A1E"), Gloves = Palette.Gold },
        EquipData.EquipType.darknight => new(Headgear.Helmet, H("#3A3448"), Outfit.Armour, H("#3A3448"), H("#9B5CE6"), H("#1F1A26"), BackPiece.Cape, H("#4B1F5E")) { Trousers = H("#1F1A26"), Boots = H("#2A2532"), Gloves = H("#3A3448") },
        EquipData.EquipType.jedai => new(Headgear.Hood, H("#8A6A4A"), Outfit.Robe, H("#5A3E2A"), H("#D9C4A0"), H("#E8D9BC"), BackPiece.Cape, H("#8A6A4A")) { Trousers = H("#D9C4A0"), Boots = H("#5A3E2A") },
        EquipData.EquipType.kingsman => new(Headgear.Tuft, H("#2A2028"), Outfit.Suit, H("#3A2E4A"), Color.white, H("#2F3550"), BackPiece.Sash, H("#2F3550")) { Hair = H("#2A2028"), Trousers = H("#2F3550"), Boots = H("#1A1A1A"), Gloves = H("#1A1A1A") },
        EquipData.EquipType.archangel => new(Headgear.Halo, H("#FFE680"), Outfit.Robe, Palette.Gold, H("#FFE680"), Color.white, BackPiece.Cape, H("#EAF4FF")) { Hair = H("#FFE9A8"), Trousers = Color.white, Boots = Palette.Gold, Gloves = Color.white },
        EquipData.EquipType.evil => new(Headgear.Horns, H("#3A1E2A"), Outfit.Armour, H("#5E1E2E"), H("#FF4A3D"), H("#2A1420"), BackPiece.Cape, H("#2A1420")) { Skin = H("#C8A0B8"), Hair = H("#1A0E14"), Trousers = H("#2A1420"), Gloves = H("#5E1E2E") },
        EquipData.EquipType.awakening => new(Headgear.SpikyHair, H("#FFE14D"), Outfit.Tunic, H("#3A4A9E"), H("#FFE14D"), H("#FF8A1F"), BackPiece.Sash, H("#3A4A9E")) { Hair = H("#FFE14D"), Trousers = H("#3A4A9E"), Boots = H("#3A4A9E") },
        EquipData.EquipType.mecaHero => new(Headgear.RobotHelmet, H("#E8E8F0"), Outfit.Armour, H("#E8E8F0"), H("#FF3B3B"), H("#3FA9F5"), BackPiece.Pack, H("#9AA6B8")) { Trousers = H("#3A4A6B"), Boots = H("#FF3B3B"), Gloves = H("#E8E8F0") },
        EquipData.EquipType.darkWarrior => new(Headgear.Horns, H("#2A2532"), Outfit.Armour, H("#2A2532"), H("#E0382F"), H("#1A1620"), BackPiece.Scarf, H("#8E1F1A")) { Trousers = H("#1A1620"), Boots = H("#2A2532"), Gloves = H("#2A2532") },
        EquipData.EquipType.blueKnight => new(Headgear.CrestHelmet, H("#5B8DEF"), Outfit.Armour, H("#7FA8F5"), H("#E8F0FF"), H("#2E4FA8"), BackPiece.Cape, H("#2E4FA8")) { Gloves = H("#7FA8F5"), Boots = H("#2E4FA8") },
        EquipData.EquipType.superJelly => new(Headgear.Ribbon, H("#FF5FA2"), Outfit.Round, H("#6BCB3D"), H("#FFF05A"), H("#7FE0C0"), BackPiece.Sash, H("#FF5FA2")) { Hair = H("#7FE0C0"), Trousers = H("#FFB3D1"), Boots = H("#6BCB3D") },
        EquipData.EquipType.heavenly => new(Headgear.Laurel, H("#7DC95E"), Outfit.Robe, Palette.Gold, H("#9FD6FF"), H("#F4FAFF"), BackPiece.Scarf, H("#9FD6FF")) { Hair = H("#FFF0C0"), Trousers = H("#F4FAFF"), Boots = Palette.Gold, Gloves = Palette.Skin },
        EquipData.EquipType.ancient => new(Headgear.Pharaoh, H("#2E6FD6"), Outfit.Robe, Palette.Gold, H("#2E6FD6"), H("#F4E8C8"), BackPiece.Sash, Palette.Gold) { Skin = H("#E8B88A"), Hair = H("#1F1A22"), Trousers = H("#F4E8C8"), Boots = Palette.Gold, Gloves = Palette.Gold },
        EquipData.EquipType.futureFighter => new(Headgear.Visor, H("#39E6F0"), Outfit.Armour, H("#DDE6F2"), H("#39E6F0"), H("#2A3550"), BackPiece.Pack, H("#5A6A88")) { Trousers = H("#2A3550"), Boots = H("#39E6F0"), Gloves = H("#2A3550") },
        EquipData.EquipType.paladin => new(Headgear.WingedHelmet, H("#F2F2FA"), Outfit.Armour, H("#F2F2FA"), Palette.Gold, H("#3F7FD6"), BackPiece.Sash, H("#3F7FD6")) { Gloves = H("#F2F2FA"), Boots = Palette.Gold, Badge = true },
        EquipData.EquipType.mysteriousThief => new(Headgear.TopHat, H("#26232D"), Outfit.Suit, H("#26232D"), H("#F4F4F4"), H("#F4F4F4"), BackPiece.Sash, H("#26232D")) { Hair = H("#8A6A4A"), Trousers = H("#26232D"), Boots = H("#26232D"), Gloves = Color.white },
        EquipData.EquipType.hellFire => new(Headgear.FlameHair, H("#FF6A1F"), Outfit.Armour, H("#3A2222"), H("#FF6A1F"), H("#1F1414"), BackPiece.Sash, H("#FF6A1F")) { Skin = H("#B8A0A0"), Hair = NoColour, Trousers = H("#1F1414"), Boots = H("#3A2222"), Gloves = H("#3A2222") },
        EquipData.EquipType.vampire => new(Headgear.Tuft, H("#1A1420"), Outfit.Suit, H("#B3262E"), H("#F4F4F4"), H("#1A1420"), BackPiece.Cape, H("#B3262E")) { Skin = H("#EDE4F2"), Hair = H("#1A1420"), Trousers = H("#1A1420"), Boots = H("#1A1420"), Gloves = Color.white },
        EquipData.EquipType.cyborg => new(Headgear.Visor, H("#FF3B3B"), Outfit.Armour, H("#8C96A8"), H("#FF3B3B"), H("#4A5468"), BackPiece.Pack, H("#6A7488")) { Trousers = H("#4A5468"), Boots = H("#6A7488"), Gloves = H("#8C96A8") },
        _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "No look for this costume tier."),
    };
}
