namespace Zentor.Autoplay.Outside;

/// <summary>The game did not do what it should; the message ends with its last lines of log.</summary>
internal sealed class CheckFailedException(string message) : Exception(message);
