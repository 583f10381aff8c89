/*
 * Plays a two-frame clip to its end on a FlipBookAnimator and starts a loop from the Completed
 * handler, checking the sprite that the FlipBookSprite shows after each step.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Animation;

public sealed class FlipBookTests
{
    [Fact]
    public void AClipPlaysFromAFrameAndItsCompletionMayStartALoop()
    {
        using var game = new HeadlessGame();
        var spark = SceneObject.Create("Spark");
        var sprite = spark.Add<FlipBookSprite>();
        sprite.Book = new FlipBook()
            .Clip("burst", 10f, null, Sprites.White, Sprites.Glow)
            .Loop("idle", 10f, Sprites.Beam, null);
        var animator = spark.Add<FlipBookAnimator>();
        var completions = 0;
        animator.Completed += (_, _) =>
        {
            completions++;
            animator.Play("idle");
        };

        // Frames count from 1, so this shows White at once. At 10 frames a second "burst" lasts
        // 0.2 seconds: 0.15 shows Glow, and 0.25 is past the end. The loop that follows never adds
        // a completion.
        animator.PlayFromFrame("burst", 1);
        Assert.Same(Sprites.White, sprite.Sprite);
        game.StepOnce(0.15f);
        Assert.Equal((Sprites.Glow, 0), (sprite.Sprite, completions));
        game.StepOnce(0.1f);
        Assert.Equal((Sprites.Beam, 1), (sprite.Sprite, completions));
        game.StepFor(1.15f);
        Assert.Equal((1, 1), (animator.CurrentFrame, completions));
    }
}
