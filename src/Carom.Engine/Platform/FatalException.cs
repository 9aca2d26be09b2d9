namespace Carom.Engine;

/// <summary>A reason the game cannot go on that the player can act on. Hosts show the message as one line.</summary>
public sealed class FatalException(string message, Exception? cause = null) : Exception(message, cause);
