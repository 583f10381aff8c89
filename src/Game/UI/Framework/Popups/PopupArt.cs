using System.Collections;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Popups;

/// <summary>Has a popup's pictures rasterised before it opens, so that the frame that opens it need not make them.</summary>
public static class PopupArt
{
    /// <summary>
    /// Starts on the pictures at the size that the template gives them, times <paramref name="grownBy"/>; the task ends
    /// when they are made.
    /// </summary>
    public static Task Prewarm(PopupController? template, float grownBy = 1f) =>
        Task.WhenAll(
            PicturesOf(template)
                .Select(picture => Sprites.Prewarm([picture.Sprite], picture.Scale * Canvas.PrewarmScale * grownBy))
        );

    /// <summary>
    /// The pictures of a popup's template that <see cref="Prewarm"/> starts on, each with the scale that the template
    /// gives it, in the canvas's units: the window's shape is taken as each is asked for. Finding them walks the whole
    /// template, which a busy frame need not do if they were found before.
    /// </summary>
    public static IReadOnlyList<PopupPicture> PicturesOf(PopupController? template) =>
        template is null
            ? []
            :
            [
                .. template
                    .Object.GetAllInChildren<Image>(includeInactive: true)
                    .Where(HasOwnSize)
                    .Select(image => new PopupPicture(image.Sprite!, ScaleOf(image))),
            ];

    /// <summary>
    /// Starts on the pictures found by <see cref="PicturesOf"/>, one in each frame, each at the window's shape in that
    /// frame, so that no one frame of a busy moment asks for them all.
    /// </summary>
    public static IEnumerator PrewarmGradually(IReadOnlyList<PopupPicture> pictures, float grownBy = 1f)
    {
        foreach (var picture in pictures)
        {
            yield return null;
            _ = Sprites.Prewarm([picture.Sprite], picture.Scale * Canvas.PrewarmScale * grownBy);
        }
    }

    /// <summary>The scale at which <see cref="Prewarm"/> has the picture of an image of the template made now.</summary>
    public static float PrewarmScaleOf(Image image) => ScaleOf(image) * Canvas.PrewarmScale;

    // A sliced surface takes its size from the layout, which only the open popup knows.
    private static bool HasOwnSize(Image image) =>
        image.Sprite is { } sprite && sprite.Border == default && image.UIRect.Width > 0f && image.UIRect.Height > 0f;

    // In the canvas's units: the window's shape, which may change, is taken as the pictures are asked for.
    private static float ScaleOf(Image image) =>
        MathF.Min(image.UIRect.Width / image.Sprite!.Size.X, image.UIRect.Height / image.Sprite.Size.Y);
}

/// <summary>A picture of a popup with the scale at which the popup draws it.</summary>
public sealed record PopupPicture(Sprite Sprite, float Scale);
