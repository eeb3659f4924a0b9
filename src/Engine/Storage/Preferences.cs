using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Brambleward.Engine;

/// <summary>
/// The stored preferences: typed values by key, kept in memory and written to one file on
/// <see cref="Save"/>. A key holds one type at a time; reading it as another type gives the default.
/// </summary>
public static class Preferences
{
    const string IntSection = "int";
    const string FloatSection = "float";
    const string StringSection = "string";

    // The file is ours alone, so the relaxed encoder is safe and keeps long base64 texts unescaped.
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static readonly Dictionary<string, object> Values = [];
    static string? filePath;
    static bool dirty;

    /// <summary>
    /// Binds the store to a file and loads it, discarding whatever was in memory. A missing file is an
    /// empty store; an unreadable one is moved aside and the store starts empty.
    /// </summary>
    public static void Open(string path)
    {
        Values.Clear();
        dirty = false;
        filePath = Path.GetFullPath(path);
        if (!File.Exists(filePath)) return;
        try
        {
            Load(File.ReadAllBytes(filePath));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Values.Clear();
            SetAside(filePath, e);
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public static void SetInt(string key, int value) => Put(key, value);

    public static void SetFloat(string key, float value) => Put(key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, value);
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) dirty = true;
    }

    public static void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        dirty = true;
    }

    /// <summary>
    /// Writes the values to the file when they changed since the last write. A failed write is logged
    /// and leaves the previous file intact; the values stay in memory for the next try. Returns whether
    /// the file now holds the values.
    /// </summary>
    public static bool Save() => Save(null);

    /// <summary>
    /// Like <see cref="Save"/>, running <paramref name="alongside"/> on this thread while the file is written on
    /// another, so two files' flushes to disk overlap. It returns once both are done; <paramref name="alongside"/>
    /// must leave the preferences alone.
    /// </summary>
    public static bool Save(Action? alongside)
    {
        if (filePath == null)
        {
            alongside?.Invoke();
            Debug.LogWarning("Preferences are not bound to a file; nothing was saved.");
            return false;
        }
        if (!dirty)
        {
            alongside?.Invoke();
            return true;
        }
        var path = filePath;
        Exception? failure;
        if (alongside == null)
        {
            failure = TryWrite(path);
        }
        else
        {
            var write = Task.Run(() => TryWrite(path));
            try
            {
                alongside();
            }
            finally
            {
                failure = write.Result;
            }
        }
        if (failure != null)
        {
            // Whatever the cause (a full disk, a value too large to write), the game goes on and can still quit.
            Debug.LogError($"Preferences could not be saved to {path}: {failure.Message}");
            return false;
        }
        dirty = false;
        return true;
    }

    static Exception? TryWrite(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, WriteAll);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    static void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        dirty = true;
    }

    static void WriteAll(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        WriteSection<int>(writer, IntSection, (w, v) => w.WriteNumberValue(v));
        // Round-trip text keeps every float exactly, including NaN and the infinities JSON numbers cannot hold.
        WriteSection<float>(writer, FloatSection, (w, v) => w.WriteStringValue(v.ToString("R", CultureInfo.InvariantCulture)));
        WriteSection<string>(writer, StringSection, (w, v) => w.WriteStringValue(v));
        writer.WriteEndObject();
    }

    static void WriteSection<T>(Utf8JsonWriter writer, string section, Action<Utf8JsonWriter, T> writeValue)
    {
        writer.WriteStartObject(section);
        foreach (var (key, value) in Values)
        {
            if (value is not T typed) continue;
            writer.WritePropertyName(key);
            writeValue(writer, typed);
        }
        writer.WriteEndObject();
    }

    static void Load(byte[] bytes)
    {
        // The reader only notices broken UTF-8 when a text is decoded; refuse the whole file first.
        if (!Utf8.IsValid(bytes)) throw new FormatException("The preference file is not UTF-8.");
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        foreach (var entry in Section(root, IntSection)) Values[entry.Name] = Whole(entry);
        foreach (var entry in Section(root, FloatSection)) Values[entry.Name] = float.Parse(Text(entry), NumberStyles.Float, CultureInfo.InvariantCulture);
        foreach (var entry in Section(root, StringSection)) Values[entry.Name] = Text(entry);
    }

    static int Whole(JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number) ? number : throw new FormatException($"The preference \"{entry.Name}\" is not a whole number.");

    static string Text(JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : throw new FormatException($"The preference \"{entry.Name}\" is not a text.");

    static JsonElement.ObjectEnumerator Section(JsonElement root, string name)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object)
            throw new FormatException($"The preference file has no \"{name}\" table.");
        return section.EnumerateObject();
    }

    static void SetAside(string path, Exception reason)
    {
        try
        {
            var sidePath = AtomicFile.MoveAside(path);
            Debug.LogWarning($"Preferences file {path} could not be read ({reason.Message}); kept as {sidePath} and starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unbinding keeps a later save from writing over a file we could neither read nor move.
            filePath = null;
            Debug.LogError($"Preferences file {path} could not be read nor moved aside ({e.Message}); preferences will not be saved this session.");
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        Values.Clear();
        filePath = null;
        dirty = false;
    }
}
