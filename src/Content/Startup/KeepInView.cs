using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.UI;

namespace Zentor.Content.Startup;

/// <summary>Moves a figure of a <see cref="CoverScreen"/> inwards where the window's edge would cut it.</summary>
internal sealed class KeepInView : UIComponent
{
    /// <summary>The figure's outermost point, from the middle of the picture.</summary>
    public Vector2 Extreme { get; set; }

    public static SceneObject Around(SceneNode figure, Vector2 extreme) =>
        Kit.Layer("Figure", figure).Having(new KeepInView { Extreme = extreme });

    protected override void OnLateUpdate()
    {
        var edge = CoverScreen.VisibleSize / 2f;
        UIRect.AnchoredPosition = Vector2.Clamp(Extreme, -edge, edge) - Extreme;
    }
}
