using System.Globalization;
using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The fairy-bomb model. Its levels sit enciphered under "FairyData", so a hand-edited save cannot raise them.</summary>
public static class FairyAttackData
{
    public delegate void FairyAttackDataEvent();

    public const string FairyDataKey = "FairyData";
    public const string FairyAttackLv_key = "FairyAttackLv";

    /// <summary>Raised after a fairy level has been stored.</summary>
    public static event FairyAttackDataEvent? FairyAddedAttackLvChangeEvent;

    /// <summary>The fairy-attack level bought with gold; 1 when never stored.</summary>
    public static int FairyAttackLv
    {
        get => ReadLevel(FairyAttackLv_key);
        set
        {
            SaveData.setString(FairyDataKey, FairyAttackLv_key, AES.Encrypt(value.ToString(CultureInfo.InvariantCulture), AES.aesKey));
            SaveData.save();
            FairyAddedAttackLvChangeEvent?.Invoke();
        }
    }

    // A damaged value (one that does not decipher or parse) counts as the starting level rather than 0 or an error.
    static int ReadLevel(string key)
    {
        var stored = SaveData.data[FairyDataKey][key].Value;
        if (stored.Length == 0) return 1;
        return int.TryParse(AES.Decrypt(stored, AES.aesKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv) ? lv : 1;
    }

    [StaticReset]
    static void ResetStatics() => FairyAddedAttackLvChangeEvent = null;
}
