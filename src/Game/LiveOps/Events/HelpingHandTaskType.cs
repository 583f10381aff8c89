/*
 * Decides whether collected pieces score: only CollectElements counts them, None nothing.
 */
namespace Zentor.LiveOps.Events;

public enum HelpingHandTaskType
{
    None = 0,
    CollectElements = 1,
}
