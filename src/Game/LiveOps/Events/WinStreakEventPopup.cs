using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Events;

/// <summary>Tells what the streak gives and how long its window lasts; it closes by itself when the window does.</summary>
public sealed class WinStreakEventPopup : PopupController
{
    private readonly CountdownText countdown = new();
    private int step;
    private WinStreakConfig? config;
    private DateTime endTime;

    public WinStreakProgressBar ProgressBar { get; set; } = null!;

    public Label Timer { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        step = args?.GetValueType<int>("step") ?? 0;
        config = args?.Get<WinStreakConfig>("config");
        endTime = args?.GetValueType<DateTime>("end_time") ?? default;
        ProgressBar.Setup(step, step, config);
        UpdateTimer();
        // It opens by itself at the town's return, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
    }

    protected override void OnUpdate() => UpdateTimer();

    private void UpdateTimer()
    {
        var left = endTime - GameTime.Current.InLocalTime();
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
            if (State == PopupState.Shown)
                Close();
        }
        countdown.Show(Timer, left);
    }
}
