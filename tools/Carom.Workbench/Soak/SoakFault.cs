namespace Carom.Workbench.Soak;

/// <summary>The game has broken a rule that must hold whatever the player and the machine do.</summary>
public sealed class SoakFault(string message) : Exception(message);
