/*
 * Builds the template views of the obstacles that join with their neighbours into one shape. Piece
 * names the picture for a cell by which of its sides are open, and Tray and Theme give the view
 * one picture for each case. AddCorners supplies four hidden corner pieces for trays and molds.
 * The rock pool works by quarters of a cell instead, with a list of pictures for each quarter.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Shapes;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The obstacles whose cells join into one shape: cupcake trays, molds and rock pools.</summary>
public static class ShapeTemplates
{
    public static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Create() =>
        [
            (M3ElementKind.Cupcake, View<M3NativeCupcakeView>("Cupcake", Tray)),
            (M3ElementKind.Mold, View<M3NativeMoldView>("Mold", Mold)),
            (M3ElementKind.MatchAround, View<MatchAroundView>("MatchAround", RockPool)),
        ];

    /// <summary>
    /// For example, a mold that is open to the left and right takes "obstacles/mold_straight". A
    /// piece without an arm of its own, Open among them, takes "inner", so a new value would show
    /// that picture without an error.
    /// </summary>
    public static Sprite Piece(string shape, ShapePiece piece) =>
        Art(
            $"obstacles/{shape}_"
                + piece switch
                {
                    ShapePiece.Closed => "whole",
                    ShapePiece.OpenTop => "open-top",
                    ShapePiece.OpenLeftAndTop => "open-left-top",
                    ShapePiece.OpenLeftAndRight => "straight",
                    ShapePiece.ClosedLeft => "closed-left",
                    _ => "inner",
                }
        );

    /// <summary>The picture of what a mold waits for.</summary>
    public static Sprite Target(M3MoldKind kind) =>
        Art(
            kind switch
            {
                M3MoldKind.None => "marbles/random",
                M3MoldKind.RedBird => "marbles/red-bird",
                M3MoldKind.Trash => "obstacles/trash_3",
                M3MoldKind.Cherry => "obstacles/cherry",
                M3MoldKind.Souvenir => "obstacles/souvenir",
                M3MoldKind.EvoBomb2 => "bonuses/bomb_2",
                M3MoldKind.EvoBomb3 => "bonuses/bomb_3",
                M3MoldKind.EvoBomb4 => "bonuses/bomb_4",
                M3MoldKind.Box => "obstacles/box_1",
                M3MoldKind.Fireworks => "obstacles/fireworks_3",
                M3MoldKind.Gold => "goals/gold",
                M3MoldKind.Honeypot => "obstacles/honey-pot_3",
                M3MoldKind.Ice => "obstacles/ice-cube_1",
                _ => "marbles/" + kind.ToString().ToLowerInvariant(),
            }
        );

    private static void Tray(M3NativeCupcakeView view, SceneObject scale)
    {
        view.ClosedWhole = Piece("cupcake", ShapePiece.Closed);
        view.OpenTop = Piece("cupcake", ShapePiece.OpenTop);
        view.OpenLeftAndTop = Piece("cupcake", ShapePiece.OpenLeftAndTop);
        // The view names its pictures by the shaded edges and ShapePiece by the open sides: what
        // is open to the left and right has its edges at the top and bottom.
        view.TopBottomShaded = Piece("cupcake", ShapePiece.OpenLeftAndRight);
        view.LeftShaded = Piece("cupcake", ShapePiece.ClosedLeft);
        view.OpenWhole = Piece("cupcake", ShapePiece.Open);
        view.StandVariants = [Art("obstacles/cupcake_stand_1"), Art("obstacles/cupcake_stand_2")];
        // The whole tray is only the picture to begin with.
        view.BodyHolder = scale.AddSprite("Tray", view.ClosedWhole);
        // The view orders its three parts by the cell's order, and the corners must stay above them.
        view.Corners = AddCorners(scale, "cupcake", order: short.MaxValue);
        // The stand starts without a picture, as StandVariants offers two to choose from.
        view.StandHolder = scale.AddSprite("Stand", order: 1);
        view.FlowerHolder = scale
            .AddSprite("Cake", Art("obstacles/cupcake_cake"), order: 2)
            .Scaled(0.9f)
            .Looping(PieceClips.Swaying("", degrees: 2.5f));
        view.CoverHolder = scale.AddSprite("Cover", Art("obstacles/cupcake_cover"), order: 3);
    }

    private static void Mold(M3NativeMoldView view, SceneObject scale)
    {
        // Each mold kind gets a theme, so a lookup by a defined kind finds one. The fallback is
        // read from the same dictionary, so this line has to come first.
        view.MoldThemes = Enum.GetValues<M3MoldKind>().ToDictionary(kind => kind, Theme);
        view.FallbackTheme = view.MoldThemes[M3MoldKind.None];
        // From here the orders rise from the tray through corners, socket, target and counter to
        // the number at 5, so a part added between them needs the later ones raised.
        view.BodyHolder = scale.AddSprite("Tray", view.FallbackTheme.Whole);
        view.Corners = AddCorners(scale, "mold", order: 1);
        scale.AddSprite("Socket", Art("obstacles/mold_socket"), order: 2);
        view.SilhouetteHolder = scale.AddSprite("Target", order: 3).Scaled(0.58f);
        view.CounterContainer = scale
            .AddSprite("Counter", Art("obstacles/mold_counter"), order: 4)
            .At(0f, -0.36f)
            .Scaled(0.85f)
            .Object;
        // The number hangs in the counter's container, so it is moved, scaled and hidden together
        // with its plate.
        view.Counter = view.CounterContainer.AddNumber(size: 36f, order: 5);
    }

    /// <summary>
    /// Only the silhouette depends on the kind, and the tray pictures are the same in each theme. A
    /// kind that Target doesn't name is taken for a marble and needs a picture under its lower-case
    /// name.
    /// </summary>
    private static M3MoldTheme Theme(M3MoldKind kind) =>
        new()
        {
            Whole = Piece("mold", ShapePiece.Closed),
            OpenTop = Piece("mold", ShapePiece.OpenTop),
            OpenLeftAndTop = Piece("mold", ShapePiece.OpenLeftAndTop),
            TopBottomShaded = Piece("mold", ShapePiece.OpenLeftAndRight),
            LeftShaded = Piece("mold", ShapePiece.ClosedLeft),
            Inner = Piece("mold", ShapePiece.Open),
            MoldSilhouette = Target(kind),
        };

    // A list is named for where the rest of the pool lies, which is opposite to the quarter that it draws.
    private static void RockPool(MatchAroundView view, SceneObject scale)
    {
        view.Template = new MatchAroundTemplate
        {
            TopLeft = Quarter("bottom-right"),
            TopRight = Quarter("bottom-left"),
            BottomLeft = Quarter("top-right"),
            BottomRight = Quarter("top-left"),
        };
        view.Body = scale.AddSprite("Body");

        // The position in the list is the number in the picture's name: entry 2 of TopLeft is
        // "obstacles/rock-pool_bottom-right_2".
        static List<Sprite> Quarter(string name) =>
            [.. Enumerable.Range(0, 3).Select(lives => Art($"obstacles/rock-pool_{name}_{lives}"))];
    }

    /// <summary>
    /// One picture, drawn for the top left, serves all four corners. Quarter turns carry it to the
    /// bottom left, bottom right and top right in that order.
    /// </summary>
    private static InnerCorners AddCorners(SceneObject scale, string shape, int order)
    {
        var corners = scale.AddChild("Corners");
        return corners.Add(
            new InnerCorners
            {
                ShadowLT = Corner(0f),
                ShadowLB = Corner(90f),
                ShadowRB = Corner(180f),
                ShadowRT = Corner(270f),
            }
        );

        // The corners share one position, so the picture must have its corner off centre for the
        // turn to carry it round. They start hidden, and the view shows those that the shape
        // needs.
        SpriteRenderer Corner(float degrees) =>
            corners.AddSprite("Corner", Art($"obstacles/{shape}_corner"), order).Turned(degrees).Hidden();
    }
}
