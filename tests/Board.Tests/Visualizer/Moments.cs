using Quorvel.Platform;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>How long a board takes, in game time, to reach a moment that a test waits for.</summary>
internal static class Moments
{
    public static float SecondsUntil(BoardGame game, Func<bool> condition)
    {
        var start = Time.Now;
        game.Host.StepUntil("the moment comes", condition);
        return (float)(Time.Now - start);
    }
}
