using System.Globalization;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Board.Engine.Debugging;

/// <summary>
/// A panel near the right edge that shows named values and the last lines that a match rule has logged. F11 shows and
/// hides it; it starts hidden. Without its panel it still keeps the lines and values, and draws nothing.
/// </summary>
public sealed class OnscreenLogger : Component, IOnscreenLogger
{
    public const string ObjectName = "Onscreen Logger";
    public const int LogSize = 50;
    public const Key ToggleKey = Key.F11;

    /// <summary>In screen pixels: the panel's distance from the right edge, its width and its top margin.</summary>
    public const float RightOffset = 450f;
    public const float PanelWidth = 400f;
    public const float PanelHeight = 900f;
    public const float TopMargin = 10f;
    public const float FontSize = 20f;
    public const float Margin = 8f;

    private readonly List<string> log = [];
    private readonly OrderedDictionary<string, object> values = [];
    private Strategies.IMatchStrategy? lentTo;

    /// <summary>
    /// When set, the logger hands itself to the rule of the board that is playing at every change of rule: a level
    /// may change its rule as it plays, and each play-test or level makes a new one.
    /// </summary>
    [NotCopied]
    public bool FollowsEngine { get; set; }

    [NotCopied]
    public bool isLoggingEnabled { get; set; }

    /// <summary>The panel, placed in screen pixels at every frame.</summary>
    public UIRect Panel { get; set; } = null!;

    public Label ValuesLabel { get; set; } = null!;

    public Label LogLabel { get; set; } = null!;

    public Button ClearButton { get; set; } = null!;

    /// <summary>The window on the log; its content is <see cref="LogLabel"/>.</summary>
    public ScrollView LogScroll { get; set; } = null!;

    public IReadOnlyList<string> Lines => log;

    public void Log(string message)
    {
        log.Add(message);
        if (log.Count > LogSize)
            log.RemoveAt(0);
    }

    public void SetValue(string name, object value) => values[name] = value;

    public void ClearLog() => log.Clear();

    public string ValuesText() =>
        "Values:\n"
        + string.Join(
            "\n",
            values.Select(entry => string.Format(CultureInfo.CurrentCulture, "{0}: {1:0.##}", entry.Key, entry.Value))
        );

    public string LogText() => "Log:\n" + string.Join("\n", log);

    /// <summary>Hands the logger to the rule now in use, and to every later one while it follows the engine.</summary>
    public void LendTo(M3EngineLine? engine)
    {
        if (engine.OrNull()?.GetStartegy() is not { } strategy || strategy == lentTo)
            return;
        strategy.SetLogger(this);
        lentTo = strategy;
    }

    protected override void OnCreate() => ClearButton?.Clicked += ClearLog;

    protected override void OnUpdate()
    {
        if (Keyboard.WasReleased(ToggleKey))
            isLoggingEnabled = !isLoggingEnabled;
        if (FollowsEngine)
            LendTo(Stage.Find<M3EngineLine>());
    }

    protected override void OnLateUpdate()
    {
        if (Panel is null)
            return;
        Panel.Object.SetActive(isLoggingEnabled);
        if (!isLoggingEnabled)
            return;

        // A screen lower than the panel would hide its button, so the panel then stops short of the bottom.
        var scale = Canvas.ScaleFactor;
        var height = MathF.Min(PanelHeight, Screen.Height - 2f * TopMargin);
        Panel.SizeDelta = new Vector2(PanelWidth, height) / scale;
        Panel.AnchoredPosition = new Vector2(Screen.Width - RightOffset, -TopMargin) / scale;
        ValuesLabel.Text = ValuesText();
        LogLabel.Text = LogText();
        foreach (var label in (Span<Label>)[ValuesLabel, LogLabel])
        {
            if (label.Style.Size != FontSize / scale)
                label.Style = label.Style with { Size = FontSize / scale, MinSize = FontSize / scale };
        }
        Arrange(Panel.SizeDelta, Margin / scale);
    }

    // The values take at most this share of the panel's height, so that a long list still leaves the log a window.
    private const float ValuesHeightShare = 0.6f;

    // Values at the top, the button at the bottom, and the log's window between them, all as wide as the panel allows.
    private void Arrange(Vector2 size, float margin)
    {
        var width = size.X - 2f * margin;
        var valuesHeight = MathF.Min(ValuesLabel.Block.Measure(width).Y, size.Y * ValuesHeightShare);
        Place(ValuesLabel.UIRect, new Vector2(margin, -margin), new Vector2(width, valuesHeight));
        var buttonHeight = ClearButton.UIRect.Height;
        var top = margin + valuesHeight + margin;
        var windowHeight = MathF.Max(0f, size.Y - top - buttonHeight - 2f * margin);
        Place(LogScroll.Viewport, new Vector2(margin, -top), new Vector2(width, windowHeight));
        LogScroll.Content.SizeDelta = new Vector2(width, LogLabel.Block.Measure(width).Y);
        LogLabel.UIRect.SizeDelta = LogScroll.Content.SizeDelta;
    }

    private static void Place(UIRect rect, Vector2 topLeft, Vector2 size)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        (rect.AnchoredPosition, rect.SizeDelta) = (topLeft, size);
    }
}
