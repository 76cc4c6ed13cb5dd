namespace Vorna.Desktop;

/// <summary>A second running copy of the game on the same profile; the message says which and what to do.</summary>
internal sealed class ProfileInUseException(string message) : Exception(message);
