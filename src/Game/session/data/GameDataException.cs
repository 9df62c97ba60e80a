namespace Game.Session.Data;

/// <summary>The level data table cannot be used; the message names the file and the entry.</summary>
public sealed class GameDataException(string message, Exception? inner = null) : Exception(message, inner);
