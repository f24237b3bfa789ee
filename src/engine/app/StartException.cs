namespace Engine;

/// <summary>The game cannot start. The message is one line that tells the player why.</summary>
public class StartException(string message, Exception? cause = null) : Exception(message, cause);
