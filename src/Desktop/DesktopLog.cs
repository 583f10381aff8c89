using Quorvel.Platform;

namespace Zentor.Desktop;

/// <summary>The executable's own lines in the log.</summary>
internal static class DesktopLog
{
    private const string Tag = "desktop";

    public static void Info(string text) => EngineLog.Write(LogPriority.Info, Tag, text);

    public static void Warning(string text) => EngineLog.Write(LogPriority.Warning, Tag, text);
}
