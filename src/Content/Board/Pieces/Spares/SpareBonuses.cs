/*
 * Builds views for bonus classes, mostly from flip-books whose frames are moved or scaled copies
 * of still drawings. Create names each template and passes a method that fills the view's fields.
 * Those methods put sprites and animators under the scale container, and Still supplies
 * single-frame sprites here and for the spare obstacles. Clip names come largely from constants of
 * the view classes, so they have to stay in step with them.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses;
using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.Poses;

namespace Zentor.Content.Board.Pieces.Spares;

/// <summary>Templates of the bonus classes that the shipped catalogue does not use.</summary>
public static class SpareBonuses
{
    /// <summary>
    /// Frames per second of the clips here: a reel of 24 frames lasts one second.
    /// </summary>
    private const float Fps = 24f;

    /// <summary>
    /// Builds a new set of templates on each call, at once rather than while the result is walked.
    /// </summary>
    public static IEnumerable<M3BaseView> Create() =>
        [
            View<M3KiteBonusView>(
                "Flip-book Kite",
                (view, scale) => view.body = Still(scale, "Body", Art("bonuses/kite"))
            ),
            View<M3LightningView>(
                "Flip-book Lightning",
                (view, scale) => view.body = Still(scale, "Body", Art("bonuses/lightning"))
            ),
            View<M3SpringView>("Flip-book Spring", Spring),
            View<M3EvoBombView>("Flip-book Bomb", FlipBookBomb),
            View<M3NativeEvoBombView>("Levelled Bomb", LevelledBomb),
        ];

    /// <summary>A flip-book sprite of a single frame.</summary>
    public static FlipBookSprite Still(SceneObject parent, string name, Sprite art, int order = 0) =>
        parent.AddFrames(name, new FlipBook().Frame(name, art), name, order);

    /// <summary>
    /// Nests the containers as scale, "Whole", "Turning". The coil and the four tips hang on the
    /// innermost, so a turn or a scale of either container carries them together.
    /// </summary>
    private static void Spring(M3SpringView view, SceneObject scale)
    {
        var art = Art("bonuses/spring_horizontal");
        var coil = art.Layer("coil");
        view.additionalScaleContainer = scale.AddChild("Whole");
        var turning = view.rotateContainer = view.additionalScaleContainer.AddChild("Turning");
        // The coil sways by 0.015 units to each side once a second: frame 6 has phase 0.25 and the
        // full shift. The reel stops short of phase 1, so the loop does not show its first frame
        // twice.
        view.bodyAnim = turning.AddFlipBook(
            "Coil",
            new FlipBook().Loop(M3SpringView.IdleName, Fps, Reel(24, t => coil.Shifted(0.015f * Wave(t), 0f)))
        );
        view.body = view.bodyAnim.Sprite;
        (view.leftArrow, view.rightArrow) = (Tip("Left", "tip-left"), Tip("Right", "tip-right"));
        (view.topArrow, view.botArrow) = (
            Tip("Top", "tip-left").At(0.06f, 0f),
            Tip("Bottom", "tip-right").At(-0.06f, 0f)
        );

        // The top and bottom tips reuse the left and right layers, moved 0.06 units along x.
        FlipBookSprite Tip(string name, string id) => Still(turning, name, art.Layer(id), order: 1);
    }

    /// <summary>
    /// Puts the body, wick and shine clips in one book, which three animators share, each on its
    /// own sprite. The book is filled before the animators are made.
    /// </summary>
    private static void FlipBookBomb(M3EvoBombView view, SceneObject scale)
    {
        // The view puts the wick up and to the left, so the bomb is mirrored and the flame hangs below its anchor.
        var book = new FlipBook().Loop(
            M3EvoBombView.WickName,
            Fps,
            Reel(6, t => Art("bonuses/fuse_spark").Shifted(0.03f, -0.28f, 1f + 0.25f * Wave(t)))
        );
        // Pairs the level in a clip's name with the drawing to show. Levels "random" and "0" share
        // the random bomb.
        foreach (
            var (level, drawing) in new[] { ("random", "random"), ("0", "random"), ("2", "2"), ("3", "3"), ("4", "4") }
        )
        {
            // The aura and the spark are cut out of the drawing, as the glow and the wick are
            // sprites of their own.
            var (name, art) = (
                M3EvoBombView.StartName + level,
                Art("bonuses/bomb_" + drawing).Without("aura", "spark")
            );
            // Each level gets three clips: a bobbing loop of 1.5 s, a "_collapse" that swells the
            // bomb to about 1.26 in 8 frames, and a "_shine" whose spark is largest at frame 5.
            // The null frame at its end leaves no spark standing.
            book.Loop(name, Fps, Reel(36, t => art.Shifted(0f, 0.015f * Wave(t))))
                .Clip(name + "_collapse", Fps, Reel(8, t => art.Shifted(0f, 0f, 1f + 0.3f * t)))
                .Clip(
                    name + "_shine",
                    Fps,
                    [.. Reel(10, t => Sprites.Get("effects/spark").Shifted(-0.2f, 0.2f, 0.05f + 0.6f * Arc(t))), null]
                );
        }

        // Order -1 puts the glow behind the body.
        view.glow = Still(scale, "Glow", Sprites.Get("effects/glow").Shifted(0f, 0f, 0.4f), order: -1);
        (view.glowColor2, view.glowColor3, view.glowColor4) = (
            Color.Hex(0x38ACFF),
            Color.Hex(0xFFC230),
            Color.Hex(0xFF8519)
        );
        view.bodyAnim = scale.AddFlipBook("Body", book);
        view.Body = view.bodyAnim.Sprite;
        view.Body.FlipX = true;
        view.wickAnim = scale.AddFlipBook("Wick", book, order: 1).At(-0.47f, 0.8f);
        view.wick = view.wickAnim.Sprite;
        view.shineAnim = scale.AddFlipBook("Shine", book, order: 2);
    }

    /// <summary>
    /// Level 1 takes the drawing "bomb_2", so drawing numbers run one ahead of the levels.
    /// </summary>
    private static void LevelledBomb(M3NativeEvoBombView view, SceneObject scale)
    {
        (view.SpriteLevel1, view.SpriteLevel2, view.SpriteLevel3) = (
            Art("bonuses/bomb_2"),
            Art("bonuses/bomb_3"),
            Art("bonuses/bomb_4")
        );
        // Starts on the first level's sprite, which must therefore be set before this line.
        view.Body = scale.AddSprite("Body", view.SpriteLevel1);
    }
}
