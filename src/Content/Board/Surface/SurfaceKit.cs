using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Surface;

/// <summary>The words for templates that are made of quarters of a cell and of named frames.</summary>
public static class SurfaceKit
{
    public const float QuarterOffset = Cell / 4f;

    /// <summary>
    /// A piece whose edges meet those of its neighbours. Under the board's <see cref="PixelGrid"/> its edges go to whole
    /// pixels through the grid, so that each pixel along an edge that two share is filled by one of them: filled by
    /// neither, it would show what lies beneath; by both, it would show a translucent part, such as the frame's shadow,
    /// twice as dark.
    /// </summary>
    public static T Abutting<T>(this T piece)
        where T : SpriteRenderer
    {
        piece.SnapsToPixels = true;
        return piece;
    }

    /// <summary>Makes one thing for each quarter, from the name that the art has for that quarter.</summary>
    public static Quarters<T> ForQuarters<T>(Func<string, T> create) =>
        new(create("left-top"), create("right-top"), create("left-bot"), create("right-bot"));

    /// <summary>Names each file of the board's art that starts with the prefix after itself.</summary>
    public static FlipBook BookOf(string folder, string prefix)
    {
        var book = new FlipBook { Name = prefix };
        foreach (var sprite in Sprites.In("board/" + folder))
        {
            var name = Path.GetFileName(sprite.Name);
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                book.Frame(name, sprite);
        }
        return book;
    }

    extension(SceneObject parent)
    {
        /// <summary>Four parts, each <paramref name="offset"/> out from the centre along both axes.</summary>
        public Quarters<T> AddQuarters<T>(Func<SceneObject, string, T> add, float offset = QuarterOffset)
            where T : SpriteRenderer =>
            new(
                add(parent, "Left Top").At(-offset, offset).Abutting(),
                add(parent, "Right Top").At(offset, offset).Abutting(),
                add(parent, "Left Bottom").At(-offset, -offset).Abutting(),
                add(parent, "Right Bottom").At(offset, -offset).Abutting()
            );

        /// <summary>Four sprites. One that is given is drawn for the left top, and is mirrored into the other three.</summary>
        public QuarterRenderers AddQuarterSprites(Sprite? leftTop = null, int order = 0, float offset = QuarterOffset)
        {
            var quarters = parent.AddQuarters((holder, name) => holder.AddSprite(name, leftTop, order), offset);
            if (leftTop is not null)
                Mirror(quarters);
            return new QuarterRenderers
            {
                LeftTop = quarters.LeftTop,
                RightTop = quarters.RightTop,
                LeftBottom = quarters.LeftBottom,
                RightBottom = quarters.RightBottom,
            };
        }

        /// <summary>A child whose renderers are sorted among themselves, and as one on a layer.</summary>
        public SceneObject AddGroup(string name, string layer, int order = 0) =>
            parent.AddChild(name).Add(new SortingGroup { SortingLayer = layer, SortingOrder = order }).Object;
    }

    public static Quarters<T> Mirror<T>(Quarters<T> quarters)
        where T : SpriteRenderer
    {
        quarters.RightTop.FlipX = quarters.RightBottom.FlipX = true;
        quarters.LeftBottom.FlipY = quarters.RightBottom.FlipY = true;
        return quarters;
    }

    /// <summary>
    /// A view whose sorting group holds only its body, so that its links can lie under the bodies of all its neighbours.
    /// <paramref name="build"/> is given the body's group and the links' group.
    /// </summary>
    public static T LinkedView<T>(
        string name,
        Action<T, SceneObject, SceneObject> build,
        string layer = BoardLayers.Elements
    )
        where T : M3BaseView, new() =>
        Template<T>(
            name,
            (view, root) =>
            {
                const int underEveryCell = -10_000;
                view.scaleContainer = root.AddChild(Scale);
                var body = view.scaleContainer.AddGroup("Body", layer);
                view.sortingGroup = body.Require<SortingGroup>();
                build(view, body, view.scaleContainer.AddGroup("Links", layer, underEveryCell));
            }
        );
}
