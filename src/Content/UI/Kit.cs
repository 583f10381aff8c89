using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Zentor.Content.UI;

/// <summary>
/// The widgets that every screen is written in, meant for <c>using static</c>. Each is a sleeping template with a size
/// of its own, and comes back as the component that code would want to keep, so wiring reads in place:
/// <c>Panel(Ribbon("shop/title"), popup.Price = Text(Typography.Heading))</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>An invisible rectangle whose children place themselves.</summary>
    public static SceneObject Box(string name, params SceneNode[] children) =>
        new SceneObject(name).Add<UIRect>().Object.With(children);

    /// <summary>A box that fills its parent.</summary>
    public static SceneObject Layer(string name, params SceneNode[] children) => Box(name, children).Stretched();

    public static RowLayout Row(params SceneNode[] children) => Lined<RowLayout>(Box("Row", children));

    public static ColumnLayout Column(params SceneNode[] children) => Lined<ColumnLayout>(Box("Column", children));

    public static GridLayout Grid(int columns, Vector2 cellSize, params SceneNode[] children) =>
        Box("Grid", children)
            .Add(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cellSize,
                    Spacing = new Vector2(Metrics.Gap),
                }
            )
            .Fitted();

    /// <summary>Empty room in a row or a column.</summary>
    public static SceneObject Space(float size) => Box("Space").Sized(size, size);

    /// <summary>Art that keeps its proportions within a square. Without a name, code gives it a sprite later.</summary>
    public static Image Icon(string? art = null, float size = Metrics.IconSize) =>
        Box("Icon")
            .Add(
                new Image
                {
                    Sprite = art is null ? null : Sprites.Get(art),
                    KeepAspect = true,
                    IsHitTarget = false,
                }
            )
            .Sized(size, size);

    /// <summary>Art at its own size.</summary>
    public static Image Picture(string art)
    {
        var picture = Icon(art).Named("Picture");
        picture.SetNativeSize();
        return picture;
    }

    /// <summary>Art with borders, which stretches to any size and stops clicks.</summary>
    public static Image Surface(string art) =>
        Box("Surface").Add(new Image { Sprite = Sprites.Get(art), DrawMode = SpriteDrawMode.Sliced });

    private static T Lined<T>(SceneObject box)
        where T : LinearLayout, new() => box.Add(new T { Spacing = Metrics.Gap }).Fitted();
}
