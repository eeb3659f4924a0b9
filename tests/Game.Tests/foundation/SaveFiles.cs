using Brambleward.Engine;
using Brambleward.Game.Foundation;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.foundation;

/// <summary>The save store's files in a test's data folder: the enciphered save, the preference copy and the files moved aside.</summary>
public sealed class SaveFiles(string dataFolder)
{
    public string SavePath => Path.Combine(dataFolder, "saveData.txt");

    /// <summary>A scene holding the save store, built now: the store has loaded when this returns.</summary>
    public static SaveData LoadStore(Action? more = null)
    {
        TestWorld.LoadScene(() =>
        {
            new GameObject("SaveData").AddComponent<SaveData>();
            more?.Invoke();
        });
        return SaveData.current!;
    }

    public void Write(string plainText) => File.WriteAllText(SavePath, AES.Encrypt(plainText, AES.aesKey));

    public string Read() => AES.Decrypt(File.ReadAllText(SavePath), AES.aesKey);

    /// <summary>Stores the enciphered copy as a previous run left it on disk.</summary>
    public static void StoreCopy(string plainText)
    {
        Preferences.SetString(FileSystem.BackUp_Key, AES.Encrypt(plainText, AES.aesKey));
        Preferences.Save();
    }

    public string[] SideFiles() => Directory.GetFiles(dataFolder, "*.bad").Select(Path.GetFileName).ToArray()!;
}
