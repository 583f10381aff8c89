/*
 * Holds one logger that the runner, navigator and scene helper share.
 */
using Quorvel.Logging;

namespace Zentor.GameFlow.Navigation;

/// <summary>The navigator's log.</summary>
public static class N
{
    public static UlvoLogger Log { get; } = new("navigation");
}
