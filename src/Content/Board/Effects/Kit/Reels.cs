using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Content.Board.Effects.Kit;

/// <summary>Makes the frames of flip-book clips by moving and resizing one picture, so that they all share its rasters.</summary>
internal static class Reels
{
    public const float Fps = 60f;
    public const string DefaultClip = "play";

    private const float SmallestSize = 0.01f;

    /// <param name="pose">Where the picture's centre is and how wide it is, from the clip's start (0) to its end (1).</param>
    public static Sprite[] Frames(Sprite picture, float seconds, Func<float, (Vector2 Centre, float Size)> pose)
    {
        var count = Scalar.RoundToInt(seconds * Fps);
        return [.. Enumerable.Range(0, count).Select(frame => Place(picture, pose((frame + 0.5f) / count)))];
    }

    public static Sprite[] Swell(Sprite picture, float size, float seconds = 0.35f, Vector2 drift = default) =>
        Frames(picture, seconds, t => (drift * Ease.OutCubic.Evaluate(t), size * Envelopes.Pop.Evaluate(t)));

    public static Sprite[] Grow(Sprite picture, float seconds, Vector2 centre = default) =>
        Frames(picture, seconds, t => (centre, picture.Bounds.Width * Envelopes.Spring.Evaluate(t)));

    /// <summary>Thrown out at an angle, and falling.</summary>
    public static Sprite[] Toss(Sprite picture, float size, float degrees, float seconds = 0.5f) =>
        Frames(
            picture,
            seconds,
            t =>
                (
                    Vector2.UnitX.Rotated(degrees) * (0.2f + Ease.OutQuad.Evaluate(t))
                        + Vector2.UnitY * t * (1.4f - 2f * t),
                    size * Envelopes.Dwindle.Evaluate(t)
                )
        );

    /// <summary>One period of a throb, for a loop.</summary>
    public static Sprite[] Throb(Sprite picture, float size, float seconds) =>
        Frames(picture, seconds, t => (Vector2.Zero, size * (1f + 0.1f * MathF.Sin(t * MathF.Tau))));

    /// <summary>A part with one clip. The extras burst when it is shown, and must be over before the clip is.</summary>
    public static FlipBookAnimator AddReel(
        this SceneObject parent,
        string name,
        Sprite[] frames,
        Color color,
        params ParticleEmitter[] extras
    ) => parent.AddReel(name, new FlipBook().Clip(DefaultClip, Fps, frames), color, extras);

    public static FlipBookAnimator AddLoop(this SceneObject parent, string name, Sprite[] frames, Color color) =>
        parent.AddReel(name, new FlipBook().Loop(DefaultClip, Fps, frames), color);

    public static FlipBookAnimator AddReel(
        this SceneObject parent,
        string name,
        FlipBook book,
        Color color,
        params ParticleEmitter[] extras
    )
    {
        var part = parent.AddChild(name);
        part.Add(new FlipBookSprite { Book = book, Color = color });
        part.AddLayers(extras);
        return part.Add(new FlipBookAnimator { DefaultClipName = DefaultClip });
    }

    /// <summary>A flip-book sprite that only ever shows one picture.</summary>
    public static FlipBookSprite AddStill(this SceneObject parent, string name, Sprite picture, Vector2? size = null) =>
        parent
            .AddChild(name)
            .Add(
                new FlipBookSprite
                {
                    Book = new FlipBook().Frame(name, picture),
                    Sprite = picture,
                    Size = size,
                }
            );

    private static Sprite Place(Sprite picture, (Vector2 Centre, float Size) pose)
    {
        var pixelsPerUnit = picture.Size.X / MathF.Max(pose.Size, SmallestSize);
        return picture.With(
            new Vector2(0.5f) - pose.Centre * pixelsPerUnit / picture.Size,
            pixelsPerUnit: pixelsPerUnit
        );
    }
}
