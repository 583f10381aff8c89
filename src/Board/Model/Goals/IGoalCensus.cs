namespace Zentor.Board.Model.Goals;

/// <summary>
/// What a tier's board holds at its start, as far as its goals go. The level popup counts it from the level's file and
/// the engine from the board that it has built; the tier's goals follow from it by the same rules for both.
/// </summary>
public interface IGoalCensus
{
    /// <summary>Pieces of a kind, each counted by its lives where the kind's goal counts lives.</summary>
    int this[M3ElementKind kind] { get; }

    int this[M3ElementBlockerKind kind] { get; }

    int this[M3CellBlockerKind kind] { get; }

    int this[M3TopazKind kind] { get; }

    int CupcakeGroups { get; }

    int MatchAroundGroups { get; }

    int Bushes { get; }

    bool HasImmortalBushes { get; }

    /// <summary>Clouds standing on their own and clouds over other pieces.</summary>
    int Clouds { get; }

    int Hearts { get; }

    int Cherries { get; }

    bool HasSnowGenerators { get; }

    /// <summary>How many souvenirs the spawners will bring, or -1 when there is no end to them.</summary>
    int SouvenirsToCome { get; }

    /// <summary>Whether honey lies on the board or can come onto it, from pots or spawners.</summary>
    bool HasHoney { get; }

    /// <summary>The cells that honey has to cover: belts carry it away, so they are not among them.</summary>
    int HoneyCells { get; }
}
