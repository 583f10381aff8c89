namespace Zentor.Content.UI;

/// <summary>The sizes of the interface, in pixels of a 1920 by 1080 screen.</summary>
public static class Metrics
{
    public const float ScreenMargin = 32f;
    public const float Gap = 24f;
    public const float PanelWidth = 800f;
    public const float PanelPadding = 72f;

    /// <summary>What fits between the paddings of a panel of the usual width.</summary>
    public const float ContentWidth = PanelWidth - 2f * PanelPadding;
    public const float ButtonWidth = 340f;
    public const float ButtonHeight = 124f;
    public const float MainButtonWidth = 440f;
    public const float MainButtonHeight = 164f;
    public const float RoundButtonSize = 108f;
    public const float BadgeSize = 64f;
    public const float IconSize = 150f;
    public const float ShadeAlpha = 0.62f;
}
