/*
 * Registers two scene builders under the names DevelopControl loads, so each editor is assembled
 * in code when its scene opens. Both builders start with Canvas, which makes the camera, the data
 * loader and the titled canvas, then put their editor component on that canvas and bind the shared
 * three buttons to it. The item editor gets a scrolling row per ItemSort value, the enemy editor
 * one field per entry of EnemyDataSetting.Keys. The editors fill these fields themselves after a
 * delay, once the loader has had time to get a reply.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The two balance-editor scenes of developer mode: the item editor (also for equipment) and the enemy editor.</summary>
public static class EditorScenes
{
    static readonly Color Backdrop = Palette.Night.Darker(0.3f);

    /// <summary>
    /// Takes two consecutive scene indexes, so with 5 the editors get 5 and 6. The caller must
    /// leave both free.
    /// </summary>
    public static void Register(int firstIndex)
    {
        SceneManager.Register(firstIndex, DevelopControl.ItemDataSceneName, BuildItemEditor);
        SceneManager.Register(firstIndex + 1, DevelopControl.DataSelectSceneName, BuildEnemyEditor);
    }

    static Transform Canvas(string title)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Backdrop;
        // The editor's own loader fetches the data as the scene starts, before the editor reads it.
        new GameObject("GameController").AddComponent<LoadDataControl>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Ui.Label("Title", canvas.transform, new(600, 60), new(0, 590), 36, Color.white, title);
        return canvas.transform;
    }

    // Save to the server, write the resource file, back to the game: the same three on both editors.
    static void Actions(Transform canvas, Action save, Action resource, Action back)
    {
        DevPanels.Button("SaveBtn", canvas, new(-220, 520), save, "Save", 180);
        DevPanels.Button("ResourceBtn", canvas, new(0, 520), resource, "Resource", 180);
        DevPanels.Button("BackBtn", canvas, new(220, 520), back, "Back", 180);
    }

    static void BuildItemEditor()
    {
        var canvas = Canvas("ItemDataScene");
        // The editor sits on the canvas, above the rows, because its Start collects the cells from
        // its own children.
        var editor = canvas.gameObject.AddComponent<ItemDataSetting>();
        Actions(canvas, editor.SaveData, editor.SaveForResourcesData, editor.BackBtn);
        foreach (var (caption, x) in new[] { ("rate", 20f), ("price", 140f), ("stage", 260f) })
            Ui.Label(caption + "Head", canvas, new(120, 36), new(x, 460), 24, Palette.Mist, caption);

        const float rowHeight = 76, gap = 6;
        var (_, content) = Ui.VerticalList("List", canvas, new(700, 980), new(0, -60), "Cells", gap);
        var kinds = Enum.GetValues<ItemData.ItemSort>();
        // The height covers every row with a gap above, between and below: three rows give 3 * 82
        // + 6 = 252. Row centres follow the same step, so row 0 is at -44 and row 1 at -126.
        // Change rowHeight or gap only through the constants, or the two drift apart.
        content.sizeDelta = new(700, kinds.Length * (rowHeight + gap) + gap);
        for (var i = 0; i < kinds.Length; i++)
        {
            var row = Ui.Row("ItemRow", content.transform, Art.PanelDark, new(680, rowHeight), -gap - rowHeight / 2 - i * (rowHeight + gap));
            var cell = row.gameObject.AddComponent<ItemDataSettingCell>();
            // Both must be set before the cell's Start and ItemSetting run: the first names the
            // row and its JSON entry, the second leads to the shared data.
            cell.itemSort = kinds[i];
            cell.itemDataSetting = editor;
            cell.ItemImage = Ui.Picture("Icon", row.transform, Art.Item(kinds[i].ToString()), new(56, 56), new(-296, 0)).ClickThrough();
            cell.ItemName = Ui.Label("Name", row.transform, new(170, 40), new(-166, 0), 24, Color.white).Aligned(TextAnchor.MiddleLeft);
            // The three x values match those of the column headings above the list; move them
            // together.
            cell.RateInput = Entry("Rate", row.transform, 20, cell.RateInputEnd);
            cell.PriceInput = Entry("Price", row.transform, 140, cell.PriceInputEnd);
            cell.StageInput = Entry("Stage", row.transform, 260, cell.stageInputEnd);
        }
    }

    static InputField Entry(string name, Transform row, float x, Action<string> ended)
    {
        var field = DevPanels.Field(name + "Input", row, new(110, 52), new(x, 0));
        field.onEndEdit.AddListener(ended);
        return field;
    }

    static void BuildEnemyEditor()
    {
        var canvas = Canvas("DataSelect");
        var editor = canvas.gameObject.AddComponent<EnemyDataSetting>();
        Actions(canvas, editor.SaveBtn, editor.SaveResourceBtn, editor.BackBtn);
        // The array follows the order of Keys, and the assignment at the end hands the fields over
        // by position. A new or moved key therefore also needs a change there and in
        // EnemyDataSetting.Fields.
        var fields = new InputField[EnemyDataSetting.Keys.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var y = 380 - i * 110;
            Ui.Label(EnemyDataSetting.Keys[i] + "Label", canvas, new(240, 60), new(-180, y), 30, Color.white, EnemyDataSetting.Keys[i]).Aligned(TextAnchor.MiddleLeft);
            fields[i] = DevPanels.Field(EnemyDataSetting.Keys[i] + "Input", canvas, new(300, 70), new(120, y));
        }
        (editor.MinHpInput, editor.IncreaseAmountInput, editor.BossIncreasAmountInput, editor.MinItemInput, editor.IncreaseItemInput, editor.BossIncreaseInput) =
            (fields[0], fields[1], fields[2], fields[3], fields[4], fields[5]);
    }
}
