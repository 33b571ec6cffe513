namespace Hearthline.Engine.Storage;

/// <summary>The data folder cannot be used: it is not a folder, cannot be made or written, or another game holds it. The message is one line naming the folder.</summary>
public sealed class DataFolderException(string message) : IOException(message);
