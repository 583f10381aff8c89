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
        template is null
            ? Task.CompletedTask
            : Task.WhenAll(
                template
                    .Object.GetAllInChildren<Image>(includeInactive: true)
                    .Where(HasOwnSize)
                    .Select(image => Sprites.Prewarm([image.Sprite!], ScaleOf(image) * grownBy))
            );

    // A sliced surface takes its size from the layout, which only the open popup knows.
    private static bool HasOwnSize(Image image) =>
        image.Sprite is { } sprite && sprite.Border == default && image.UIRect.Width > 0f && image.UIRect.Height > 0f;

    private static float ScaleOf(Image image) =>
        MathF.Min(image.UIRect.Width / image.Sprite!.Size.X, image.UIRect.Height / image.Sprite.Size.Y);
}
