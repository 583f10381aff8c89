using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;

namespace Zentor.Editor.Palette;

/// <summary>The editor's sprites by marble colour, by goal and by spawn kind; a missing key yields no sprite.</summary>
public sealed class SpriteCollection
{
    public ColorSpriteDictionary Marbles { get; set; } = [];
    public TaskSpriteDictionary Tasks { get; set; } = [];
    public SpawnSpriteDictionary Spawns { get; set; } = [];

    public Sprite? GetSprite(M3Color color) => throw new NotImplementedException();

    public Sprite? GetSprite(M3TaskKind kind, M3Color color) => throw new NotImplementedException();

    public Sprite? GetSprite(M3SpawnKind kind) => throw new NotImplementedException();
}
