using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Board.Pieces.Parts;

/// <summary>The parts that the templates of pieces share.</summary>
public static class PieceKit
{
    /// <summary>The path of the point that a piece stands on, about which it squashes and rocks.</summary>
    public const string Foot = ViewKit.Scale + "/Foot";

    /// <summary>The path of the piece's picture, about whose centre it swells and shrinks.</summary>
    public const string Body = Foot + "/Body";

    private const float FootDrop = 0.5f;

    /// <summary>Over the parts that a view gives the order of its cell.</summary>
    private const int CountOrder = 10_000;

    private static readonly Color Ink = Color.Hex(0x12307C);

    extension(SceneObject parent)
    {
        /// <summary>A picture on a foot, centred on the parent.</summary>
        public SpriteRenderer AddStanding(Sprite? sprite, float height = FootDrop) =>
            parent.AddChild("Foot").At(0f, -height).AddSprite("Body", sprite).At(0f, height);

        /// <summary>A dark number, to stand on something pale.</summary>
        public WorldText AddNumber(float size, int order) =>
            parent
                .AddChild("Number")
                .Add(
                    new WorldText
                    {
                        Style = new TextStyle
                        {
                            Size = size,
                            Weight = FontWeight.ExtraBold,
                            Wrap = false,
                        },
                        Color = Ink,
                        SortingOrder = order,
                    }
                );
    }

    extension<T>(T part)
        where T : SceneNode
    {
        /// <summary>Loops a clip on the part whatever its view does, out of step with every other copy.</summary>
        public T Looping(AnimationClip clip)
        {
            part.Object.Add(
                new ElementAnimator
                {
                    Clip = clip,
                    Settings = [new(ClipAnimator.kDefaultStateName, new(0f, 1f), new(0.85f, 1.15f))],
                }
            );
            return part;
        }
    }

    extension(M3BaseView view)
    {
        /// <summary>The animator of the view's states. An "idle" among them also plays under a blocker, where nobody asks for it.</summary>
        public ElementAnimator AddStates(params EditorState[] states) =>
            view.Object.Add(
                new ElementAnimator
                {
                    States = [.. states],
                    Clip = Array.Find(states, state => state.Name == M3BaseView.IdleAnimName)?.Clip,
                    Settings = [new(M3BaseView.IdleAnimName, new(0f, 1f), new(0.9f, 1.1f))],
                }
            );

        /// <summary>Writes a count on a plate, which is hidden while the count is no more than <paramref name="hiddenUpTo"/>.</summary>
        public void AddCount(CountKind counts, SceneNode plate, float size, int hiddenUpTo = 0) =>
            view.Object.Add(
                new CountLabel
                {
                    View = view,
                    Counts = counts,
                    Plate = plate.Object.Hidden(),
                    Label = plate.Object.AddNumber(size, order: CountOrder + 1),
                    HiddenUpTo = hiddenUpTo,
                }
            );

        /// <summary>A badge with the number of lives, for when there are more than the pictures show.</summary>
        public void AddLivesBadge(int pictured, CountKind counts = CountKind.Lives, SceneObject? parent = null)
        {
            var side = counts == CountKind.Lives ? 1f : -1f;
            var plate = (parent ?? view.scaleContainer)
                .AddSprite("Lives", Art("markers/count"), order: CountOrder)
                .At(0.39f * side, 0.39f);
            view.AddCount(counts, plate, size: 34f, pictured);
        }
    }
}
