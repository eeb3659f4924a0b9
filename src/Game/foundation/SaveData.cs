using System.Collections;
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation;

/// <summary>
/// The one save store: the whole game state as one JSON tree (category, key, value as text), loaded
/// from the save file or its preference copy, whichever holds the further game, and written back
/// whole (file and copy) every 5 s of game time and when the application is paused or quits.
/// </summary>
public class SaveData : Behaviour
{
    public const string saveDataFileName = "saveData";
    public const string stability_key = "file_stability";

    static readonly WaitForSeconds AutosaveInterval = new(5f);

    public static SaveData? current;
    public static readonly QFStringBuilder sb = new();
    public static int file_stability;

    /// <summary>The root of the tree; none until the first load.</summary>
    public JsonNode? gameData { get; private set; }

    /// <summary>False until the first load has finished, then true for good.</summary>
    public bool dataReady { get; private set; }

    // A copy found unusable at load stays where it is, and is not written over, until it has been kept aside.
    bool unusableFileInPlace;
    bool unusableCopyInPlace;

    /// <summary>The tree of the store in the scene, loaded on first use.</summary>
    public static JsonNode data
    {
        get
        {
            var store = Store;
            if (store.gameData is null) getGameData();
            return store.gameData!;
        }
        set => Store.gameData = value;
    }

    static SaveData Store => current ?? throw new InvalidOperationException("The save store is not in the scene.");

    protected override void Awake()
    {
        current = this;
        getGameData();
    }

    protected override void Start() => StartCoroutine(saveToFile());

    protected override void OnApplicationPause(bool paused)
    {
        Debug.Log("pause save");
        if (paused) SaveActucal();
    }

    protected override void OnApplicationQuit()
    {
        Debug.Log("quit save");
        SaveActucal();
    }

    IEnumerator saveToFile()
    {
        while (true)
        {
            yield return AutosaveInterval;
            SaveActucal();
        }
    }

    /// <summary>Loads the tree: the save file, unless it is unusable or the preference copy reached a higher stage.</summary>
    public static void getGameData()
    {
        var store = Store;
        var fileTree = ParseTree(FileSystem.ReadFile(saveDataFileName), "The save file");
        var copyTree = store.ReadPreferenceCopy();
        if (fileTree is null)
        {
            store.gameData = copyTree ?? new JsonObject();
            store.unusableFileInPlace = true;
            store.WriteSaveFile(store.gameData.ToString());
        }
        else if (copyTree is null || Level(fileTree) >= Level(copyTree))
        {
            store.gameData = fileTree;
        }
        else
        {
            store.gameData = copyTree;
            store.WriteSaveFile(copyTree.ToString());
        }
        store.dataReady = true;
    }

    /// <summary>Writes the tree now to the save file and to the preference copy, and flushes the preferences, so a killed game loses at most one autosave.</summary>
    public static void SaveActucal()
    {
        var store = Store;
        // The cipher is deterministic, so the file and the copy share one encipherment.
        var cipherText = AES.Encrypt(data.ToString(), AES.aesKey);
        var fileWritable = store.FileOutOfTheWay();
        if (store.CopyOutOfTheWay()) FileSystem.SaveEncipheredPreferenceCopy(cipherText);
        // The save file and the preference file are flushed to disk at the same time; both are done on return.
        Preferences.Save(fileWritable ? () => FileSystem.WriteEncipheredFile(saveDataFileName, cipherText) : null);
    }

    /// <summary>Models call this after each change; their values reach storage at the next autosave, pause or quit.</summary>
    public static void save() { }

    // Typed getters: an absent entry gets the default text and answers the default value.

