/*
 * Builds the interface layer in which download rings stand over buildings. CreateLayer hands the
 * watcher the camera, the layer itself as container and one icon as template. CreateIcon makes
 * that template and wires its clips, fill and text.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Downloads;
using Zentor.UI.Framework;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Navigation;

/// <summary>The rings that fill over buildings while they are being downloaded.</summary>
public static class DownloadIcons
{
    private const float Size = 150f;

    private static readonly AnimationClip Show = Clip(ShadedView.ShowStateName)
        .Scale(UIClips.Body, (0f, 0f), (0.3f, 1f, Ease.OutBack));

    /// <summary>
    /// Ends at scale 0, where Show begins; InBack swells the icon a little before it shrinks.
    /// </summary>
    private static readonly AnimationClip Hide = Clip(ShadedView.HideStateName)
        .Scale(UIClips.Body, (0f, 1f), (0.2f, 0f, Ease.InBack));

    /// <summary>A layer for the interface of a scene that has an <see cref="IDownloadSite"/> on each building.</summary>
    public static BuildingDownloadingWatcher CreateLayer(Camera camera)
    {
        var layer = Layer("Downloads");
        return layer.Add(
            new BuildingDownloadingWatcher
            {
                Camera = camera,
                Container = layer,
                Template = CreateIcon(),
            }
        );
    }

    private static DownloadProgressIcon CreateIcon()
    {
        var icon = Box("Download").Sized(Size, Size).Add<DownloadProgressIcon>();
        icon.Animator = icon.Animate(Show, Hide);
        icon.ProgressBar = Icon("ui/buttons/medal_green", Size);
        icon.ProgressBar.FillMethod = FillMethod.Clockwise;
        // Listed from back to front: the green medal covers the steel one as it fills clockwise,
        // and the text lies over both, held to 150 × 0.8 = 120 units. The layer's name is the path
        // that both clips scale.
        return icon.With(
            Layer(
                UIClips.Body,
                Icon("ui/buttons/medal_steel", Size),
                icon.ProgressBar,
                icon.ProgressText = Text(Typography.OnColor(36f, Palette.Shadow), Size * 0.8f)
            )
        );
    }
}
