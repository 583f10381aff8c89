/*
 * Builds the template views of the elements that fill two cells by two. Large makes the picture,
 * centres it on the four cells and then calls the kind's own wiring method with the finished body.
 * The filler kinds get an empty view, so that the picture is drawn once. Buckets and Bottles
 * differ only in their pictures and measures, and share Grid for the layout and the clips.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Containers;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Views.Pieces;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The elements of two cells by two. The top left cell draws all of one, and the others nothing.</summary>
public static class LargeTemplates
{
    /// <summary>
    /// The rest of the nine books, five of them, go on the lower shelf.
    /// </summary>
    private const int BooksOnTopShelf = 4;
    /// <summary>
    /// Well under Knock's default of 1: a large piece is squashed by 0.056 of its height instead of
    /// 0.14.
    /// </summary>
    private const float KnockStrength = 0.4f;

    public static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Create()
    {
        // One view stands for all the filler kinds, so anything set on it would apply to each of
        // them.
        var nothing = View<M3BaseView>("Filler", (_, _) => { });
        M3ElementKind[] fillers =
        [
            BigSouvenirFiller,
            MatchAroundWholeFiller,
            FreezerFiller,
            ColorizedMatchAroundFiller,
        ];
        return
        [
            Large<M3MulticellDropElementView>(BigSouvenir, "big-souvenir", ShipInBottle),
            Large<M3MatchAroundWholeView>(MatchAroundWhole, "bookcase", Bookcase),
            Large<M3FreezerElementView>(Freezer, "freezer", Buckets),
            Large<M3ColorizedMatchAroundView>(ColorizedMatchAround, "bottle-crate", Bottles),
            .. fillers.Select(kind => (kind, nothing)),
        ];
    }

    private static (M3ElementKind, M3BaseView) Large<T>(M3ElementKind kind, string art, Action<T, SpriteRenderer> wire)
        where T : M3BaseView, new()
    {
        var template = View<T>(
            kind.ToString(),
            (view, scale) =>
            {
                var body = scale.AddStanding(Art("obstacles/" + art), height: Cell);
                // Moves from the centre of the top left cell to the point where the four cells
                // meet. The parent is moved, not the picture, so clips still pivot about the foot,
                // and adding keeps any offset that the parent already has.
                body.Object.Parent!.LocalPosition += new Vector3(HalfCell, -HalfCell, 0f);
                view.FlyingStartPosition = body.Object;
                wire(view, body);
            }
        );
        return (kind, template);
    }

    private static void ShipInBottle(M3MulticellDropElementView view, SpriteRenderer body)
    {
        view.body = body;
        body.Object.AddGlints(radius: 0.9f);
        view.Animator = view.AddStates(PieceClips.Swaying(Foot, degrees: 1.2f, seconds: 3.6f));
    }

    private static void Bookcase(M3MatchAroundWholeView view, SpriteRenderer body)
    {
        var shelves = body.Object.AddChild("Books");
        view.BaseSprite = body;
        // The case looks the same at any number of lives, because the books are what show them.
        view.Template = new ElementWithLivesTemplate
        {
            Sprites = LivesArt.AllLives.ToDictionary(lives => lives, _ => body.Sprite!),
        };
        // One book is made for each life that a level can give, so Book needs pictures numbered 1
        // to 9.
        view.Books = [.. Enumerable.Range(0, LivesArt.Limit).Select(index => Book(shelves, index))];
        view.Animator = view.AddStates(
            PieceClips.Breathing(Foot, depth: 0.006f),
            PieceClips
                .Knock("damage", KnockStrength)
                .Move(Body + "/Books", (0f, 0f, 0f), (0.14f, 0f, 0.1f), (0.28f, 0f, 0f, Ease.InQuad)),
            PieceClips.Knock("tap", KnockStrength / 2f),
            // At no lives the view puts every book back, which the falling case must not show.
            PieceClips.Collapse().Active(Body + "/Books", (0f, false))
        );
    }

    /// <summary>
    /// Index 3 ends the top shelf at 0.72, index 4 starts the lower one at -0.8, and index 8 ends
    /// it at 0.8. Both rows are centred on the case. A larger limit on lives would run past the
    /// lower shelf.
    /// </summary>
    private static SceneObject Book(SceneObject shelves, int index)
    {
        var book = shelves.AddSprite($"Book {index + 1}", Art($"obstacles/book_{index + 1}"), order: 1).Object;
        return index < BooksOnTopShelf
            ? book.At(-0.72f + 0.48f * index, 0.54f)
            : book.At(-0.8f + 0.4f * (index - BooksOnTopShelf), -0.5f);
    }

    private static void Buckets(M3FreezerElementView view, SpriteRenderer body)
    {
        (view.FreezerTemplate, view.IcecreamScale) = (Fillers("bucket"), 0.5f);
        // Four columns at -0.72, -0.24, 0.24 and 0.72, centred on the body. The negative step puts
        // the second row lower, at -0.22.
        Grid(view, body, columns: 4, first: new(-0.72f, 0.4f), step: new(0.48f, -0.62f));
    }

    private static void Bottles(M3ColorizedMatchAroundView view, SpriteRenderer body)
    {
        (view.Template, view.FillerScale) = (Fillers("bottle"), 1.3f);
        // Three columns at -0.67, 0 and 0.67, with the second row at -0.42.
        Grid(view, body, columns: 3, first: new(-0.67f, 0.5f), step: new(0.67f, -0.92f));
    }

    private static void Grid(FilledView view, SpriteRenderer body, int columns, Vector2 first, Vector2 step)
    {
        // The container hangs from the body, so the contents are knocked about and collapse along
        // with it.
        view.ContainsContainer = body.Object.AddChild("Content");
        (view.Cols, view.AddtitionalOffset, view.HorStep, view.VerStep) = (columns, first.WithZ(0f), step.X, step.Y);
        view.Animator = view.AddStates(
            PieceClips.Appear,
            PieceClips.Knock("damage", KnockStrength),
            PieceClips.Collapse()
        );
    }

    /// <summary>
    /// ByColor has an entry for every colour, with the colourless picture where there is no marble
    /// of that colour. The order of 1 draws the contents over the crate.
    /// </summary>
    private static FillableColorizedElementTemplate Fillers(string art) =>
        new()
        {
            Sprites = new ColorArt("obstacles/" + art).ByColor(),
            InnerElementTemplate = new SceneObject(art).Add(new SpriteRenderer { SortingOrder = 1 }),
        };
}
