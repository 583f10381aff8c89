namespace Zentor.Board.Model.Spawning;

/// <summary>One entry of a spawner.</summary>
public sealed class SpawnItem
{
    public const int Endless = -1;

    public SpawnItem() { }

    public SpawnItem(SpawnItemModel model) => (Kind, BlockerKind, Limit) = (model.Kind, model.BlockerKind, model.Limit);

    /// <summary>A marble of a random colour: what a cell spawns when nothing else is left.</summary>
    public static SpawnItem Random { get; } = new() { Kind = M3SpawnKind.MarbleRandom };

    public M3SpawnKind Kind { get; set; } = M3SpawnKind.None;

    /// <summary>The ice that encloses the spawned element, if any.</summary>
    public M3SpawnKind BlockerKind { get; set; } = M3SpawnKind.None;

    /// <summary>How many times in a row a predefined list gives this entry, or <see cref="Endless"/>.</summary>
    public int Limit { get; set; }

    public bool Gives(M3SpawnKind kind) => Kind == kind || BlockerKind == kind;

    public SpawnItem Clone() => (SpawnItem)MemberwiseClone();

    public SpawnItemModel ToModel() =>
        new()
        {
            Kind = Kind,
            BlockerKind = BlockerKind,
            Limit = Limit,
        };

    public override string ToString() => FormattableString.Invariant($"{Kind}+{BlockerKind}:{Limit}");
}
