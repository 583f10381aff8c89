/*
 * Takes a progress function from its arguments in Init and calls it every frame, showing 0 when
 * the arguments or the function are missing.
 */
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Downloads;

/// <summary>Shows nothing but a download's percentage.</summary>
public sealed class DownloadProgressPopup : PopupController
{
    private Func<float>? _getProgress;

    public Label ProgressText { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        _getProgress = args?.Get<Func<float>>(DownloadArguments.GetProgress);
    }

    protected override void OnUpdate() => ProgressText.ShowPercent(_getProgress?.Invoke() ?? 0f);
}
