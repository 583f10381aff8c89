namespace Zentor.Desktop.Startup;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
/// <param name="notice">
/// The key of the texts that tell a player who started the game from the desktop, where no line of the terminal is seen;
/// null where the reason concerns only one who typed the command.
/// </param>
internal sealed class StartupException(string message, string? notice = null, params object[] arguments)
    : Exception(message)
{
    public string? Notice { get; } = notice;

    /// <summary>What the notice's text is formatted with.</summary>
    public object[] Arguments { get; } = arguments;
}
