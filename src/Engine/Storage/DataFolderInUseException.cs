namespace Brambleward.Engine;

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder) : DataFolderException(folder, "another copy of the game is running on it");
