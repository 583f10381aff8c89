using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Flying.Handlers;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Items;

namespace Zentor.Content.UI;

public static partial class Kit
{
    /// <summary>A bar with a "green", "gold" or "blue" fill, and a caption that is empty until code fills it in.</summary>
    public static ProgressBar Bar(float width = Metrics.ContentWidth, float height = 56f, string color = "green")
    {
        var rim = height * 0.11f;
        var fill = BarFill(width - 2f * rim, height - 2f * rim, color);
        return Surface("ui/bar_track")
            .Named("Bar")
            .Sized(width, height)
            .With(fill, Caption(null, Typography.OnColor(height * 0.56f, Palette.Shadow), default))
            .Object.Add(
                new ProgressBar { FullRect = fill.Require<UIRect>(), Fill = fill.Children[0].Require<UIRect>() }
            );
    }

    /// <summary>A window on a <see cref="Row"/>, which then scrolls sideways, or on a <see cref="Column"/> or grid.</summary>
    public static T Scroll<T>(float width, float height, SceneNode content)
        where T : ScrollView, new()
    {
        var sideways = content.Get<RowLayout>() is not null;
        return Box("Scroll", content.Pinned(sideways ? Anchor.Left : Anchor.Top))
            .Sized(width, height)
            .Having(new HitArea())
            .Having(new RectMask())
            .Add(
                new T
                {
                    Content = content.Require<UIRect>(),
                    Horizontal = sideways,
                    Vertical = !sideways,
                }
            );
    }

    public static ScrollView Scroll(float width, float height, SceneNode content) =>
        Scroll<ScrollView>(width, height, content);

    /// <summary>An item's icon with its count or duration, ready to fly to the HUD.</summary>
    public static ItemView ItemIcon(float size = Metrics.IconSize) => ItemIcon<ItemView>(size);

    public static T ItemIcon<T>(float size = Metrics.IconSize)
        where T : ItemView, new()
    {
        var look = Typography.OnColor(size * 0.32f, Palette.Ink);
        var view = Box("Item").Sized(size, size).Add(new T { ItemsData = UICatalog.Current.Items });
        view.With(
            Layer(
                UIClips.Body,
                view.Icon = Icon().Stretched(),
                view.Count = Text(look, size * 1.1f).Named("Counter").At(Anchor.Bottom, 0f, size * 0.08f),
                view.Time = Text(look, size * 1.1f).Named("Timer").At(Anchor.Bottom, 0f, size * 0.08f).Hidden()
            )
        );
        (view.Counter, view.Timer) = (view.Count.Object, view.Time.Object);
        view.Animator = view.Animate(UIClips.HideCounter, UIClips.TakeOff, UIClips.Land);
        return view.Having(new FlyingObjectAnimator { Animator = view.Animator });
    }

    /// <summary>A row that code fills with items.</summary>
    public static ItemsList ItemRow(float size = Metrics.IconSize) =>
        Row().Named("Items").AtLeast(size, size).Object.Add(new ItemsList { Template = ItemIcon(size) });

    // The fill keeps its full width and is uncovered, so that a small amount does not squash its round end.
    private static SceneObject BarFill(float width, float height, string color) =>
        Box(
                "Groove",
                Box("Fill", Surface($"ui/bar_fill_{color}").Sized(width, height).Pinned(Anchor.Left))
                    .Sized(0f, height)
                    .Pinned(Anchor.Left)
                    .Having(new RectMask())
            )
            .Sized(width, height);
}
