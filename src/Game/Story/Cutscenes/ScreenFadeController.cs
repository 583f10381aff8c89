using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Story.Cutscenes;

/// <summary>A full-screen colour, perhaps with a caption over it, that cutscenes fade to and from.</summary>
public sealed class ScreenFadeController : Component
{
    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    /// <summary>The controller that was enabled last.</summary>
    public static ScreenFadeController? Instance { get; private set; }

    public Image? OverlayImage { get; set; }

    public Label? TextController { get; set; }

    /// <summary>The resting colour, which shows nothing.</summary>
    public Color EmptyColor { get; set; } = Transparent;

    /// <summary>Also tints the caption, in the opposite colour, so that it reads on the overlay and fades with it.</summary>
    public Color Color
    {
        get => OverlayImage.OrNull()?.Color ?? Transparent;
        set
        {
            OverlayImage.OrNull()?.Color = value;
            if (TextController.OrNull() is { } label && label.Text.Length > 0)
                label.Color = new Color(1f - value.R, 1f - value.G, 1f - value.B, value.A * value.A);
        }
    }

    public string Text
    {
        get => TextController.OrNull()?.Text ?? "";
        set => TextController.OrNull()?.Text = value;
    }

    public void ResetColor() => Color = EmptyColor;

    protected override void OnEnable()
    {
        Instance = this;
        Text = "";
    }

    protected override void OnDisable()
    {
        if (Instance == this)
            Instance = null;
    }
}
