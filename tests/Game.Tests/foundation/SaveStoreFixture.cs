using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

/// <summary>The game harness with the save store's files at hand and every log line kept.</summary>
public abstract class SaveStoreFixture : GameFixture
{
    // A key of the test's own, so cipher checks do not depend on the one the build ships.
    protected const string TestKey = "0123456789abcdef";

    protected SaveStoreFixture() => ListenToLog();

    protected List<string> Logs { get; } = [];

    protected string SavePath => Path.Combine(DataFolder, "saveData.txt");

    /// <summary>A scene holding the save store, built now: the store has loaded when this returns.</summary>
    protected static SaveData LoadStore(Action? more = null)
    {
        LoadScene(() =>
        {
            new GameObject("SaveData").AddComponent<SaveData>();
            more?.Invoke();
        });
        return SaveData.current!;
    }

    protected void Relaunch()
    {
        Restart();
        ListenToLog();
    }

    protected void WriteSaveFile(string plainText) => File.WriteAllText(SavePath, AES.Encrypt(plainText, AES.aesKey));

    protected string ReadSaveFile() => AES.Decrypt(File.ReadAllText(SavePath), AES.aesKey);

    /// <summary>Stores the enciphered copy as a previous run left it on disk.</summary>
    protected static void StoreCopy(string plainText)
    {
        Preferences.SetString(FileSystem.BackUp_Key, AES.Encrypt(plainText, AES.aesKey));
        Preferences.Save();
    }

    protected string[] SideFiles() => Directory.GetFiles(DataFolder, "*.bad").Select(Path.GetFileName).ToArray()!;

    void ListenToLog() => Debug.LogEmitted += (_, text) => Logs.Add(text);
}
