/*
 * Checks the data loader and the two editor scenes that change item and enemy data. The web
 * transport is replaced by a scripted one, so a request stays open until the test answers it and
 * uploads can be inspected. The usual path is Launch, an answer to the loader, a switch to an
 * editor through DevelopControl, and a second answer for that scene's own loader; OpenEditor
 * bundles these steps. Edits are then checked in the editor's JSON, the preferences, the saved
 * resource file and the fields sent.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation.startup;
using Brambleward.Game.Tests.online;

namespace Brambleward.Game.Tests.foundation.devtools;

public class EditorTests : MainSceneFixture
{
    readonly ScriptedWebTransport transport = new();

    // The main scene in developer mode, its loader's request going through the scripted transport.
    void Launch()
    {
        // The transport is set inside the launch callback so that it is in place when the loader
        // of the new scene sends its request.
        LaunchAgain(() => WebAccess.Transport = transport, devMode: true);
        Host.StepGameSeconds(1.2);
    }

    static LoadDataControl Loader => LoadDataControl.Instance;

    /// <summary>
    /// An array with one object whose members are strings that hold JSON themselves, so they need a
    /// second parse. It has only Wood among the items and only minHp for the enemy; the tests of
    /// missing entries rely on that.
    /// </summary>
    const string Reply = """[{"item_data":"{\"Wood\":{\"rate\":\"5\",\"price\":\"220\",\"stage\":\"1\"}}","equip_data":"{\"tier\":\"3\"}","enemy_data":"{\"minHp\":\"10\"}"}]""";

    /// <summary>
    /// A number, an empty text, an array and plain garbage all have to end as an object without
    /// keys, so an editor can add to the result.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("oops")]
    public void A_loader_text_that_is_no_json_object_reads_as_an_empty_object(string text)
    {
        Assert.Equal(0, LoadDataControl.EditableObject(text).Count);
    }

    [Fact]
    public void A_reply_stores_the_three_preferences_and_rebuilds_the_sell_rows()
    {
        Launch();
        var request = transport.Requests.Single(r => r.url.EndsWith(LoadDataControl.loadUrl));
        Assert.Equal("GET", request.method);
        var wood = SellItemControl.current!.cells[0];
        // Set to a wrong sort on purpose: finding Wood here again after the reply proves that the
        // rows were rebuilt.
        wood.itemSort = ItemData.ItemSort.Skull;
        ScriptedWebTransport.Answer(request, Reply);
        Host.StepGameSeconds(0.5);
        Assert.True(LoadDataControl.dataLoadComplete);
        Assert.Equal(("""{"tier":"3"}""", """{"minHp":"10"}"""), (Preferences.GetString(LoadDataControl.equipData_key), Preferences.GetString(LoadDataControl.enemyData_key)));
        Assert.Equal("220", JsonNode.Parse(Loader.itemJsonData())["Wood"]["price"].Value);
        Assert.Equal(ItemData.ItemSort.Wood, wood.itemSort);
    }

    [Fact]
    public void A_reply_that_is_no_array_stores_nothing_and_the_editors_read_nothing()
    {
        Launch();
        ScriptedWebTransport.Answer(transport.Last, "oops");
        Host.StepGameSeconds(0.5);
        Assert.False(LoadDataControl.dataLoadComplete);
        // Reading before a successful load returns an empty string and logs the message checked
        // next.
        Assert.Equal("", Loader.enemyJsonData());
        Assert.Contains("Data is not loaded!!!", Logs);
    }

    // Leaves the main scene for an editor through the developer strip and lets the editor load its data.
    void OpenEditor(Action<DevelopControl> go)
    {
        Launch();
        ScriptedWebTransport.Answer(transport.Last, Reply);
        Host.StepGameSeconds(0.5);
        // The caller picks the editor; the two frames after it let the scene change and the new
        // loader send its request before the count is checked.
        go(DevelopControl.Instance);
        Host.Step();
        Host.Step();
        // The editor scene's own loader asks again; its answer comes the same way.
        Assert.Equal(2, transport.Requests.Count(r => r.url.EndsWith(LoadDataControl.loadUrl)));
        ScriptedWebTransport.Answer(transport.Last, Reply);
        Host.StepGameSeconds(2);
    }

    [Fact]
    public void A_row_without_an_entry_shows_null_and_an_edit_adds_one_key_and_the_resource_file_deciphers_to_the_json()
    {
        OpenEditor(d => d.GoItemDataScene());
        var editor = EngineObject.FindObjectOfType<ItemDataSetting>()!;
        var wood = editor.cells.Single(c => c.itemSort == ItemData.ItemSort.Wood);
        var metal = editor.cells.Single(c => c.itemSort == ItemData.ItemSort.Metal);
        Assert.Equal(("5", "220", "1"), (wood.RateInput!.text, wood.PriceInput!.text, wood.StageInput!.text));
        // Metal is absent from the reply, so the fields show the word "null" as text.
        Assert.Equal(("null", "null", "null"), (metal.RateInput!.text, metal.PriceInput!.text, metal.StageInput!.text));

        // Creates the Metal entry with the price alone; rate and stage must not be written as side
        // effects.
        metal.PriceInputEnd("999");
        Assert.Equal("""{"price":"999"}""", editor.ItemJsonData["Metal"].ToString());
        editor.SaveForResourcesData();
        // ReadFile returns the deciphered content, so it can be compared with the JSON directly.
        Assert.Equal(editor.ItemJsonData.ToString(), FileSystem.ReadFile(ItemDataSetting.ItemFileName));

        editor.SaveData();
        var upload = transport.Last;
        Assert.Equal("POST", upload.method);
        // The upload carries exactly one field, the whole item JSON and not just the edited row.
        Assert.Equal(["item_data=" + editor.ItemJsonData], ScriptedWebTransport.Fields(upload));
    }

    [Fact]
    public void The_equipment_button_opens_the_item_editor_and_back_returns_to_the_game_at_its_stage_and_gold()
    {
        Launch();
        GameData.CurrentStage = 7;
        ItemData.AddGold(4321);
        // Read after the addition, because the game may have started with gold of its own.
        var gold = ItemData.CurrentGold;
        DevelopControl.Instance.GoEquipDataScene();
        Host.Step();
        Assert.Equal(DevelopControl.ItemDataSceneName, SceneManager.GetActiveScene().name);
        EngineObject.FindObjectOfType<ItemDataSetting>()!.BackBtn();
        // Going back loads the main scene anew, so stage and gold have to outlive the scene
        // change.
        Host.StepGameSeconds(1.2);
        Assert.Equal(GameScenes.MainViewName, SceneManager.GetActiveScene().name);
        Assert.Equal((7, gold), (GameData.CurrentStage, ItemData.CurrentGold));
    }

    [Fact]
    public void The_enemy_editor_fills_a_missing_key_with_0_and_saving_touches_only_the_enemy_preference()
    {
        OpenEditor(d => d.GoEnemyDataScene());
        var editor = EngineObject.FindObjectOfType<EnemyDataSetting>()!;
        Assert.Equal(("10", "0"), (editor.MinHpInput!.text, editor.BossIncreaseInput!.text));
        // The default goes into the editor's data as well as the input field, so a save without
        // edits would include it.
        Assert.Equal("0", editor.enemyData["bossItem"].Value);

        // Noted before the save, to show afterwards that the other two preferences are unchanged.
        var equip = Preferences.GetString(LoadDataControl.equipData_key);
        var items = Preferences.GetString(LoadDataControl.itemData_key);
        editor.BossIncreaseInput.text = "42";
        editor.SaveBtn();
        Assert.Equal("42", JsonNode.Parse(Preferences.GetString(LoadDataControl.enemyData_key))["bossItem"].Value);
        Assert.Equal((equip, items), (Preferences.GetString(LoadDataControl.equipData_key), Preferences.GetString(LoadDataControl.itemData_key)));
        Assert.Equal(["enemy_data=" + editor.enemyData], ScriptedWebTransport.Fields(transport.Last));

        editor.SaveResourceBtn();
        Assert.Equal(editor.enemyData.ToString(), FileSystem.ReadFile(EnemyDataSetting.enemyDataFileName));
    }
}
