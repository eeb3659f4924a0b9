/*
 * Builds the records that describe each background theme, which the scenery painters then turn
 * into pictures. Normal picks a place and a round from the theme index, copies that place's
 * daytime look or its variant, varies sizes, hue and seed, then repaints it for the round's time
 * of day through At, or through InCave for the cave. Alien, Tournament and Extreme hand out
 * finished looks that skip those steps. Places is built once, when the static fields initialise
 * from top to bottom, and is only read afterwards. The records have init-only properties, so each
 * step returns a changed copy and the shared places stay as they were built.
 */
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The looks of every background theme. The hundred normal themes walk through sixteen places,
/// one per ten-stage block, and come back to each at another time of day, weather or season, so
/// neighbouring blocks never look alike and no two blocks are the same.
/// </summary>
static class BackgroundThemes
{
    /// <summary>
    /// The exclusive upper limits of the two index methods. NormalCount is tied to the tables
    /// below: with 16 places, indices 0 to 99 give rounds 0 to 6, so Rounds and RoundHue need seven
    /// entries. The last round is partial: indices 96 to 99 reach just the first four places. A
    /// count above 112 would read past both tables. AlienCount has to match the length of Aliens.
    /// </summary>
    public const int NormalCount = 100, AlienCount = 8;

    /// <summary>
    /// Storm stands beside the times of day because a round has exactly one of these values. At and
    /// InCave both treat Day as their fallback case and return the look unchanged, so a value added
    /// here without a case there would look like Day.
    /// </summary>
    enum Time { Day, Dusk, Night, Dawn, Storm }

    // The time each round through the places shows; later rounds repeat a time with shifted colours.
    static readonly Time[] Rounds = [Time.Day, Time.Dusk, Time.Night, Time.Dawn, Time.Storm, Time.Day, Time.Night];
    /// <summary>
    /// Degrees of hue turn, read with the same round number as Rounds, so the two arrays must stay
    /// the same length. Zero skips the turn. Round 5 is the second Day and turns by 26; round 6 is
    /// the second Night and turns by -22. Round 6 starts from the same daytime look as round 2, so
    /// the turn is what gives its layers other colours.
    /// </summary>
    static readonly float[] RoundHue = [0, 0, 0, 0, 0, 26, -22];

    /// <summary>A place: its daytime look, a variant for alternate rounds, and its weather.</summary>
    sealed record Place(BackgroundLook Look, BackgroundLook Alt, BackgroundWeather Weather, BackgroundWeather AtNight, bool WeatherFixed = false, bool Cave = false);

    /// <summary>
    /// The position in this array is the place number that Normal takes from the index, so
    /// reordering it changes which theme each index gives. BuildPlaces runs during static
    /// initialisation, before Aliens, Tournament and Extreme have their values, so it must not read
    /// them; they would still be null.
    /// </summary>
    static readonly Place[] Places = BuildPlaces();

    /// <summary>
    /// Returns a new record on each call, but the result depends on the index alone, so the same
    /// index gives an equal look. Index 37, for example, is place 5 (swamp) in round 2: the daytime
    /// look, no hue turn, Night colours, Shine for weather and the name "swamp_2".
    /// </summary>
    public static BackgroundLook Normal(int index)
    {
        // The range is checked first because a negative index would give a negative remainder and
        // fail later as an array error, and because index 112 or above would run off the end of
        // Rounds.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, NormalCount);
        // The remainder chooses the place and the quotient below chooses the round, so consecutive
        // indices step through the places and index + 16 returns to the same place one round
        // later. Index 16 is the meadow again, now at Dusk.
        var place = Places[index % Places.Length];
        // Dividing by the array's length keeps the rounds in step if places are added. Removing
        // places raises the highest round: with 14 places index 99 would give round 7, which
        // Rounds and RoundHue do not have.
        var round = index / Places.Length;
        // Even rounds (Day, Dusk, Night and so on counted from 0) use the main look and odd rounds
        // the variant. The second Day falls on round 5, so it shows the variant, while the first
        // Day, round 0, shows the main look.
        var basis = round % 2 == 0 ? place.Look : place.Alt;
        // Seeded from the index, so a theme gets the same variation every time it is built. The
        // draws below are taken in order, land height first and then wall density; adding or
        // swapping a draw before them would change these values for the existing themes.
        var rng = new Random(index * 7919 + 101);
        // The draws lie from 0 up to but not including 1, so land height moves by at most 0.15 and
        // wall density by at most 0.2 either way. The clamps keep the 0 to 1 range the look
        // promises: the jungle's density of 0.9 could otherwise reach nearly 1.1. The round number
        // in the name sets apart rounds that share a basis, such as "meadow_0" and "meadow_2", and
        // so the sprite names made from it.
        var look = basis with
        {
            Name = $"{basis.Name}_{round}",
            Seed = index * 7919 + 17,
            LandHeight = Math.Clamp(basis.LandHeight + (float)(rng.NextDouble() - 0.5) * 0.3f, 0, 1),
            WallDensity = Math.Clamp(basis.WallDensity + (float)(rng.NextDouble() - 0.5) * 0.4f, 0, 1),
        };
        // The hue turns before the time of day is applied, so it affects just the place's own
        // colours. Done afterwards, it would also turn the dusk or night tint mixed into the
        // layers and pull them away from the sky colours that At sets. The sky itself is left
        // alone here.
        if (RoundHue[round] != 0) look = Shift(look, RoundHue[round]);
        var time = Rounds[round];
        // A cave must not go through At, whose cases other than Day replace the sky feature with a
        // sun, a moon or nothing and would remove the cave ceiling.
        look = place.Cave ? InCave(look, time) : At(look, time);
        // A fixed weather wins over the time, so the snow place still has Snow in a storm round.
        // Otherwise Storm ignores both of the place's weathers: index 64 gets Rain and 65 gets
        // Thunder. Since there are 16 places, an index is even exactly when its place number is,
        // so the split follows the order of Places. Day, Dusk and Dawn share the place's ordinary
        // weather.
        var weather = place.WeatherFixed ? place.Weather : time switch
        {
            Time.Storm => index % 2 == 0 ? BackgroundWeather.Rain : BackgroundWeather.Thunder,
            Time.Night => place.AtNight,
            _ => place.Weather,
        };
        // Weather is set last because the places' looks leave it at its default; their weather is
        // kept in Place.
        return look with { Weather = weather };
    }

