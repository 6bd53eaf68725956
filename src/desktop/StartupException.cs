namespace Frostivo.Desktop;

/// <summary>Something about this machine keeps the game from starting; the message is one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
