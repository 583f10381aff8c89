namespace Zentor.Board.Model.Records;

/// <summary>The file form of the root of a multicell element.</summary>
public abstract class M3MulticellModel : M3ElementModel
{
    public Position[]? Fillers { get; set; }

    /// <summary>The fillers as older files list them, under a different key for each kind.</summary>
    public abstract Int2[]? deprecatedFillers { get; set; }

    public IEnumerable<Position> ResolveFillers() =>
        deprecatedFillers?.Select(offset => (Position)offset)
        ?? Fillers
        ?? throw new InvalidDataException($"The {Kind} at {new Position(Row, Column)} has no filler list.");

    public override M3MulticellModel Clone()
    {
        var copy = (M3MulticellModel)base.Clone();
        copy.Fillers = Fillers?.ToArray();
        copy.deprecatedFillers = deprecatedFillers?.ToArray();
        return copy;
    }
}