    /// <summary>
    /// Repaints an open-air look in two steps: the layers are tinted by Toward or Grey, then the
    /// sky, feature, clouds and light are set. Sky colours are replaced, so a place's own sky shows
    /// only in Day rounds, while LightColor is multiplied so a place keeps its own cast. Night
    /// halves the cloud cover, 0.8 becoming 0.4 for the sky isles, and turns Glowing on; Storm
    /// forces full cloud and removes the feature. LandAccent is untouched throughout, so snow caps
    /// and lava keep their colour.
    /// </summary>
    static BackgroundLook At(BackgroundLook d, Time time) => time switch
    {
        Time.Dusk => Toward(d, Color.Hex("#9A5A8A"), 0.34f, 0.2f, 0.1f) with
        {
            SkyTop = Color.Hex("#4A3A88"), SkyHorizon = Color.Hex("#FFA070"), Feature = SkyFeature.Sun, FeatureColor = Color.Hex("#FF9A50"),
            FeatureHeight = 0.85f, CloudColor = Color.Hex("#FFC4A8"), Stars = 0.15f, LightColor = d.LightColor * new Color(1, 0.9f, 0.82f),
        },
        Time.Night => Toward(d, Color.Hex("#1E2A55"), 0.55f, 0.48f, 0.38f) with
        {
            SkyTop = Color.Hex("#0F1533"), SkyHorizon = Color.Hex("#34457E"), Feature = SkyFeature.Moon, FeatureColor = Color.Hex("#FFF3C8"),
            FeatureHeight = 0.2f, Stars = 1, Clouds = d.Clouds * 0.5f, CloudColor = Color.Hex("#56648F"), Glowing = true,
            LightColor = d.LightColor * new Color(0.84f, 0.88f, 1),
        },
        Time.Dawn => Toward(d, Color.Hex("#FFC2B4"), 0.22f, 0.12f, 0.06f) with
        {
            SkyTop = Color.Hex("#7FB6EE"), SkyHorizon = Color.Hex("#FFD8C8"), Feature = SkyFeature.Sun, FeatureColor = Color.Hex("#FFE7A0"),
            FeatureHeight = 0.7f, CloudColor = Color.Hex("#FFE8E8"), LightColor = d.LightColor * new Color(1, 0.96f, 0.94f),
        },
        Time.Storm => Grey(d, 0.4f) with
        {
            SkyTop = Color.Hex("#4C5570"), SkyHorizon = Color.Hex("#9AA2B4"), Feature = SkyFeature.None, Clouds = 1,
            CloudColor = Color.Hex("#B4BACA"), LightColor = d.LightColor * new Color(0.86f, 0.89f, 0.94f),
        },
        _ => d,
    };

    // Underground the time of day shows as the colour of the crystals' light.
    static BackgroundLook InCave(BackgroundLook d, Time time) => time switch
    {
        Time.Dusk => Shift(d, 60, sky: true) with { LightColor = d.LightColor * new Color(1, 0.92f, 0.95f) },
        Time.Night => Shift(d, -45, sky: true) with { LightColor = d.LightColor * new Color(0.88f, 0.9f, 1) },
        Time.Dawn => Shift(d, 140, sky: true),
        Time.Storm => Shift(d, -110, sky: true),
        _ => d,
    };

    /// <summary>Colours of each layer leaned towards the time's light, far layers most.</summary>
    static BackgroundLook Toward(BackgroundLook d, Color c, float far, float mid, float near) => d with
    {
        LandColor = Color.Lerp(d.LandColor, c, far),
        WallColor = Color.Lerp(d.WallColor, c, mid),
        WallTrim = Color.Lerp(d.WallTrim, c, mid),
        FenceColor = Color.Lerp(d.FenceColor, c, near),
        FenceAccent = Color.Lerp(d.FenceAccent, c, near * 0.5f),
        GroundColor = Color.Lerp(d.GroundColor, c, near),
        GroundTop = Color.Lerp(d.GroundTop, c, near),
        PathColor = Color.Lerp(d.PathColor, c, near),
    };