    public static int getInt(string category, string key) => Existing(Table(category), key, "0")?.AsInt ?? 0;
    public static int getInt(string category, string category2, string key) => Existing(Table(category, category2), key, "0")?.AsInt ?? 0;
    public static int getInt(string category, string[] keys) => getInt(category, sb.apend(keys));
    public static long getLong(string category, string key) => Existing(Table(category), key, "0")?.AsLong ?? 0;
    public static long getLong(string category, string category2, string key) => Existing(Table(category, category2), key, "0")?.AsLong ?? 0;
    public static float getFloat(string category, string key) => Existing(Table(category), key, "0")?.AsFloat ?? 0;
    public static float getFloat(string category, string category2, string key) => Existing(Table(category, category2), key, "0")?.AsFloat ?? 0;
    public static double getDouble(string category, string key) => Existing(Table(category), key, "0")?.AsDouble ?? 0;
    public static bool getBool(string category, string key) => Existing(Table(category), key, "False")?.AsBool ?? false;
    public static bool getBool(string category, string category2, string key) => Existing(Table(category, category2), key, "False")?.AsBool ?? false;
    public static string getString(string category, string key) => Existing(Table(category), key, "")?.Value ?? "";
    public static string getString(string category, string category2, string key) => Existing(Table(category, category2), key, "")?.Value ?? "";
    public static string getString(string category, string[] keys) => getString(category, sb.apend(keys));

    public static Vector3 getVector3(string category, string[] keys)
    {
        var key = sb.apend(keys);
        var entry = Table(category)[key];
        if (entry == null)
        {
            Table(category)[key] = new JsonObject { ["x"] = "0", ["y"] = "0", ["z"] = "0" };
            return Vector3.Zero;
        }
        return new Vector3(entry["x"].AsFloat, entry["y"].AsFloat, entry["z"].AsFloat);
    }

    /// <summary>The array at category/key; an absent entry, or one of another kind, is replaced by an empty one.</summary>
    public static JsonArray getArray(string category, string key)
    {
        var entry = Table(category)[key];
        if (entry.Kind == JsonKind.Array) return entry.AsArray;
        var array = new JsonArray();
        Table(category)[key] = array;
        return array;
    }

    // Typed setters: the value's text form, creating what is absent on the way.

    public static void setInt(string category, string key, int value) => Table(category)[key] = Text(value);
    public static void setInt(string category, string category2, string key, int value) => Table(category, category2)[key] = Text(value);
    public static void setInt(int value, string category, string[] keys) => setInt(category, sb.apend(keys), value);
    public static void setLong(string category, string key, long value) => Table(category)[key] = Text(value);
    public static void setLong(string category, string category2, string key, long value) => Table(category, category2)[key] = Text(value);
    public static void setFloat(string category, string key, float value) => Table(category)[key] = Text(value);
    public static void setFloat(string category, string category2, string key, float value) => Table(category, category2)[key] = Text(value);
    public static void setDouble(string category, string key, double value) => Table(category)[key] = Text(value);
    public static void setDouble(string category, string category2, string key, double value) => Table(category, category2)[key] = Text(value);
    public static void setBool(string category, string key, bool value) => Table(category)[key] = Text(value);
    public static void setBool(string category, string category2, string key, bool value) => Table(category, category2)[key] = Text(value);
    public static void setString(string category, string key, string? value) => Table(category)[key] = value ?? "";
    public static void setString(string category, string category2, string key, string? value) => Table(category, category2)[key] = value ?? "";
    public static void setString(string? value, string category, string[] keys) => setString(category, sb.apend(keys), value);

