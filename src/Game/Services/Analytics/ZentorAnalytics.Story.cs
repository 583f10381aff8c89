namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    /// <param name="lines">How many lines the player saw.</param>
    /// <param name="fastRead">The lines were turned in under a second each, on average.</param>
    public static void DialogueFinished(string dialogueId, int lines, bool skipped, bool fastRead) { }
}
