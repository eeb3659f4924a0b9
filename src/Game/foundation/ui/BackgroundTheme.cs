using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>One background theme: the pictures of each layer, the light over them and the weather.</summary>
public class BackgroundTheme : Behaviour
{
    public enum EffectType
    {
        none = 0,
        Rain = 1,
        Snow = 2,
        Thunder = 3,
        Shine = 4,
        Fire = 5,
    }

    public List<Sprite> Walls = [];
    public List<Sprite> Fences = [];
    public List<Sprite> LandScape = [];
    public List<Sprite> Sky = [];

    /// <summary>The ground under the theme; each place has its own soil, so the floor changes with the theme.</summary>
    public Sprite? Floor;

    /// <summary>The path the characters stand on.</summary>
    public Sprite? Strip;

    public EffectType effectType;
    public bool noSky;
    public bool noWall;
    public bool noFence;

    /// <summary>Tint of the wall, fence and landscape pictures and of the floor.</summary>
    public Color LightColor = Color.white;

    /// <summary>Takes the pictures, light and weather of a painted theme.</summary>
    public void SetArt(BackgroundThemeArt art)
    {
        Walls = [art.Wall];
        Fences = [art.Fence];
        LandScape = [art.LandScape];
        Sky = [art.Sky];
        Floor = art.Floor;
        Strip = art.Strip;
        LightColor = art.LightColor;
        effectType = (EffectType)art.Weather;
    }
}
