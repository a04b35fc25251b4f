namespace Saffron.Engine.Storage;

/// <summary>Another game holds the data folder; the message is meant for the player.</summary>
public sealed class FolderInUseException(string message, Exception inner) : IOException(message, inner);
