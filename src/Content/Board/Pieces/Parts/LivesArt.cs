using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Board.Pieces.Parts;

/// <summary>A family of pictures numbered by lives. Lives beyond either end take the nearest picture.</summary>
public sealed record LivesArt(string Stem, int Most = 3, int Fewest = 1)
{
    /// <summary>The most lives that a level can give.</summary>
    public const int Limit = 9;

    public static IEnumerable<int> AllLives => Enumerable.Range(0, Limit + 1);

    public Sprite this[int lives] => Art($"{Stem}_{Math.Clamp(lives, Fewest, Most)}");

    public Dictionary<int, Sprite> ByLives() => AllLives.ToDictionary(lives => lives, lives => this[lives]);

    public ElementWithLivesTemplate ToTemplate() => new() { Sprites = ByLives() };

    public IEnumerable<TaggedSprite> Tagged() => AllLives.Skip(1).Select(lives => new TaggedSprite(lives, this[lives]));
}
