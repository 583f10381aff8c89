using Zentor.Playtest.Sketches;

namespace Zentor.Benchmarks;

/// <summary>
/// The level whose first tap wins with a bonus of every kind on the board, so that its final blow sets off a full 8x8
/// board. Every benchmark of that blow plays this one.
/// </summary>
internal static class FinalBlowLevel
{
    private static readonly string[] Rows =
    [
        "RRRR????",
        "????????",
        "?k????-?",
        "????????",
        "???@????",
        "????????",
        "?|????l?",
        "????????",
    ];

    /// <summary>The level with a move for the winning tap and <paramref name="spareMoves"/> left for the blow.</summary>
    public static Sketch Sketch(int spareMoves) =>
        new Sketch(string.Join('/', Rows)).Moves(1 + spareMoves).Collect('R', 1);
}
