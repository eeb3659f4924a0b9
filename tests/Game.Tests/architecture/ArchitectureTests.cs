using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;
using Brambleward.Game.Foundation.Startup;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Brambleward.Game.Tests.Architecture;

/// <summary>The dependency rules of docs/architecture.md, one test a rule.</summary>
public class ArchitectureTests
{
    static readonly ArchUnitNET.Domain.Architecture Game =
        new ArchLoader().LoadAssemblies(typeof(GameData).Assembly, typeof(GameObject).Assembly).Build();

    const string AnyGameFolderButTheCore = @"^Brambleward\.Game\.(?!Foundation$)[\w.]+$";

    [Fact]
    public void The_storage_table_and_text_core_uses_no_other_game_folder() =>
        Types().That().ResideInNamespace("Brambleward.Game.Foundation")
            // The date helper reads the game clock's time zone and the text filter holds the slang
            // filter: both are the game's own design.
            .And().AreNot(typeof(DateTimeCheck), typeof(TextFilter))
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(AnyGameFolderButTheCore))
            .Check(Game);

    [Fact]
    public void Models_never_reference_screens() =>
        Types().That().HaveNameEndingWith("Data").And().ResideInNamespaceMatching(@"^Brambleward\.Game\.")
            // The account and tournament clients bear a model's name but are game-server clients, which show their own notices.
            .And().AreNot(typeof(BackupData), typeof(TournamentWebData))
            .Should().NotDependOnAny(Screens)
            .Check(Game);

    [Fact]
    public void Only_start_up_and_the_developer_tools_reach_the_scene_composition() =>
        Types().That().ResideInNamespaceMatching(@"^Brambleward\.Game\.(?!Foundation\.(Startup|DevTools)$)")
            .Should().NotDependOnAny(Types().That().ResideInNamespace("Brambleward.Game.Foundation.Startup")
                // The game controller is every subsystem's: the back-key slot, the developer switches, quitting.
                .And().DoNotHaveFullNameStartingWith(typeof(GameControl).FullName!))
            .Check(Game);

    [Fact]
    public void Nothing_but_start_up_reaches_the_developer_tools() =>
        Types().That().ResideInNamespaceMatching(@"^Brambleward\.Game\.(?!Foundation\.(Startup|DevTools)$)")
            .Should().NotDependOnAny(Types().That().ResideInNamespace("Brambleward.Game.Foundation.DevTools"))
            .Check(Game);

    [Fact]
    public void The_engine_knows_nothing_of_the_game() =>
        Types().That().ResideInNamespaceMatching(@"^Brambleward\.Engine")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(@"^Brambleward\.Game"))
            .Check(Game);

    /// <summary>
    /// Screens: the interface folder's builders and every row, panel, screen and list. A model may
    /// still hold the plain labels and images its scene hands it (the gold counters, the speed-up button).
    /// </summary>
    static IObjectProvider<IType> Screens =>
        Types().That().ResideInNamespace("Brambleward.Game.Foundation.UI")
            .Or().HaveNameEndingWith("Cell").Or().HaveNameEndingWith("Panel")
            .Or().HaveNameEndingWith("Screen").Or().HaveNameEndingWith("ScrollView");
}
