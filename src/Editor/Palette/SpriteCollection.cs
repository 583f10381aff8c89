using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;

namespace Zentor.Editor.Palette;

/// <summary>The editor's sprites by marble colour, by goal and by spawn kind; a missing key yields no sprite.</summary>
public sealed class SpriteCollection
{
    public ColorSpriteDictionary Marbles { get; set; } = [];
    public TaskSpriteDictionary Tasks { get; set; } = [];
    public SpawnSpriteDictionary Spawns { get; set; } = [];

    public Sprite? GetSprite(M3Color color) => Marbles.GetValueOrDefault(color);

    /// <summary>A marble goal is drawn as its colour's marble; every other goal by its kind.</summary>
    public Sprite? GetSprite(M3TaskKind kind, M3Color color) =>
        kind is M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree or M3TaskKind.PseudoMarble
            ? Marbles.GetValueOrDefault(color)
            : Tasks.GetValueOrDefault(kind);

    public Sprite? GetSprite(M3SpawnKind kind) => Spawns.GetValueOrDefault(kind);
}
