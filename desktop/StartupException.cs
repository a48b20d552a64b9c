namespace Ostrel.Desktop;

/// <summary>The client cannot start. The message is one line for the player, and says what to do.</summary>
internal sealed class StartupException(string message) : Exception(message);