    /// <summary>
    /// The storm's counterpart to Toward. It has one strength for all layers instead of fading with
    /// distance, and the fence accent gets the full amount, where Toward gives it half the near
    /// weight.
    /// </summary>
    static BackgroundLook Grey(BackgroundLook d, float amount)
    {
        // Greys first and then darkens by a fixed 0.1, so a layer is darkened even when the amount
        // is 0.
        Color G(Color c) => Tints.Grey(c, amount).Darker(0.1f);
        // LandAccent, the sky and the light are not in this list and come through as they were; At
        // sets the sky and light itself right after.
        return d with
        {
            LandColor = G(d.LandColor), WallColor = G(d.WallColor), WallTrim = G(d.WallTrim), FenceColor = G(d.FenceColor),
            FenceAccent = G(d.FenceAccent), GroundColor = G(d.GroundColor), GroundTop = G(d.GroundTop), PathColor = G(d.PathColor),
        };
    }

    /// <summary>
    /// Turns the hue of the layer colours, and of the sky too when asked. Normal leaves the sky out
    /// because At supplies it for most times; InCave asks for it because nothing else recolours a
    /// cave's sky. CloudColor and LightColor are not turned in either case.
    /// </summary>
    static BackgroundLook Shift(BackgroundLook d, float degrees, bool sky = false)
    {
        // Captures the angle, so all the colours turn by the same amount and the differences in
        // hue between the layers are kept.
        Color H(Color c) => Tints.Hue(c, degrees);
        // LandAccent is included here, unlike in Toward and Grey, so the glowing tips of the
        // cave's spires change along with its crystals.
        var shifted = d with
        {
            LandColor = H(d.LandColor), LandAccent = H(d.LandAccent), WallColor = H(d.WallColor), WallTrim = H(d.WallTrim),
            FenceColor = H(d.FenceColor), FenceAccent = H(d.FenceAccent), GroundColor = H(d.GroundColor), GroundTop = H(d.GroundTop), PathColor = H(d.PathColor),
        };
        // The sky colours are read from the look passed in, which is equivalent to reading them
        // from the shifted copy because the step above does not change them. FeatureColor goes
        // with the sky since it colours what hangs there.
        return sky ? shifted with { SkyTop = H(d.SkyTop), SkyHorizon = H(d.SkyHorizon), FeatureColor = H(d.FeatureColor) } : shifted;
    }

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Writes each place as a change to a common daytime look, then pairs it with a variant made
    /// the same way from the place itself. A value that a variant does not name therefore follows
    /// its place when that is edited, and a value a place does not name follows the common look or
    /// the record's defaults.
    /// </summary>
    static Place[] BuildPlaces()
    {
        // The shared starting point, never returned itself. Name is a required property, so it
        // must be given here, and every place below sets its own. Anything not listed has the
        // record's default, such as white light, no stars and a land height and wall density of
        // 0.5.
        var day = new BackgroundLook { Name = "", SkyTop = C("#4FB8F7"), SkyHorizon = C("#CDEFFF"), Feature = SkyFeature.Sun, FeatureColor = C("#FFE36B"), FeatureHeight = 0.25f, Clouds = 0.5f };
        // The one place that sets no sky colours, so editing the sky of the common look above
        // changes the meadow and no other place.
        var meadow = day with
        {
            Name = "meadow", Land = LandForm.Hills, LandColor = C("#86D06A"), LandHeight = 0.4f,
            Wall = WallForm.RoundTrees, WallColor = C("#4DB34A"), WallTrim = C("#9A6234"), WallDensity = 0.4f,
            Fence = FenceForm.Pickets, FenceColor = C("#F0D9AE"), FenceAccent = C("#FF8EB0"),
            Ground = GroundForm.Grass, GroundColor = C("#6DBF45"), GroundTop = C("#8EE05A"), PathColor = C("#DDB07A"),
        };
        var forest = day with
        {
            Name = "forest", SkyTop = C("#5AB0E8"), SkyHorizon = C("#D4F0E8"), Land = LandForm.Mountains, LandColor = C("#6FA88A"), LandHeight = 0.6f,
            Wall = WallForm.Pines, WallColor = C("#2E8A55"), WallTrim = C("#7A4A2A"), WallDensity = 0.7f,
            Fence = FenceForm.Hedge, FenceColor = C("#3E9E48"), FenceAccent = C("#FFE066"),
            Ground = GroundForm.Grass, GroundColor = C("#4FA843"), GroundTop = C("#6FC650"), PathColor = C("#B98A55"),
        };
        // Gives no LandHeight, so it starts from the default 0.5 and Normal moves it to between
        // 0.35 and 0.65.
        var seaside = day with
        {
            Name = "seaside", SkyTop = C("#3FA9F5"), SkyHorizon = C("#D8F4FF"), Land = LandForm.Sea, LandColor = C("#2E95E0"),
            Wall = WallForm.Palms, WallColor = C("#4FBF5E"), WallTrim = C("#C4925A"), WallDensity = 0.4f,
            Fence = FenceForm.Rope, FenceColor = C("#A8643A"), FenceAccent = C("#F1DDB0"),
            Ground = GroundForm.Sand, GroundColor = C("#F0D095"), GroundTop = C("#FFE6B0"), PathColor = C("#E2BC84"),
        };
        var blossom = day with
        {
            Name = "blossom", SkyTop = C("#8BC8F2"), SkyHorizon = C("#FFE8F0"), Land = LandForm.Mountains, LandColor = C("#A9B8E0"), LandAccent = C("#FFFFFF"), LandHeight = 0.7f,
            Wall = WallForm.RoundTrees, WallColor = C("#FFA3CB"), WallTrim = C("#8A5A4A"), WallDensity = 0.5f,
            Fence = FenceForm.StoneWall, FenceColor = C("#C9C2B5"), FenceAccent = C("#7CC86A"),
            Ground = GroundForm.Grass, GroundColor = C("#86CF66"), GroundTop = C("#B0E88A"), PathColor = C("#E8D2B0"),
        };
        // Near the top of both ranges. A land height of 0.85 can rise almost to 1, and a density
        // of 0.9 is cut to 1 whenever its draw adds more than 0.1.
        var jungle = day with
        {
            Name = "jungle", SkyTop = C("#45B5D8"), SkyHorizon = C("#D9F7D0"), Land = LandForm.Hills, LandColor = C("#4E9E62"), LandHeight = 0.85f,
            Wall = WallForm.Palms, WallColor = C("#2FA050"), WallTrim = C("#8A6A3A"), WallDensity = 0.9f,
            Fence = FenceForm.Ferns, FenceColor = C("#36B04E"), FenceAccent = C("#FF6A4D"),
            Ground = GroundForm.Grass, GroundColor = C("#3E9A3A"), GroundTop = C("#5FC24A"), PathColor = C("#A0704A"), Clouds = 0.7f,
        };
        // Its faint green light is kept at other times of day, because At multiplies the time's
        // light into it instead of replacing it.
        var swamp = day with
        {
            Name = "swamp", SkyTop = C("#7FA8A0"), SkyHorizon = C("#D5E2C0"), FeatureColor = C("#F4F0C0"), Clouds = 0.8f, CloudColor = C("#E4EADC"),
            Land = LandForm.Hills, LandColor = C("#7E9A72"), LandHeight = 0.25f,
            Wall = WallForm.DeadTrees, WallColor = C("#7B9A4A"), WallTrim = C("#6A5444"), WallDensity = 0.5f,
            Fence = FenceForm.Reeds, FenceColor = C("#7D9A45"), FenceAccent = C("#8A5A3A"),
            Ground = GroundForm.Mud, GroundColor = C("#6E6A40"), GroundTop = C("#7F9445"), PathColor = C("#9A7A52"), LightColor = new Color(0.95f, 1, 0.9f),
        };
        var mushroom = day with
        {
            Name = "mushroom", SkyTop = C("#B08AE0"), SkyHorizon = C("#FFE0F0"), FeatureColor = C("#FFF0A0"),
            Land = LandForm.Hills, LandColor = C("#B892D8"), LandHeight = 0.5f,
            Wall = WallForm.Mushrooms, WallColor = C("#E8413C"), WallTrim = C("#F4ECD8"), WallDensity = 0.55f,
            Fence = FenceForm.MushroomClump, FenceColor = C("#FF9A3D"), FenceAccent = C("#B57CF0"),
            Ground = GroundForm.Grass, GroundColor = C("#78C46A"), GroundTop = C("#A0E07A"), PathColor = C("#D9B48A"),
        };
        var autumn = day with
        {
            Name = "autumn", SkyTop = C("#6AAEE0"), SkyHorizon = C("#FFE9C8"), Land = LandForm.Hills, LandColor = C("#D8A060"), LandHeight = 0.45f,
            Wall = WallForm.RoundTrees, WallColor = C("#F0862E"), WallTrim = C("#7A4A2A"), WallDensity = 0.6f,
            Fence = FenceForm.Pickets, FenceColor = C("#B8733F"), FenceAccent = C("#E8413C"),
            Ground = GroundForm.Grass, GroundColor = C("#C2A048"), GroundTop = C("#D9B452"), PathColor = C("#B07A4A"), LightColor = new Color(1, 0.97f, 0.92f),
        };
        var canyon = day with
        {
            Name = "canyon", SkyTop = C("#5AA8E8"), SkyHorizon = C("#FFE2C0"), Clouds = 0.3f, Land = LandForm.Mesas, LandColor = C("#D9855C"), LandHeight = 0.6f,
            Wall = WallForm.Rocks, WallColor = C("#C66A40"), WallTrim = C("#A04A30"), WallDensity = 0.4f,
            Fence = FenceForm.Cacti, FenceColor = C("#5EA85A"), FenceAccent = C("#FF7EB6"),
            Ground = GroundForm.Rock, GroundColor = C("#C98A5A"), GroundTop = C("#DCA070"), PathColor = C("#B07045"),
        };
        var desert = day with
        {
            Name = "desert", SkyTop = C("#4AA0E8"), SkyHorizon = C("#FFF0C8"), Clouds = 0.15f, FeatureHeight = 0.15f, Land = LandForm.Dunes, LandColor = C("#F0C27A"),
            Wall = WallForm.Cacti, WallColor = C("#5DAE58"), WallTrim = C("#4A8A45"), WallDensity = 0.3f,
            Fence = FenceForm.Stones, FenceColor = C("#D2A878"), FenceAccent = C("#FF7EB6"),
            Ground = GroundForm.Sand, GroundColor = C("#F2CF86"), GroundTop = C("#FFE2A0"), PathColor = C("#E3B870"), LightColor = new Color(1, 0.98f, 0.92f),
        };
        var ruins = day with
        {
            Name = "ruins", SkyTop = C("#8AB8E0"), SkyHorizon = C("#EDE8DA"), Land = LandForm.Ruins, LandColor = C("#A8A0B8"), LandHeight = 0.6f,
            Wall = WallForm.Columns, WallColor = C("#E0D6C4"), WallTrim = C("#6BAE4A"), WallDensity = 0.5f,
            Fence = FenceForm.StoneWall, FenceColor = C("#B8B0A0"), FenceAccent = C("#6BCB3D"),
            Ground = GroundForm.Flagstones, GroundColor = C("#A89C88"), GroundTop = C("#8EC060"), PathColor = C("#C8BCA8"),
        };
        var town = day with
        {
            Name = "town", SkyTop = C("#5AB8F0"), SkyHorizon = C("#E0F4FF"), Land = LandForm.Skyline, LandColor = C("#9AB0D8"), LandAccent = C("#FFD36B"), LandHeight = 0.5f,
            Wall = WallForm.Houses, WallColor = C("#F4E3C1"), WallTrim = C("#E0533F"), WallDensity = 0.5f,
            Fence = FenceForm.Pickets, FenceColor = C("#F4F0E8"), FenceAccent = C("#FFC53D"),
            Ground = GroundForm.Flagstones, GroundColor = C("#B8A48A"), GroundTop = C("#8ED05A"), PathColor = C("#D0BDA0"),
        };
        // Snowy is inherited by the village variant, so the flag also covers its houses and
        // pickets. No time of day clears it.
        var snow = day with
        {
            Name = "snow", SkyTop = C("#7FC0EE"), SkyHorizon = C("#EAF6FF"), FeatureColor = C("#FFF4C0"), Clouds = 0.6f,
            Land = LandForm.Mountains, LandColor = C("#B8D0EA"), LandAccent = C("#FFFFFF"), LandHeight = 0.75f,
            Wall = WallForm.Pines, WallColor = C("#2F7F6A"), WallTrim = C("#6A4A3A"), WallDensity = 0.6f, Snowy = true,
            Fence = FenceForm.Snowdrift, FenceColor = C("#F4F9FF"), FenceAccent = C("#A0633A"),
            Ground = GroundForm.Snow, GroundColor = C("#E2EDF8"), GroundTop = C("#FFFFFF"), PathColor = C("#C8D8EC"), LightColor = new Color(0.96f, 0.98f, 1),
        };
        // The ceiling here and the Cave flag in the list below belong together. With the feature
        // alone, a Dusk round would go through At and put a sun in the cave.
        var crystal = day with
        {
            Name = "crystal", SkyTop = C("#1C1533"), SkyHorizon = C("#3E2F66"), Feature = SkyFeature.CaveCeiling, FeatureColor = C("#7FF0FF"), Clouds = 0,
            Land = LandForm.Spires, LandColor = C("#5E4E9A"), LandAccent = C("#8FF7FF"), LandHeight = 0.6f, Glowing = true,
            Wall = WallForm.Crystals, WallColor = C("#A070F0"), WallTrim = C("#5E4E9A"), WallDensity = 0.5f,
            Fence = FenceForm.CrystalCluster, FenceColor = C("#5FE0F0"), FenceAccent = C("#FF9AE0"),
            Ground = GroundForm.Crystal, GroundColor = C("#463A66"), GroundTop = C("#5E4E8A"), PathColor = C("#6A5AA0"), LightColor = new Color(0.92f, 0.9f, 1),
        };
        // Lies in the open air, so its dark red sky and low sun appear just in the Day rounds, at
        // indices 14 and 94. In other rounds At replaces them, while the fixed weather keeps the
        // Fire effect going.
        var volcano = day with
        {
            Name = "volcano", SkyTop = C("#3A1E30"), SkyHorizon = C("#E0704A"), FeatureColor = C("#FFB070"), FeatureHeight = 0.75f, Clouds = 0.6f, CloudColor = C("#8A6A70"),
            Land = LandForm.Volcanoes, LandColor = C("#5A3E4E"), LandAccent = C("#FF7A2A"), LandHeight = 0.6f,
            Wall = WallForm.LavaRocks, WallColor = C("#4E3C48"), WallTrim = C("#3E3038"), WallDensity = 0.5f,
            Fence = FenceForm.Basalt, FenceColor = C("#3E3444"), FenceAccent = C("#FF8A3A"),
            Ground = GroundForm.Ash, GroundColor = C("#4C4048"), GroundTop = C("#5E4E58"), PathColor = C("#6E5A60"), LightColor = new Color(1, 0.9f, 0.84f),
        };
        // The name in the look is "skyisles", not the variable's name, and it is the one that ends
        // up in the sprite names.
        var isles = day with
        {
            Name = "skyisles", SkyTop = C("#6FCBFF"), SkyHorizon = C("#FFF4E0"), Clouds = 0.8f, Land = LandForm.Islands, LandColor = C("#A0806A"), LandHeight = 0.5f,
            Wall = WallForm.FloatingIslands, WallColor = C("#7CD66A"), WallTrim = C("#A77A5A"), WallDensity = 0.5f,
            Fence = FenceForm.CloudPuffs, FenceColor = C("#FFFFFF"), FenceAccent = C("#FFB0D0"),
            Ground = GroundForm.Cloud, GroundColor = C("#EEF2FF"), GroundTop = C("#FFFFFF"), PathColor = C("#F8E8FF"),
        };
        const BackgroundWeather none = BackgroundWeather.none, shine = BackgroundWeather.Shine;
        // The order here is the order Normal walks through: entry 0 serves indices 0, 16, 32 and
        // so on. The two weathers are the ordinary one, then the one for Night. Where the weather
        // is fixed the first is used at all times and the second is never read. Storm weather
        // depends on whether an entry's position is even, so inserting an entry changes it for
        // those that follow.
        return
        [
            new(meadow, meadow with { Name = "meadow_hedge", Fence = FenceForm.Hedge, FenceColor = C("#52B848"), FenceAccent = C("#FFF07A"), WallDensity = 0.7f }, none, shine),
            new(forest, forest with { Name = "forest_oaks", Wall = WallForm.RoundTrees, WallColor = C("#3E9A48"), Fence = FenceForm.Stones, FenceColor = C("#B7B2A8") }, none, shine),
            new(seaside, seaside with { Name = "seaside_rocks", Fence = FenceForm.Stones, FenceColor = C("#C8B8A0"), WallDensity = 0.7f }, none, none),
            new(blossom, blossom with { Name = "blossom_hedge", Fence = FenceForm.Hedge, FenceColor = C("#FF9AC4"), FenceAccent = C("#FFFFFF"), Land = LandForm.Hills }, none, shine),
            new(jungle, jungle with { Name = "jungle_canopy", Wall = WallForm.RoundTrees, WallColor = C("#27964A"), Land = LandForm.Mountains, LandAccent = default }, none, shine),
            new(swamp, swamp with { Name = "swamp_toadstools", Fence = FenceForm.MushroomClump, FenceColor = C("#C9B26A"), FenceAccent = C("#9B5CE6") }, BackgroundWeather.Rain, shine),
            new(mushroom, mushroom with { Name = "mushroom_blue", WallColor = C("#3C8CF0"), Fence = FenceForm.Hedge, FenceColor = C("#6AC46A"), FenceAccent = C("#FF7EB6") }, none, shine),
            new(autumn, autumn with { Name = "autumn_wall", Fence = FenceForm.StoneWall, FenceColor = C("#B8AA98"), FenceAccent = C("#E8713C"), WallColor = C("#E85A3A") }, none, none),
            new(canyon, canyon with { Name = "canyon_cacti", Wall = WallForm.Cacti, WallColor = C("#5DAE58"), WallTrim = C("#4A8A45"), Fence = FenceForm.Stones, FenceColor = C("#C98A5A") }, none, none),
            new(desert, desert with { Name = "desert_mesas", Land = LandForm.Mesas, LandColor = C("#E8A86A"), Fence = FenceForm.Cacti, FenceColor = C("#6AB860") }, shine, none),
            new(ruins, ruins with { Name = "ruins_overgrown", Fence = FenceForm.Hedge, FenceColor = C("#5EA848"), FenceAccent = C("#FFFFFF") }, none, shine),
            new(town, town with { Name = "town_hedge", Fence = FenceForm.Hedge, FenceColor = C("#4FAE48"), FenceAccent = C("#FF7EB6"), WallColor = C("#F8D8B0"), WallTrim = C("#4F7FD0") }, none, none),
            new(snow, snow with { Name = "snow_village", Wall = WallForm.Houses, WallColor = C("#E8D0B0"), WallTrim = C("#C04A40"), Fence = FenceForm.Pickets, FenceColor = C("#B8733F") }, BackgroundWeather.Snow, BackgroundWeather.Snow, WeatherFixed: true),
            new(crystal, crystal with { Name = "crystal_deep", WallColor = C("#60D8F0"), FenceColor = C("#C080F8") }, shine, shine, WeatherFixed: true, Cave: true),
            new(volcano, volcano with { Name = "volcano_cinders", Fence = FenceForm.Stones, FenceColor = C("#5A4852") }, BackgroundWeather.Fire, BackgroundWeather.Fire, WeatherFixed: true),
            new(isles, isles with { Name = "skyisles_garden", FenceAccent = C("#FFE066"), WallColor = C("#9BE070") }, shine, shine),
        ];
    }

