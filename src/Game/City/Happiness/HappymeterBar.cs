/*
 * Each late update takes the score and stage to display from GameResources, rolls a counter
 * towards the score and redraws text and fill when the rounded result changes. While a finished
 * stage is locked, the bar stays on its old stage with a full score as the target. Unlocking or
 * advancing lets it catch up with the stage in GameResources.
 */
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Splines;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Display;
using Zentor.UI;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Counters;

namespace Zentor.City.Happiness;

/// <summary>The HUD's happiness meter, which appears once the first building is restored.</summary>
public sealed class HappymeterBar : HUDElement
{
    /// <summary>
    /// Differs from any real score, so the first Display call gets past its equality check and
    /// draws.
    /// </summary>
    private const int NotShownYet = -1;

    private readonly RollingCounter _scoreCounter = new(0f);
    private int _score = NotShownYet;
    private int _stage = NotShownYet;
    private bool _stageLocked;
    private bool _completedFirstLocation;

    /// <summary>Where collected happiness flies to.</summary>
    public Image Icon { get; set; } = null!;

    public Image ProgressBar { get; set; } = null!;

    public Label ProgressText { get; set; } = null!;

    public UIRect TooltipRect { get; set; } = null!;

    /// <summary>A key of the locale.</summary>
    public string TooltipText { get; set; } = "";

    public Button TooltipButton { get; set; } = null!;

    public SceneObject GiftBox { get; set; } = null!;

    public Spline GiftBoxSpline { get; set; } = null!;

    public SceneObject GiftBoxTarget { get; set; } = null!;

    public Curve? GiftBoxFlyingCurve { get; set; }

    public float GiftBoxFlyingDuration { get; set; } = 0.75f;

    /// <summary>
    /// The setter draws at once with the current stage, but the next late update puts the rolling
    /// counter's value back.
    /// </summary>
    [NotCopied]
    public int Score
    {
        get => _score;
        set => Display(value, _stage);
    }

    [NotCopied]
    public int Stage
    {
        get => _stage;
        set => Display(_score, value);
    }

    /// <summary>Holds the bar full at a finished stage, until that stage's gift has been presented.</summary>
    public void LockStage() => (_stageLocked, TooltipButton.Interactable) = (true, false);

    public void UnlockStage() => (_stageLocked, TooltipButton.Interactable) = (false, true);

    /// <summary>
    /// Moves one stage on without drawing, and the minimum keeps it from passing the stage in
    /// GameResources: from 2 with 3 there it gives 3, and again 3 if repeated.
    /// </summary>
    public void AdvanceStage() => _stage = Math.Min(_stage + 1, GameResources.HappymeterStageDisplayValue);

    public void HandleClicked()
    {
        // A missing controller also passes this pattern, so only a visible popup or a locked stage
        // holds the tooltip back.
        if (!_stageLocked && UIService.Instance.Controller is not { VisiblePopups.Count: > 0 })
            UIService.Instance.ShowTooltip(new TooltipRect(TooltipRect), TooltipText.Localize(), "top_bar");
    }

    protected override void OnEnable()
    {
        _scoreCounter.SetExact(GameResources.HappymeterScoreDisplayValue);
        _stage = GameResources.HappymeterStageDisplayValue;
        var first = ZentorSettingsProvider.Instance.Settings.CityConfig.MainFlowBuildings[0];
        // Read only on enabling; ModifyShouldShow goes by this stored answer.
        _completedFirstLocation = first.IsCompleted(first.SavedWorld);
    }

    protected override void OnLateUpdate()
    {
        // The meter's Config is null until Init, and the capacity lookups below need it.
        if (!Happymeter.Instance.Initialized)
            return;
        var (score, stage) = (GameResources.HappymeterScoreDisplayValue, GameResources.HappymeterStageDisplayValue);
        if (_stage < stage && _stageLocked)
            (score, stage) = (Happymeter.Instance.GetCapacityForStage(_stage), _stage);
        else if (_stage < stage && _scoreCounter.Value > score)
            _scoreCounter.SetExact(0f);

        _scoreCounter.Value = score;
        _scoreCounter.Tick(Time.Delta);
        Display(Scalar.CeilToInt(_scoreCounter.DisplayValue), stage);
    }

    protected override bool ModifyShouldShow(bool value) =>
        value && _completedFirstLocation && Happymeter.Instance.IsActive();

    private void Display(int score, int stage)
    {
        if ((score, stage) == (_score, _stage))
            return;
        (_score, _stage) = (score, stage);
        // With an initial capacity of 10 and 5 more per stage, stage 2 holds 20, so a score of 5
        // reads "5/20" and fills a quarter.
        var capacity = Happymeter.Instance.GetCapacityForStage(stage);
        ProgressText.Text = $"{score}/{capacity}";
        ProgressBar.FillAmount = Scalar.Clamp01((float)score / capacity);
    }
}
