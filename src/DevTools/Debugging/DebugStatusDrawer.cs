using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.DevTools.Debugging;

/// <summary>
/// A column of lines in the top left corner, over everything: the game clock, the frame rate and, section by section, the
/// live state of the timed events, the offers, the happiness meter, the helping hand and the story. It only reads.
/// </summary>
public sealed partial class DebugStatusDrawer : Component, IDebugMenuOptionProvider
{
    private const float FrameRateWindowSeconds = 0.1f;

    private readonly List<string> lines = [];
    private readonly List<Label> shown = [];
    private float accumulated;
    private float delimeter;
    private float elapsed;

    [NotCopied]
    public StatusDrawerSettings settings { get; private set; } = new();

    /// <summary>Copied for each line: a dark box that fits the label inside it.</summary>
    public SceneObject? LineTemplate { get; set; }

    public SceneObject? LinesContainer { get; set; }

    /// <summary>The frame rate over the last tenth of a second or so.</summary>
    [NotCopied]
    public float fps { get; private set; }

    /// <summary>The lines of the last drawing.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>The size of the text in screen pixels: 13 at 96 dots per inch, a quarter more for each further 96.</summary>
    public static int FontSizeFor(float dpi) => (int)(((dpi / 96f - 1f) * 0.25f + 1f) * 13f);

    public void HandleDebugMenu(MenuModel menu)
    {
        var group = menu.GetDebugGroup("Debug Status");
        Switch(group, "", () => settings.Enabled, value => settings.Enabled = value);
        Switch(group, " FPS", () => settings.DrawFPS, value => settings.DrawFPS = value);
        Switch(
            group,
            " Weekly Rewards Info",
            () => settings.DrawWeeklyRewardEventInfo,
            value => settings.DrawWeeklyRewardEventInfo = value
        );
        Switch(
            group,
            " Win Streak Info",
            () => settings.DrawWinStreakEventInfo,
            value => settings.DrawWinStreakEventInfo = value
        );
        Switch(group, " Time", () => settings.DrawTime, value => settings.DrawTime = value);
        Switch(
            group,
            " Zentory Chest Info",
            () => settings.DrawZentoryChestOfferInfo,
            value => settings.DrawZentoryChestOfferInfo = value
        );
        Switch(
            group,
            " Regular Sale Info",
            () => settings.DrawRegularSaleOfferInfo,
            value => settings.DrawRegularSaleOfferInfo = value
        );
        Switch(group, " Happymeter Info", () => settings.DrawHappymeter, value => settings.DrawHappymeter = value);
        Switch(group, " Helping Hand Info", () => settings.DrawHelpingHand, value => settings.DrawHelpingHand = value);
        Switch(
            group,
            " Classic Daily Reward Info",
            () => settings.DrawClassicDailyRewardInfo,
            value => settings.DrawClassicDailyRewardInfo = value
        );
        Switch(
            group,
            " Story Info",
            () => settings.DrawCutsceneAndDialogueInfo,
            value => settings.DrawCutsceneAndDialogueInfo = value
        );
    }

    /// <summary>Counts one frame of that length towards the frame rate.</summary>
    public void MeasureFrame(float seconds)
    {
        accumulated += seconds;
        elapsed += seconds;
        delimeter += 1f;
        if (elapsed <= FrameRateWindowSeconds)
            return;
        fps = delimeter / accumulated;
        (accumulated, elapsed, delimeter) = (0f, 0f, 0f);
    }

    /// <summary>Collects the lines of every section that is switched on, as they read now.</summary>
    public IReadOnlyList<string> CollectLines()
    {
        lines.Clear();
        if (!settings.Enabled)
            return lines;
        if (settings.DrawTime)
            lines.Add(F(Now));
        if (settings.DrawFPS)
            lines.Add("FPS: " + fps.ToString("F00", Culture));
        if (settings.DrawWinStreakEventInfo)
            AddWinStreak();
        if (settings.DrawWeeklyRewardEventInfo)
            AddWeeklyRewards();
        if (settings.DrawClassicDailyRewardInfo)
            AddClassicDailyReward();
        if (settings.DrawZentoryChestOfferInfo)
            AddZentoryChest();
        if (settings.DrawRegularSaleOfferInfo)
            AddRegularSale();
        if (settings.DrawHappymeter)
            AddHappymeter();
        if (settings.DrawHelpingHand)
            AddHelpingHand();
        if (settings.DrawCutsceneAndDialogueInfo)
            AddStory();
        return lines;
    }

    protected override void OnCreate() => LineTemplate?.SetActive(false);

    protected override void OnUpdate() => MeasureFrame(Time.RealDelta);

    protected override void OnLateUpdate()
    {
        CollectLines();
        if (LineTemplate is null)
            return;
        var size = FontSizeFor(Screen.Dpi) / Canvas.ScaleFactor;
        while (shown.Count < lines.Count)
            shown.Add(LineTemplate.Instantiate(LinesContainer).GetInChildren<Label>(includeInactive: true)!);
        for (var index = 0; index < shown.Count; index++)
        {
            var label = shown[index];
            var visible = index < lines.Count;
            label.Object.Parent!.SetActive(visible);
            if (!visible)
                continue;
            if (label.Style.Size != size)
                label.Style = label.Style with { Size = size, MinSize = size };
            label.Text = lines[index];
        }
    }

    private static void Switch(GroupModel group, string what, Func<bool> read, Action<bool> write) =>
        group.AddAction((read() ? "Hide" : "Show") + what, () => write(!read()));
}