    /// <summary>
    /// Returns the stored record itself, with no variation by index, time or hue, so what is
    /// written in the table is exactly what the painters get.
    /// </summary>
    public static BackgroundLook Alien(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // Checks against the constant, not the array's length. An entry added to the table cannot
        // be reached until AlienCount is raised, and a raised count without a new entry fails on
        // the array read instead.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, AlienCount);
        return Aliens[index];
    }

    /// <summary>
    /// These looks do not pass through Normal, so each must carry its own Seed, Weather, Stars and
    /// Glowing. What is left out takes the record's default, not the common daytime look:
    /// alien_coral names no LandHeight and gets 0.5, and none of them names a WallDensity.
    /// </summary>
    static readonly BackgroundLook[] Aliens =
    [
        new() { Name = "alien_coral", Seed = 9001, SkyTop = C("#2A0F4A"), SkyHorizon = C("#FF8EC0"), Feature = SkyFeature.RingedPlanet, FeatureColor = C("#7FE0C8"), FeatureHeight = 0.3f, Stars = 0.6f, Clouds = 0.2f, CloudColor = C("#FFC0E0"),
            Land = LandForm.Spires, LandColor = C("#B04A8A"), LandAccent = C("#9FFFE0"), Glowing = true,
            Wall = WallForm.AlienStalks, WallColor = C("#3FD8B0"), WallTrim = C("#2E8A88"), Fence = FenceForm.Tendrils, FenceColor = C("#FF6AA0"), FenceAccent = C("#C8FF70"),
            Ground = GroundForm.Crystal, GroundColor = C("#5A2A6A"), GroundTop = C("#8A3A8A"), PathColor = C("#3FB8A0"), LightColor = new Color(1, 0.92f, 1), Weather = BackgroundWeather.Shine },
        new() { Name = "alien_rust", Seed = 9002, SkyTop = C("#3A0A1A"), SkyHorizon = C("#FFA060"), Feature = SkyFeature.TwinSuns, FeatureColor = C("#FFE08A"), FeatureHeight = 0.45f, Clouds = 0.3f, CloudColor = C("#FFB890"),
            Land = LandForm.Mesas, LandColor = C("#B8402A"), LandHeight = 0.7f, Wall = WallForm.Rocks, WallColor = C("#D0603A"), WallTrim = C("#8A2A20"),
            Fence = FenceForm.CrystalCluster, FenceColor = C("#40E0D0"), FenceAccent = C("#FFFFFF"), Glowing = true,
            Ground = GroundForm.Sand, GroundColor = C("#D86A40"), GroundTop = C("#F08A50"), PathColor = C("#B84A30"), LightColor = new Color(1, 0.9f, 0.85f), Weather = BackgroundWeather.none },
        new() { Name = "alien_jelly", Seed = 9003, SkyTop = C("#12325A"), SkyHorizon = C("#9BE8D8"), Feature = SkyFeature.RingedPlanet, FeatureColor = C("#FFB0E0"), FeatureHeight = 0.2f, Stars = 0.4f, Clouds = 0.5f, CloudColor = C("#D0FFF0"),
            Land = LandForm.Hills, LandColor = C("#D050C0"), LandHeight = 0.6f, Wall = WallForm.Mushrooms, WallColor = C("#40D0F0"), WallTrim = C("#F0A0FF"),
            Fence = FenceForm.Tendrils, FenceColor = C("#9B5CE6"), FenceAccent = C("#70FFB0"), Glowing = true,
            Ground = GroundForm.Mud, GroundColor = C("#6A3A8A"), GroundTop = C("#A050C0"), PathColor = C("#50B0A0"), LightColor = new Color(0.92f, 1, 1), Weather = BackgroundWeather.Rain },
        new() { Name = "alien_glass", Seed = 9004, SkyTop = C("#05060F"), SkyHorizon = C("#1E3470"), Feature = SkyFeature.Moon, FeatureColor = C("#A0F0FF"), FeatureHeight = 0.25f, Stars = 1, Clouds = 0,
            Land = LandForm.Spires, LandColor = C("#3A6AA8"), LandAccent = C("#E0FFFF"), LandHeight = 0.8f, Glowing = true,
            Wall = WallForm.Crystals, WallColor = C("#70E8FF"), WallTrim = C("#3A6AA8"), Fence = FenceForm.CrystalCluster, FenceColor = C("#B0F8FF"), FenceAccent = C("#FFFFFF"),
            Ground = GroundForm.Crystal, GroundColor = C("#1E2A4A"), GroundTop = C("#2E4270"), PathColor = C("#3A5A90"), LightColor = new Color(0.88f, 0.95f, 1), Weather = BackgroundWeather.Shine },
        new() { Name = "alien_spore", Seed = 9005, SkyTop = C("#4A5A0A"), SkyHorizon = C("#F0F08A"), Feature = SkyFeature.TwinSuns, FeatureColor = C("#FFFFFF"), FeatureHeight = 0.3f, Clouds = 0.4f, CloudColor = C("#F8FFD0"),
            Land = LandForm.Islands, LandColor = C("#8A6A30"), LandHeight = 0.6f, Wall = WallForm.AlienStalks, WallColor = C("#FFD040"), WallTrim = C("#8AA030"),
            Fence = FenceForm.MushroomClump, FenceColor = C("#FF8A30"), FenceAccent = C("#E0FF60"), Glowing = true,
            Ground = GroundForm.Grass, GroundColor = C("#D08A30"), GroundTop = C("#F0B040"), PathColor = C("#A0C040"), LightColor = new Color(1, 1, 0.88f), Weather = BackgroundWeather.Snow },
        new() { Name = "alien_frost", Seed = 9006, SkyTop = C("#0A1A3A"), SkyHorizon = C("#6AE0C8"), Feature = SkyFeature.RingedPlanet, FeatureColor = C("#C8B0FF"), FeatureHeight = 0.35f, Stars = 0.8f, Clouds = 0.2f, CloudColor = C("#C0FFF0"),
            Land = LandForm.Spires, LandColor = C("#90C8E8"), LandAccent = C("#FFFFFF"), LandHeight = 0.6f, Snowy = true,
            Wall = WallForm.Crystals, WallColor = C("#F0F8FF"), WallTrim = C("#90C8E8"), Fence = FenceForm.Snowdrift, FenceColor = C("#F8E8FF"), FenceAccent = C("#8A70D0"),
            Ground = GroundForm.Snow, GroundColor = C("#E0D8F8"), GroundTop = C("#FFFFFF"), PathColor = C("#C0B0E8"), LightColor = new Color(0.9f, 0.96f, 1), Weather = BackgroundWeather.Snow },
        new() { Name = "alien_magma", Seed = 9007, SkyTop = C("#120818"), SkyHorizon = C("#8A1A3A"), Feature = SkyFeature.RingedPlanet, FeatureColor = C("#FF8040"), FeatureHeight = 0.4f, Stars = 0.6f, Clouds = 0.3f, CloudColor = C("#6A3040"),
            Land = LandForm.Volcanoes, LandColor = C("#2E1A2A"), LandAccent = C("#FF4A20"), LandHeight = 0.8f,
            Wall = WallForm.LavaRocks, WallColor = C("#3A2030"), WallTrim = C("#2A1420"), Fence = FenceForm.Basalt, FenceColor = C("#2A1E2E"), FenceAccent = C("#FF5A20"),
            Ground = GroundForm.Ash, GroundColor = C("#2E2230"), GroundTop = C("#40303E"), PathColor = C("#4A3040"), LightColor = new Color(1, 0.86f, 0.86f), Weather = BackgroundWeather.Fire },
        new() { Name = "alien_void", Seed = 9008, SkyTop = C("#0A0014"), SkyHorizon = C("#5A1A7A"), Feature = SkyFeature.TwinSuns, FeatureColor = C("#E0B0FF"), FeatureHeight = 0.3f, Stars = 0.9f, Clouds = 0.3f, CloudColor = C("#4A2A6A"),
            Land = LandForm.Crags, LandColor = C("#3A1A5A"), LandAccent = C("#D070FF"), LandHeight = 0.7f, Glowing = true,
            Wall = WallForm.AlienStalks, WallColor = C("#8A4AD0"), WallTrim = C("#4A2A7A"), Fence = FenceForm.Tendrils, FenceColor = C("#6A3AA8"), FenceAccent = C("#70FFF0"),
            Ground = GroundForm.Crystal, GroundColor = C("#2A1A40"), GroundTop = C("#402A5A"), PathColor = C("#5A3A8A"), LightColor = new Color(0.9f, 0.85f, 1), Weather = BackgroundWeather.Thunder },
    ];