    /// <summary>Stores any value by its own text conversion.</summary>
    public static void setData(string category, string key, object? value) => Table(category)[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static void setVector3(Vector3 val, string category, string[] keys)
    {
        var key = sb.apend(keys);
        var entry = Table(category)[key];
        if (entry.Kind != JsonKind.Object) Table(category)[key] = entry = new JsonObject();
        entry["x"] = Text(val.X);
        entry["y"] = Text(val.Y);
        entry["z"] = Text(val.Z);
    }

    // Arrays of texts.

    public static void clearArray(string category, string key) => Table(category)[key] = new JsonArray();

    /// <summary>Appends the text; an absent key (or one that holds no array) gets a new array holding only it.</summary>
    public static void addArray(string category, string key, string value) => getArray(category, key).Add(value);

    public static void setArray(string category, string key, JsonArray array) => Table(category)[key] = array;

    /// <summary>Replaces the array by one without the elements of that text; an absent key stays absent.</summary>
    public static void removeArray(string category, string key, string value)
    {
        var entry = Table(category)[key];
        if (entry == null) return;
        var kept = new JsonArray();
        foreach (var item in entry.Children)
            if (item.Value != value) kept.Add(item);
        Table(category)[key] = kept;
    }

    // The save counter.

    public static void setStability()
    {
        if (file_stability == 0) file_stability = getInt(saveDataFileName, stability_key);
        file_stability++;
        setData(saveDataFileName, stability_key, Text(file_stability));
    }

    /// <summary>Of two save texts, the tree whose save counter is further; the file's on a tie.</summary>
    public static JsonNode SelectStabilitySavefile(string fileText, string copyText)
    {
        var fileTree = JsonNode.Parse(fileText);
        var copyTree = JsonNode.Parse(copyText);
        if (fileTree[saveDataFileName][stability_key].AsInt < copyTree[saveDataFileName][stability_key].AsInt)
        {
            Debug.Log("Save counter: chose the preference copy");
            return copyTree;
        }
        Debug.Log("Save counter: chose the save file");
        return fileTree;
    }

    static JsonNode Table(string category) => Table(data, category);

    static JsonNode Table(string category, string category2) => Table(Table(category), category2);

    // A table of the wrong kind (a text where a category or a sub-table belongs) reads as absent, so the
    // first write below it puts an object in its place instead of failing.
    static JsonNode Table(JsonNode parent, string key)
    {
        var table = parent[key];
        if (table.Kind is JsonKind.Object or JsonKind.Absent or JsonKind.Null) return table;
        Debug.LogWarning($"The saved table \"{key}\" is a {table.Kind.ToString().ToLowerInvariant()}; it is read as empty and rebuilt.");
        parent.Remove(key);
        return parent[key];
    }

    static JsonNode? Existing(JsonNode parent, string key, string defaultText)
    {
        var entry = parent[key];
        if (entry != null) return entry;
        parent[key] = defaultText;
        return null;
    }

    // How far a tree's game went; a tree that never stored its stage counts 0.
    static int Level(JsonNode tree)
    {
        var stage = tree["gameData"]["maxStage"];
        return stage == null ? 0 : stage.AsInt;
    }

    /// <summary>The tree a read answer holds; none when the answer is a marker, not JSON, or not of a save tree's shape.</summary>
    static JsonObject? ParseTree(string text, string what)
    {
        if (text is "" or "null" or AES._error) return null;
        try
        {
            var tree = JsonNode.Parse(text);
            if (SaveTreeShape.Problem(tree) is not { } problem) return (JsonObject)tree;
            Debug.LogWarning($"{what} holds no save tree: {problem}.");
        }
        catch (JsonParseException e)
        {
            Debug.LogWarning($"{what} is not a save tree: {e.Message}");
        }
        return null;
    }

    JsonObject? ReadPreferenceCopy()
    {
        var text = FileSystem.GetPreferenceCopy();
        if (text.Length == 0) return null;
        var tree = ParseTree(text, "The preference copy");
        if (tree is null)
        {
            unusableCopyInPlace = true;
            CopyOutOfTheWay();
        }
        return tree;
    }

    void WriteSaveFile(string text)
    {
        if (FileOutOfTheWay()) FileSystem.WriteFile(saveDataFileName, text);
    }

    bool FileOutOfTheWay()
    {
        if (unusableFileInPlace) unusableFileInPlace = !FileSystem.MoveFileAside(saveDataFileName);
        return !unusableFileInPlace;
    }

    bool CopyOutOfTheWay()
    {
        if (unusableCopyInPlace) unusableCopyInPlace = !FileSystem.KeepPreferenceCopyAside();
        return !unusableCopyInPlace;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
    static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
    static string Text(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
    static string Text(bool value) => value ? "True" : "False";

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        file_stability = 0;
    }
}
