using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>Pet texts by key: the kind names, their explanations and effect lines, and the pet screen's messages.</summary>
public static class PetText
{
    /// <summary>The message keys beside the kind names and their "EX" and "Effect" rows.</summary>
    public enum petTextSort
    {
        UpgradePet,
        MinimangerWarrning,
        NowSummon,
        WaitSummon,
        DoSummon,
        BuyPetSlot,
        SummonNewPet,
        NewPet,
    }

    /// <summary>Every key of the pet text table: the messages, then each kind's name, explanation and effect line.</summary>
    public static IEnumerable<string> Keys =>
        Enum.GetNames<petTextSort>().Concat(Enum.GetValues<PetData.PetSort>().Where(sort => sort != PetData.PetSort.Nopet)
            .SelectMany(sort => new[] { sort.ToString(), sort + "EX", sort + "Effect" }));

    public static string? GetPetName(PetData.PetSort sort) => TextParser.GetPetText(sort.ToString());

    public static string? GetPetText(petTextSort sort) => TextParser.GetPetText(sort.ToString());

    public static string? GetPetText(string key) => TextParser.GetPetText(key);
}