    /// <summary>The boss battle's arena under a burning evening sky.</summary>
    public static BackgroundLook Tournament { get; } = new()
    {
        Name = "tournament", Seed = 7001, SkyTop = C("#3A1A4A"), SkyHorizon = C("#FF9A5A"), Feature = SkyFeature.Rays, FeatureColor = C("#FFD070"), Clouds = 0.4f, CloudColor = C("#FFB08A"),
        Land = LandForm.Arena, LandColor = C("#C89A78"), LandAccent = Palette.Cherry,
        Wall = WallForm.Stands, WallColor = Palette.Cherry, WallTrim = C("#B08A6A"), Glowing = true,
        Fence = FenceForm.Barrier, FenceColor = C("#C8A080"), FenceAccent = C("#3C6AD0"),
        Ground = GroundForm.ArenaSand, GroundColor = C("#E8C08A"), GroundTop = C("#C8A080"), PathColor = C("#C8323A"),
        LandHeight = 0.5f, LightColor = new Color(1, 0.94f, 0.88f), Weather = BackgroundWeather.Fire,
    };

    /// <summary>Extreme mode's sky and landscape: a blood moon over black crags.</summary>
    public static BackgroundLook Extreme { get; } = new()
    {
        Name = "extreme", Seed = 6660, SkyTop = C("#12000C"), SkyHorizon = C("#B01E3A"), Feature = SkyFeature.Moon, FeatureColor = C("#FF4A4A"), FeatureHeight = 0.3f,
        Stars = 0.5f, Clouds = 0.6f, CloudColor = C("#5A1A3A"),
        Land = LandForm.Crags, LandColor = C("#2E0E2A"), LandAccent = C("#FF3A3A"), LandHeight = 0.8f,
        WallColor = C("#3A1030"), GroundTop = C("#3A1030"),
    };
}
