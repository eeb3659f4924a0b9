namespace Brambleward.Engine;

/// <summary>The data folder cannot be used: its path, and why, in one line for the player.</summary>
public class DataFolderException(string folder, string reason) : IOException($"The data folder \"{folder}\" cannot be used: {reason}.")
{
    public string Folder { get; } = folder;
    public string Reason { get; } = reason;
}
