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

    private delegate ref bool Flag(StatusDrawerSettings settings);

    // The menu's switches, in the order they show: the label while the section is on, the label while it is off.
    private static readonly (string Hide, string Show, Flag Flag)[] Switches =
    [
        ("Hide", "Show", settings => ref settings.Enabled),
        ("Hide FPS", "Show FPS", settings => ref settings.DrawFPS),
        ("Hide Weekly Rewards Info", "Show Weekly Rewards Info", settings => ref settings.DrawWeeklyRewardEventInfo),
        ("Hide Win Streak Info", "Show Win Streak Info", settings => ref settings.DrawWinStreakEventInfo),
        ("Hide Time", "Show Time", settings => ref settings.DrawTime),
        ("Hide Zentory Chest Info", "Show Zentory Chest Info", settings => ref settings.DrawZentoryChestOfferInfo),
        ("Hide Regular Sale Info", "Show Regular Sale Info", settings => ref settings.DrawRegularSaleOfferInfo),
        ("Hide Happymeter Info", "Show Happymeter Info", settings => ref settings.DrawHappymeter),
        ("Hide Helping Hand Info", "Show Helping Hand Info", settings => ref settings.DrawHelpingHand),
        (
            "Hide Classic Daily Reward Info",
            "Show Classic Daily Reward Info",
            settings => ref settings.DrawClassicDailyRewardInfo
        ),
        ("Hide Story Info", "Show Story Info", settings => ref settings.DrawCutsceneAndDialogueInfo),
    ];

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
        foreach (var (hide, show, flag) in Switches)
            group.AddAction(flag(settings) ? hide : show, () => flag(settings) = !flag(settings));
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
}
