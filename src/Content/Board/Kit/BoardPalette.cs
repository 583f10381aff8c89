using Quorvel.Platform.Numerics;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Kinds;

namespace Zentor.Content.Board.Kit;

/// <summary>How each colour of the board is called in the names of the art, and how it tints.</summary>
public static class BoardPalette
{
    public static readonly IReadOnlyList<(M3Color Color, string Name, string Animal, Color Tint)> Marbles =
    [
        (M3Color.Marble1, "brown", "firefly", Color.Hex(0x94583A)),
        (M3Color.Marble2, "pink", "pig", Color.Hex(0xFF9BC2)),
        (M3Color.Marble3, "red", "red-bird", Color.Hex(0xF22E3A)),
        (M3Color.Marble4, "blue", "mouse", Color.Hex(0x38ACFF)),
        (M3Color.Marble5, "purple", "owl", Color.Hex(0x9640E6)),
        (M3Color.Marble6, "teal", "cat", Color.Hex(0x16B5AC)),
        (M3Color.Marble7, "yellow", "chicken", Color.Hex(0xFFDF2E)),
        (M3Color.Marble8, "white", "rabbit", Color.Hex(0xF7F3FF)),
        (M3Color.Marble9, "green", "frog", Color.Hex(0x62CE2A)),
        (M3Color.Marble10, "orange", "fox", Color.Hex(0xFF8519)),
    ];

    private static readonly Color CoinTint = Color.Hex(0xFFC230);

    /// <summary>Every colour has an entry, because views look their tint up unchecked.</summary>
    public static ColorsConfig CreateColors()
    {
        var config = new ColorsConfig();
        foreach (var color in Enum.GetValues<M3Color>())
            config.Colors[color] = color == M3Color.Coin ? CoinTint : Color.White;
        foreach (var marble in Marbles)
            config.Colors[marble.Color] = marble.Tint;
        return config;
    }
}
