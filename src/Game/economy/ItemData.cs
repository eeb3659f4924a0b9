using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>Gold, the two stones, the materials and the bag.</summary>
public class ItemData : Behaviour
{
    /// <summary>Kind 0 is the time-stone currency, kinds 1 to 24 are materials; names are save keys and table rows.</summary>
    public enum ItemSort
    {
        TimeStone = 0,
        Wood = 1,
        Stone = 2,
        Metal = 3,
        Silk = 4,
        Diamond = 5,
        Bone = 6,
        Blood = 7,
        Scale = 8,
        Teeth = 9,
        RedBlood = 10,
        GoldScale = 11,
        RedDiamond = 12,
        GoldBar = 13,
        RedScale = 14,
        Cube = 15,
        BlueSoul = 16,
        RedSoul = 17,
        Tears = 18,
        RedTears = 19,
        GodFlower = 20,
        GreenHeart = 21,
        RedEye = 22,
        Bismuth = 23,
        Skull = 24,
    }
}
