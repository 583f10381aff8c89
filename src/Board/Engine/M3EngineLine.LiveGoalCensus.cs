/*
 * Answers questions about the board from two sources: kinds come from the counts taken during
 * parsing, groups and spawners from the engine's live collections at the time of the call. It is
 * therefore complete once the obstacles are linked and ParseSpawners has run.
 */
using Zentor.Board.Engine.Parsing;

namespace Zentor.Board.Engine;

public sealed partial class M3EngineLine
{
    /// <summary>What the board just built holds, counted as it was built, for the tier's goals.</summary>
    private sealed class LiveGoalCensus(M3EngineLine engine, BoardCensus census) : IGoalCensus
    {
        public int this[M3ElementKind kind] => census[kind];

        public int this[M3ElementBlockerKind kind] => census[kind];

        public int this[M3CellBlockerKind kind] => census[kind];

        public int this[M3TopazKind kind] => census[kind];

        public int CupcakeGroups => engine.cupcakes.Count;

        public int MatchAroundGroups => engine.matchAroundGroups.Count;

        public int Bushes => engine.bushes.Count;

        public bool HasImmortalBushes => engine.immortalBushes.Count > 0;

        public int Clouds => engine.clouds.Count;

        public int Hearts => engine.hearts.Count;

        public int Cherries => engine.cherries.Count;

        public bool HasSnowGenerators => engine.snowGenerators.Count > 0;

        /// <summary>
        /// Can be -1, which means an endless supply and not a count.
        /// </summary>
        public int SouvenirsToCome => engine.CalcItemsInSpawners(M3SpawnKind.Souvenir);

        public bool HasHoney => census.HasHoney || engine.HasHoneyInSpawners();

        /// <summary>
        /// One is taken off for each entry of groupedConveyors: 60 cells with 2 entries give 58.
        /// </summary>
        public int HoneyCells => engine.GetCellCount() - engine.groupedConveyors.Count;
    }
}
