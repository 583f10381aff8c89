/*
 * Makes the templates of soil in three forms: a single patch with its own stone sprites, and two
 * connected beds that draw from a flip-book. The beds use LinkedView, which puts their shadows in
 * a group under the bodies of neighbouring cells. CreateBook gives each bed template a book of its
 * own, holding the base, the shadow, and the stones and nuggets by number of lives.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface;

/// <summary>Soil: in patches with a stone for each life, and in connected beds with a nugget for each.</summary>
public static class Soils
{
    /// <summary>
    /// The highest number that has its own picture of stones; a higher one may only reach Stones
    /// after it has been capped.
    /// </summary>
    private const int MaxLives = 3;
    private const float GlintFps = 4f;
    private const int FramesBetweenGlints = 7;

    public static M3Grass Patch() =>
        View<M3Grass>(
            "Ground",
            (soil, body) =>
            {
                (soil.Stage1, soil.Stage2, soil.Stage3) = (Stones(1), Stones(2), Stones(3));
                soil.Tile = body.AddSprite("Soil", Art("obstacles/soil_base"));
                // The first stage is only a starting picture; all three are stored on the view,
                // for it to swap in.
                soil.Inner = body.AddSprite("Stones", soil.Stage1, order: 1);
                soil.AddLivesBadge(MaxLives);
            }
        );

    public static M3GoldGroundView Gold() =>
        LinkedView<M3GoldGroundView>(
            "Gold Ground",
            (soil, body, under) =>
            {
                var book = CreateBook();
                soil.shadow = under.AddFrames("Shadow", book, "soil_base_shadow");
                soil.body = body.AddFrames("Soil", book, "soil_base");
                // Starts with no clip named, since the right one depends on the lives of the
                // piece.
                soil.goldAnim = body.AddFlipBook("Nuggets", book, order: 1);
                soil.AddLivesBadge(MaxLives, parent: body);
            }
        );

    /// <summary>Plain soil as a connected bed.</summary>
    public static M3GroundView Bed() =>
        LinkedView<M3GroundView>(
            "Connected Ground",
            (soil, body, under) =>
            {
                var book = CreateBook();
                soil.shadow = under.AddFrames("Shadow", book, "soil_base_shadow");
                soil.body1 = body.AddFrames("Soil", book, "soil_base");
                // No frame is named here either, as the stones to show depend on the lives.
                soil.bodyOther = body.AddFrames("Stones", book, order: 1);
            }
        );

    private static Sprite Stones(int lives) => Art($"obstacles/ground_stones_{lives}");

    private static FlipBook CreateBook()
    {
        // The prefix brings in both "soil_base" and "soil_base_shadow", the frames that the beds
        // ask for by name.
        var book = BookOf("obstacles", "soil_base");
        for (var lives = 1; lives <= LivesArt.Limit; lives++)
        {
            var glinting = new LivesArt("obstacles/gold-ground_nuggets")[lives];
            // Lives above three get a frame too, with the stones of three, so a lookup by lives
            // finds one up to the limit.
            book.Frame($"soil_empty_stage-0{lives}", Stones(Math.Min(lives, MaxLives)));
            // One frame with the glint is followed by seven plus the lives without it. One life
            // gives 9 frames, or 2.25 s at 4 per second, and three lives give 11, or 2.75 s, so
            // that neighbours with different lives don't keep glinting together.
            book.Loop(
                $"gold_ground_{lives}",
                GlintFps,
                [glinting, .. Enumerable.Repeat(glinting.Without("glint"), FramesBetweenGlints + lives)]
            );
        }
        return book;
    }
}
