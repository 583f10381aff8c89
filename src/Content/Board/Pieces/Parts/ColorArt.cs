using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Board.Pieces.Parts;

/// <summary>A family of pictures named by colour, with a rainbow one for whatever is not a marble's colour.</summary>
public sealed record ColorArt(string Stem, string? Colorless = null)
{
    public Sprite Any => Art(Colorless ?? Stem + "_any");

    public Dictionary<M3Color, Sprite> ByColor()
    {
        var sprites = Enum.GetValues<M3Color>().ToDictionary(color => color, _ => Any);
        foreach (var marble in BoardPalette.Marbles)
            sprites[marble.Color] = Art($"{Stem}_{marble.Name}");
        return sprites;
    }

    public ColorizedElementTemplate ToTemplate() => new() { Sprites = ByColor() };

    public ElementSpriteData ToData() => new() { Sprite = Any, ColoredSprites = ByColor() };
}
