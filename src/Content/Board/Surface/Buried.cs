/*
 * Builds the sets of things that can lie buried, one view for each size. Topazes and Worms list
 * their sizes, SetOf turns each into an entry, and Create lays a bed of sand with one picture over
 * it. A new size needs a picture named after it, such as buried/worm_3x1.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Surface;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Surface;

/// <summary>What lies under the snow: topazes and worms, in every size.</summary>
public static class Buried
{
    /// <summary>
    /// Starts and ends at full size, so the loop has no jump.
    /// </summary>
    private static readonly AnimationClip Breathe = Clip("breathe")
        .Scale("", (0f, 1f), (0.9f, 0.97f, 1.03f), (1.8f, 1f))
        .Loop();

    public static M3TopazesSet Topazes() =>
        SetOf("topaz", idle: null, (1, 1), (2, 1), (1, 2), (2, 2), (3, 2), (2, 3), (3, 3));

    public static M3TopazesSet Worms() => SetOf("worm", Breathe, (1, 1), (2, 1), (1, 2), (3, 1), (1, 3), (2, 2));

    /// <summary>
    /// TopazesInfo takes the height before the width, the other way round from the sizes here: (2,
    /// 1) is passed on as 1, 2.
    /// </summary>
    private static M3TopazesSet SetOf(string art, AnimationClip? idle, params (int Width, int Height)[] sizes) =>
        new()
        {
            Topazes =
            [
                .. sizes.Select(size => new TopazesInfo(
                    Create(art, idle, size.Width, size.Height),
                    size.Height,
                    size.Width
                )),
            ],
        };

    // The view stands on the top-left cell of those that it covers.
    private static M3TopazView Create(string art, AnimationClip? idle, int width, int height) =>
        View<M3TopazView>(
            $"{art} {width}x{height}",
            (_, body) =>
            {
                AddBed(body, width, height);
                // Moves the picture from the top-left cell to the middle of the area. For 3x2 that
                // is two half cells to the right and one down.
                var picture = body.AddSprite("Picture", Art($"buried/{art}_{width}x{height}"))
                    .At((width - 1) * HalfCell, (1 - height) * HalfCell);
                // Topazes pass null and get no animator, so they lie still.
                if (idle is not null)
                    picture.Object.Add(new ElementAnimator { Clip = idle });
            },
            BoardLayers.Topazes
        );

    // Pieces hide most of what lies under them; the sand shows round each, so a find can be traced.
    private static void AddBed(SceneObject body, int width, int height)
    {
        // One bed for each covered cell, below the picture, with rows going downwards: 3x2 gives
        // six, the last at two cells right and one down.
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
            body.AddSprite("Bed", Art("buried/bed"), order: -1).At(column * Cell, -row * Cell);
    }
}
