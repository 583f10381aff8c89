/*
 * Checks the rules by which three kinds of corner tile choose a sprite from the neighbour beside,
 * the one over and the one on the diagonal. A row builds the tile data with sprites named after
 * their roles and compares the name of the chosen one, with null for no sprite.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Cells;

namespace Zentor.Board.Tests.Views;

/// <summary>Which piece a quarter of a frame or of honey takes from the three neighbours at its corner.</summary>
public sealed class QuarterSpriteTests
{
    /// <summary>
    /// The flags are beside, over, diagonal. The frames and the honey read them differently: beside
    /// without over gives a frame its Vertical piece but honey its Horizontal one. The seamless
    /// frame also splits the straight pieces by the diagonal: over alone gives RoundHorizontal, and
    /// over with the diagonal gives Horizontal.
    /// </summary>
    [Theory]
    [InlineData("frame", true, true, false, "Inner")]
    [InlineData("frame", true, false, true, "Vertical")]
    [InlineData("frame", false, true, true, "Horizontal")]
    [InlineData("frame", false, false, true, "Round")]
    [InlineData("frame", false, false, false, null)]
    [InlineData("seamless frame", true, true, false, "Inner")]
    [InlineData("seamless frame", false, true, true, "Horizontal")]
    [InlineData("seamless frame", false, true, false, "RoundHorizontal")]
    [InlineData("seamless frame", true, false, true, "Vertical")]
    [InlineData("seamless frame", true, false, false, "RoundVertical")]
    [InlineData("seamless frame", false, false, true, "Edge")]
    [InlineData("seamless frame", false, false, false, null)]
    [InlineData("honey", true, true, true, "Full")]
    [InlineData("honey", true, true, false, "Inner")]
    [InlineData("honey", false, true, true, "Vertical")]
    [InlineData("honey", true, false, false, "Horizontal")]
    [InlineData("honey", false, false, true, "Round")]
    public void AQuarterTakesThePieceForItsCorner(string tile, bool beside, bool over, bool diagonal, string? piece)
    {
        var corner = new CornerConnections(beside, over, diagonal);

        // The sprites are passed by position, so their names must follow the order of the
        // constructor's parameters. The last arm serves "honey" and any other word.
        var sprite = tile switch
        {
            "frame" => new CellTileData(S("Round"), S("Vertical"), S("Horizontal"), S("Inner")).GetSprite(corner),
            "seamless frame" => new Tap2CellTileData(
                S("Edge"),
                S("RoundVertical"),
                S("RoundHorizontal"),
                S("Vertical"),
                S("Horizontal"),
                S("Inner")
            ).GetSprite(corner),
            _ => new HoneyTileData(S("Round"), S("Vertical"), S("Horizontal"), S("Inner"), S("Full")).GetSprite(corner),
        };

        Assert.Equal(piece, sprite?.Name);
    }

    /// <summary>
    /// The picture is empty because only the name is compared.
    /// </summary>
    private static Sprite S(string name) => Sprite.FromSvg(name, "<svg xmlns='http://www.w3.org/2000/svg'/>");
}
