/*
 * Checks which frames the ground, shrub and tiled views show for a given set of neighbours. A test
 * builds a view whose parts share one flip book, turns a list of words into TileConnections with
 * Flags, updates the view and reads the result with Shown, where null means a hidden part. The
 * views find frames by name, so the book must hold the names they may ask for.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Tests.Views;

/// <summary>Which pieces the connected tiles choose from their neighbours, in a book whose every frame is named as it is.</summary>
public sealed class TileViewTests : IDisposable
{
    /// <summary>
    /// Soil spells its vertical joins "vert" and the shrubs spell theirs "ver". The three bases get
    /// both spellings, so a view that asks for the wrong one shows a wrong name instead of finding
    /// no frame. The list holds 3 * 9 + 1 + 10 = 38 names.
    /// </summary>
    private static readonly string[] FrameNames =
    [
        .. new[] { "soil_base", "shrub", "immortal-shrub" }.SelectMany(name =>
            new[]
            {
                "",
                "_diagonal-connection",
                "_hor-connection",
                "_vert-connection",
                "_ver-connection",
                "_vert-hor-connection",
                "_ver-hor-connection",
                "_shadow",
                "_shadow-long",
            }.Select(suffix => name + suffix)
        ),
        "immortal-shrub_quad_grass",
        .. "A B C D1 D2 E F G H I".Split(' '),
    ];

    private readonly HeadlessGame _game = new();
    private readonly FlipBook _book = new();

    public TileViewTests()
    {
        foreach (var name in FrameNames)
            _book.Frame(name, Named(name));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Only left, top and topLeft matter to the body in these rows: "right topRight" leaves the
    /// plain soil. A left neighbour removes the shadow. Without one, top alone gives the long
    /// shadow, and top with topLeft gives the short one.
    /// </summary>
    [Theory]
    [InlineData("left right top bot topLeft topRight botLeft botRight", "soil_base_diagonal-connection", null)]
    [InlineData("top bot", "soil_base_vert-connection", "soil_base_shadow-long")]
    [InlineData("top topLeft", "soil_base_vert-connection", "soil_base_shadow")]
    [InlineData("left top", "soil_base_vert-hor-connection", null)]
    [InlineData("left botLeft", "soil_base_hor-connection", null)]
    [InlineData("right topRight", "soil_base", "soil_base_shadow")]
    public void SoilJoinsToTheLeftAndUpAndCastsItsShadowDown(string around, string tile, string? shadow)
    {
        var soil = Build<M3GroundView>(view =>
        {
            view.body1 = Part(view, "Soil");
            view.bodyOther = Part(view, "Stones");
            view.shadow = Part(view, "Shadow");
        });
        soil.UpdateVisual(1, Flags(around));
        Assert.Equal((tile, shadow), (Shown(soil.body1), Shown(soil.shadow)));
    }

    /// <summary>
    /// The long shadow goes with top, even when left is joined too. Left without top hides the
    /// shadow, and with neither the short one is shown.
    /// </summary>
    [Theory]
    [InlineData("left", "shrub_hor-connection", null)]
    [InlineData("left top", "shrub_ver-hor-connection", "shrub_shadow-long")]
    [InlineData("top topLeft", "shrub_ver-connection", "shrub_shadow-long")]
    [InlineData("bot right", "shrub", "shrub_shadow")]
    public void AShrubCastsItsLongShadowOnlyWhenJoinedUpward(string around, string body, string? shadow)
    {
        var shrub = Build<M3BushView>(view => Shrub(view));
        shrub.UpdateVisual(1, Flags(around));
        Assert.Equal((body, shadow), (Shown(shrub.body), Shown(shrub.shadow)));
    }

    /// <summary>
    /// The middle piece needs left, top and topLeft together; without topLeft the body is the same
    /// but the piece is hidden. Unlike the plain shrub, "left top" casts no shadow here. The shadow
    /// frames come from "shrub", not "immortal-shrub".
    /// </summary>
    [Theory]
    [InlineData("left top topLeft", "immortal-shrub_ver-hor-connection", null, "immortal-shrub_quad_grass")]
    [InlineData("left top", "immortal-shrub_ver-hor-connection", null, null)]
    [InlineData("top bot", "immortal-shrub_ver-connection", "shrub_shadow-long", null)]
    [InlineData("topLeft", "immortal-shrub", "shrub_shadow", null)]
    public void AnImmortalShrubFillsTheMiddleOfFourAndCastsAPlainShrubsShadow(
        string around,
        string body,
        string? shadow,
        string? quad
    )
    {
        var shrub = Build<M3ImmoBushView>(view =>
        {
            Shrub(view);
            view.quadPlash = Part(view, "Quad");
        });
        // The update runs twice to show that a repeat with the same neighbours changes nothing.
        shrub.UpdateVisual(1, Flags(around));
        shrub.UpdateVisual(1, Flags(around));
        Assert.Equal((body, shadow, quad), (Shown(shrub.body), Shown(shrub.shadow), Shown(shrub.quadPlash)));
    }

    [Theory]
    [InlineData(true, "", false, "A - -")]
    [InlineData(true, "topLeft", false, "A - -")]
    [InlineData(true, "topLeft", true, "A I -")]
    [InlineData(true, "left topLeft", false, "C E -")]
    [InlineData(true, "top topLeft topRight", false, "B G F")]
    [InlineData(true, "left top", false, "D1 - -")]
    [InlineData(true, "left top topLeft", true, "D2 - -")]
    [InlineData(true, "top right topRight", true, "B - -")]
    [InlineData(true, "topRight", true, "A - H")]
    [InlineData(false, "left top topLeft topRight", true, "- - -")]
    public void ATiledViewNamesItsBodyAndTopConnectorsThroughItsDelegate(
        bool self,
        string around,
        bool diagonals,
        string expected
    )
    {
        var root = new SceneObject("Tile");
        var tile = root.Add<M3TiledView>(view =>
        {
            view.tileDelegate = new LetterNames(diagonals);
            view.bodySprite = Part(view, "Body");
            view.topLeftSprite = Part(view, "Top Left");
            view.topRightSprite = Part(view, "Top Right");
        });
        tile.UpdateDynamicVisual(self, Flags(around), sortOrder: 7);

        FlipBookSprite[] parts = [tile.bodySprite, tile.topLeftSprite!, tile.topRightSprite!];
        Assert.Equal(expected, string.Join(' ', parts.Select(part => Shown(part) ?? "-")));
        // The sort order is checked on visible parts only, as a hidden one need not have been
        // given it.
        Assert.All(parts.Where(part => part.Object.ActiveSelf), part => Assert.Equal(7, part.SortingOrder));
    }

    private static TileConnections Flags(string around)
    {
        // An empty string gives no neighbours. A misspelt word is ignored and reads as "not
        // joined", so check the spelling when adding rows.
        var on = around.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // These are passed by position: the four sides first, then the four corners.
        return new(
            on.Contains("left"),
            on.Contains("right"),
            on.Contains("top"),
            on.Contains("bot"),
            on.Contains("topLeft"),
            on.Contains("topRight"),
            on.Contains("botLeft"),
            on.Contains("botRight")
        );
    }

    private static Sprite Named(string name) => Sprite.FromSvg(name, "<svg/>");

    /// <summary>
    /// A part that is active but was never set shows "?", which keeps it apart from a hidden part's
    /// null.
    /// </summary>
    private static string? Shown(SpriteRenderer part) => part.Object.ActiveSelf ? part.Sprite?.Name : null;

    private T Build<T>(Action<T> configure)
        where T : M3TileableBaseView, new() => new SceneObject(typeof(T).Name).Add(configure);

    /// <summary>
    /// Fills in the parts that both shrub views share; the immortal shrub adds its middle piece
    /// afterwards.
    /// </summary>
    private void Shrub(ShrubViewBase view)
    {
        view.body = Part(view, "Body");
        view.shadow = Part(view, "Shadow");
        // The animator goes on the same child as its FlipBookSprite, apart from the body and the
        // shadow that the tests read.
        view.interactiveAnim = view.Object.AddChild("Rustle").Add<FlipBookSprite>().Object.Add<FlipBookAnimator>();
    }

    // Every part starts on a frame that no rule chooses, so that a part left alone shows as such.
    private FlipBookSprite Part(Component view, string name) =>
        view.Object.AddChild(name).Add<FlipBookSprite>(part => (part.Book, part.Sprite) = (_book, Named("?")));

    /// <summary>
    /// The names returned are the bare letters, which the book holds as frames, so the expected
    /// strings show directly which method the view asked.
    /// </summary>
    private sealed class LetterNames(bool diagonals) : IM3TiledViewDelegate
    {
        public string Tile_A_Name(M3TiledView view) => "A";

        public string Tile_B_Name(M3TiledView view) => "B";

        public string Tile_C_Name(M3TiledView view) => "C";

        public string Tile_D1_Name(M3TiledView view) => "D1";

        public string Tile_D2_Name(M3TiledView view) => "D2";

        public string Tile_E_Name(M3TiledView view) => "E";

        public string Tile_F_Name(M3TiledView view) => "F";

        public string Tile_G_Name(M3TiledView view) => "G";

        public string Tile_H_Name(M3TiledView view) => "H";

        public string Tile_I_Name(M3TiledView view) => "I";

        public bool HaveDiagonalConnectors(M3TiledView view) => diagonals;
    }
}
