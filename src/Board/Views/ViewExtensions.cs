using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views;

/// <summary>Shorthands for the parts that views are made of.</summary>
public static class ViewExtensions
{
    /// <summary>Shows or hides the object of a part.</summary>
    public static void SetShown(this SceneNode part, bool shown) => part.Object.SetActive(shown);

    /// <summary>Shows a frame, or hides the part when no frame is named.</summary>
    public static void ShowFrame(this FlipBookSprite part, string? frame)
    {
        part.SetShown(frame is not null);
        if (frame is not null)
            part.SetFrame(frame);
    }

    /// <summary>Puts a part under a parent, unturned and at its own size.</summary>
    public static void AttachTo(this SceneNode part, SceneObject? parent, Vector3 localPosition = default)
    {
        part.Object.SetParent(parent);
        part.Object.ResetPlacement();
        part.Object.LocalPosition = localPosition;
    }
}
