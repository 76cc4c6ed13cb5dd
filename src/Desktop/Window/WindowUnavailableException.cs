namespace Vorna.Desktop.Window;

/// <summary>No window can be opened on this machine now; the message says why and what to do.</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
