using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Themes;

namespace Zentor.Content.UI;

public static partial class Kit
{
    private const string RibbonName = "Ribbon";
    private const string FooterName = "Footer";
    private const string SparkleName = "Sparkle";
    private const float FrameScale = 1.15f;
    private const float RibbonHeight = 164f;
    private const float RibbonOverhang = 72f;
    private const float RoomUnderRibbon = 104f;
    private const float RoomOverFooter = 132f;

    /// <summary>
    /// Framed paper around a column of widgets. It makes room for a <see cref="Ribbon"/> and a <see cref="Footer"/>
    /// among them, and takes on a level's theme.
    /// </summary>
    public static Image Panel(params SceneNode[] children)
    {
        var panel = Surface("ui/panel").Named("Panel").With(children);
        panel.PixelSize = FrameScale;
        var ribbon = panel.Object.Find(RibbonName)?.Get<Image>();
        Lined<ColumnLayout>(panel.Object).Padding = new Padding(
            Metrics.PanelPadding,
            ribbon is null ? Metrics.PanelPadding : RoomUnderRibbon,
            Metrics.PanelPadding,
            panel.Object.Find(FooterName) is null ? Metrics.PanelPadding : RoomOverFooter
        );
        return panel.AtLeast(Metrics.PanelWidth).Having(new BasePopupThemeHandler { Base = panel, Title = ribbon });
    }

    /// <summary>The title across the top of its parent. Without a key, code fills in its caption.</summary>
    public static Image Ribbon(string? key = null)
    {
        var ribbon = Surface("ui/ribbon").Named(RibbonName).At(Anchor.Top, 0f, -14f);
        (ribbon.UIRect.AnchorMin, ribbon.UIRect.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        ribbon.UIRect.SizeDelta = new Vector2(2f * RibbonOverhang, RibbonHeight);
        return ribbon.With(
            Caption(key, Typography.Title, new Padding(112f, 12f, 112f, 42f)),
            Sparkle(1, 46f).At(Anchor.TopLeft, 32f, 8f),
            Sparkle(2, 34f).At(Anchor.TopRight, -28f, 0f),
            Sparkle(3, 22f).At(Anchor.TopRight, 22f, -46f)
        );
    }

    /// <summary>A row that straddles the bottom edge of its panel: the place for the buttons.</summary>
    public static RowLayout Footer(params SceneNode[] children) =>
        Row(children).Named(FooterName).At(Anchor.Bottom, 0f, 28f);

    /// <summary>A hollow in the paper around a row of widgets.</summary>
    public static Image Inset(params SceneNode[] children) =>
        Wrapped<RowLayout>("ui/inset", "Inset", children).AtLeast(Metrics.ContentWidth - Metrics.Gap);

    /// <summary>A raised sheet around a column of widgets: an entry of a list, a speech bubble.</summary>
    public static Image Card(params SceneNode[] children) => Wrapped<ColumnLayout>("ui/card", "Card", children);

    /// <summary>A paper capsule with a short text, such as a counter.</summary>
    public static Image Plate(string? key = null, float width = 240f, float height = 80f) =>
        Capsule("ui/plate", key, Typography.OnPaper(height * 0.5f), width, height).Named("Plate");

    /// <summary>A small "navy", "red" or "green" capsule, such as the timer under an icon.</summary>
    public static Image Tag(string? key = null, string color = "navy", float width = 150f) =>
        Capsule($"ui/tag_{color}", key, Typography.OnPaper(28f) with { Color = Color.White }, width, 52f).Named("Tag");

    /// <summary>A disc with a number, red unless told otherwise, on the corner of its parent.</summary>
    public static Image Badge(Hue? hue = null) =>
        Disc(hue ?? Hue.Red, Metrics.BadgeSize)
            .Named("Badge")
            .At(Anchor.BottomRight, -26f, 30f)
            .With(Caption(null, Typography.OnColor(32f, (hue ?? Hue.Red).Line), new Padding(4f, 4f, 4f, 8f)));

    /// <summary>A disc with a sign from "ui/icons", such as "check" or "plus", on the corner of its parent.</summary>
    public static Image Badge(string sign, Hue hue) =>
        Disc(hue, Metrics.BadgeSize)
            .Named("Badge")
            .At(Anchor.BottomRight, -26f, 30f)
            .With(Sign(sign, Metrics.BadgeSize));

    /// <summary>A ring of "teal", "green", "gold" or "steel" around an icon.</summary>
    public static Image Medal(Image icon, string ring = "teal", float size = 176f) =>
        Icon($"ui/buttons/medal_{ring}", size).Named("Medal").With(icon.Sized(size * 0.6f, size * 0.6f));

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static Image Rays(float size = 520f) =>
        Icon("effects/rays", size).Named("Rays").Tinted(Palette.Sunlight).At(Anchor.Center).Playing(UIClips.Spin);

    /// <summary>
    /// The architect on the lower edge of the screen, left of a panel; her moods are "joy", "surprised" and "worried".
    /// Add her to the finished popup, so that she fades in rather than springs up.
    /// </summary>
    public static Image Architect(string? mood = null) =>
        Picture(mood is null ? "characters/architect" : $"characters/architect_{mood}")
            .Named("Architect")
            .Pinned(Anchor.Bottom, -680f, -8f);

    private static Image Sparkle(int number, float size) => Icon("ui/sparkle", size).Named(SparkleName + number);

    private static Image Disc(Hue hue, float size) => Icon($"ui/buttons/round_{hue.Name}", size);

    private static Image Sign(string name, float discSize) =>
        Icon($"ui/icons/{name}", discSize * 0.66f).At(Anchor.Center, 0f, discSize * 0.03f);

    private static Image Capsule(string art, string? key, Typography look, float width, float height) =>
        Surface(art)
            .Sized(width, height)
            .With(Caption(key, look, new Padding(height * 0.25f, 0f, height * 0.25f, height * 0.08f)));

    private static Image Wrapped<T>(string art, string name, SceneNode[] children)
        where T : LinearLayout, new()
    {
        var surface = Surface(art).Named(name).With(children);
        Lined<T>(surface.Object).Padding = new Padding(32f, 24f, 32f, 30f);
        return surface;
    }
}
