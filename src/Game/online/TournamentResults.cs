/*
 * Fills the panel shown when a boss battle ends. SetResults reads the rank and stage from
 * TournamentData at the moment of the call, so both must be stored before it runs.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Text = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Online;

/// <summary>The results panel at the end of a boss battle.</summary>
public class TournamentResults : Behaviour
{
    const int NextMissionTickets = 1200;
    const string NextMissionPrize = "Manager cloth";

    public static TournamentResults? current;

    public Label? ResultsTitleText;
    public Label? CurrentRankText;
    public Label? CurrentStargeText;
    public Label? NextMissionText;
    public Label? NewRecordText;
    public Label? EndBattleBtnText;
    public GameObject? NewRecordObject;

    protected override void Awake() => current = this;

    /// <summary>
    /// The caller must say whether the stage is a record, because the panel sees just the stored
    /// stage and has no earlier one to compare it with.
    /// </summary>
    public void SetResults(bool newRecord)
    {
        // Refilled on each showing, so the captions follow a language change without listening for
        // it.
        SetStaticText();
        CurrentRankText?.text = Format(Text.currentRank, TournamentData.currentRank);
        CurrentStargeText?.text = Format(Text.currentStage, TournamentData.TournamentStage);
        NextMissionText?.text = Format(Text.nextMission, NextMissionTickets, NextMissionPrize);
        NewRecordObject?.SetActive(newRecord);
    }

    public void SetStaticText()
    {
        ResultsTitleText?.text = TournamentTextControl.GetTournamentText(Text.results);
        EndBattleBtnText?.text = LocalizedString.val(LocalizedString.TextKey.OK) ?? "";
        NewRecordText?.text = TournamentTextControl.GetTournamentText(Text.newRecord);
    }

    /// <summary>
    /// The localized text is the pattern, so the order of the values must match its placeholders.
    /// </summary>
    static string Format(Text text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, TournamentTextControl.GetTournamentText(text), values);

    [StaticReset]
    static void ResetStatics() => current = null;
}
