/*
 * Checks that the fairy attack level is stored enciphered, announces a change once and falls back
 * to 1 when the stored text cannot be used.
 */
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.battle;

public class FairyAttackDataTests : GameFixture
{
    public FairyAttackDataTests() => LoadStore();

    /// <summary>
    /// The raw text in the store, read past the property so that the cipher itself can be checked.
    /// </summary>
    static string Stored => SaveData.data[FairyAttackData.FairyDataKey][FairyAttackData.FairyAttackLv_key].Value;

    [Fact]
    public void The_fairy_attack_level_is_kept_enciphered_and_announced()
    {
        var raised = 0;
        FairyAttackData.FairyAddedAttackLvChangeEvent += () => raised++;

        FairyAttackData.FairyAttackLv = 17;

        Assert.Equal(17, FairyAttackData.FairyAttackLv);
        Assert.NotEqual("17", Stored);
        Assert.Equal("17", AES.Decrypt(Stored, AES.aesKey));
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("17")]
    public void A_level_never_stored_empty_or_not_enciphered_reads_1(string? stored)
    {
        // Null leaves the key unwritten. The plain "17" is no valid cipher text, so it must read
        // as 1 and not 17.
        if (stored != null) SaveData.setString(FairyAttackData.FairyDataKey, FairyAttackData.FairyAttackLv_key, stored);
        var before = SaveData.data.ToString();

        Assert.Equal(1, FairyAttackData.FairyAttackLv);
        // Falling back to 1 must not write anything to the store.
        Assert.Equal(before, SaveData.data.ToString());
    }
}
