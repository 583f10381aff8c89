/*
 * Builds the template views of the blockers that cover an element. The chain is wired alone and
 * lies in front of its element. The other four go through Casing, which stacks a back picture, a
 * holder for the element and a front picture. Layered, Gold and Hourglass then add to the finished
 * casing their own way of showing lives: numbered pictures, a badge or a count.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Views;
using Zentor.Board.Views.Covers;
using Zentor.Board.Views.Pieces;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The blockers that hold an element: chains over it, and ice, jelly, gold and the hourglass round it.</summary>
public static class CoverTemplates
{
    public static IEnumerable<(M3ElementBlockerKind Kind, M3BaseView View)> Create() =>
        [
            (M3ElementBlockerKind.Chain, View<M3Chain>("Chain", Chain)),
            (
                M3ElementBlockerKind.Ice,
                Layered("Ice", new LivesArt("blockers/ice", Most: 5), Art("blockers/ice_back"), softness: 0.4f)
            ),
            (M3ElementBlockerKind.Jelly, Layered("Jelly", new LivesArt("blockers/jelly"), back: null, softness: 1.2f)),
            (M3ElementBlockerKind.Gold, Gold()),
            (M3ElementBlockerKind.Turn, Hourglass()),
        ];

    private static void Chain(M3Chain view, SceneObject scale)
    {
        var art = new LivesArt("blockers/chain");
        // Tagged gives pictures for 1 to 9 lives. The chain art ends at picture 3, so 4 to 9 lives
        // share it, and the badge is told that limit.
        view.Sprites = [.. art.Tagged()];
        view.Body = scale.AddSprite("Body", art[1]);
        view.AddLivesBadge(art.Most, CountKind.BlockerLives);

        // The chain and its element have the same order, so being nearer is what keeps it in front.
        view.sortingGroup.Enabled = false;
        // The field now points to the new group, so an order that is set through it reaches the
        // picture. That holds only because the scale object is moved under the group as well.
        view.sortingGroup = view.Object.AddChild("Front").Add<SortingGroup>();
        view.sortingGroup.Object.LocalPosition = new Vector3(0f, 0f, -0.01f);
        scale.SetParent(view.sortingGroup.Object);
    }

    /// <summary>
    /// The softness becomes the strength of the knock: ice at 0.4 widens by 0.056, and jelly at 1.2
    /// by 0.168. Lives outside the art's range take the nearest picture, so ice with 7 lives shows
    /// picture 5.
    /// </summary>
    private static M3NativeIce Layered(string name, LivesArt art, Sprite? back, float softness)
    {
        var view = Casing(name, lives => art[lives], back);
        view.Animator = view.AddStates(PieceClips.Knock("damage", softness));
        view.AddLivesBadge(art.Most, CountKind.BlockerLives);
        return view;
    }

    private static M3NativeIce Gold()
    {
        var view = Casing("Gold", _ => Art("blockers/gold"), back: null);
        view.scaleContainer.AddGlints(radius: 0.6f);
        view.AddLivesBadge(pictured: 1, CountKind.BlockerLives);
        return view;
    }

    private static M3NativeIce Hourglass()
    {
        var view = Casing("Turn", _ => Art("blockers/turn"), back: null);
        // The picture is the same at any number of lives, so the number on the plate is what tells
        // them apart.
        view.AddCount(CountKind.BlockerLives, view.Front.Object.AddChild("Plate").At(0.38f, -0.39f), size: 30f);
        return view;
    }

    private static M3NativeIce Casing(string name, Func<int, Sprite> front, Sprite? back) =>
        View<M3NativeIce>(
            name,
            (view, scale) =>
            {
                // The front function is called for 0 to 9 lives, so it has to answer for zero too.
                view.Template = new IceBlockerTemplate
                {
                    FrontSprites = LivesArt.AllLives.ToDictionary(lives => lives, front),
                    BackSprites = back is null ? [] : LivesArt.AllLives.ToDictionary(lives => lives, _ => back),
                };
                // Without a back picture the object is still made, since the element's holder and
                // the front both hang from it.
                view.Back = scale.AddStanding(back);
                // The element keeps the order of its cell, which this group confines to between the two layers.
                view.ElementHolder = view
                    .Back.Object.AddChild("Element")
                    .Scaled(0.86f)
                    .Add(new SortingGroup { SortingOrder = 1 })
                    .Object;
                view.Front = view.Back.Object.AddSprite("Front", front(1), order: 2);
            }
        );
}
