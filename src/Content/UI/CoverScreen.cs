using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Content.UI;

/// <summary>Scales a picture of the reference size until it covers the window, which crops it on two sides.</summary>
public sealed class CoverScreen : Component
{
    public static readonly Vector2 Size = new(1920f, 1080f);

    /// <summary>How much larger than on the canvas the picture is drawn.</summary>
    public static float Factor => MathF.Max(Screen.Width / Size.X, Screen.Height / Size.Y) / Canvas.ScaleFactor;

    /// <summary>How much of the picture is in the window, in the picture's own pixels.</summary>
    public static Vector2 VisibleSize => Screen.Size / (Factor * Canvas.ScaleFactor);

    public static SceneObject Around(string name, params SceneNode[] children) =>
        Kit.Box(name, children).Sized(Size.X, Size.Y).Having(new CoverScreen());

    protected override void OnLateUpdate() => Object.LocalScale = new Vector3(Factor);
}
