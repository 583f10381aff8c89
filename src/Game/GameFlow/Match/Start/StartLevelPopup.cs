/*
 * Builds a level's offer from its PopupArgs and answers through the callbacks found there, so the
 * caller decides what starting, buying or dismissing does. RefreshPreboosters makes a view for
 * each boost, and the views themselves hold the choice: their clicks come back to ActivateClicked,
 * which toggles it, and StartLevel hands over the types that are on. RefreshPreboosters can run
 * again while the popup is open and keeps the choices that are still allowed. Once the popup is
 * closing, clicks are ignored.
 */
using System.Globalization;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.GameFlow.Match.Goals;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match.Start;

/// <summary>Offers a level: its number, goals and difficulty, and the boosts to start it with.</summary>
public sealed class StartLevelPopup : PopupController, ILocalizationChangedHandler, IThemeHandler
{
    public const string LevelKey = "level_index";
    public const string LevelNameKey = "level_name";
    public const string TasksKey = "tasks";
    public const string PreboostersKey = "preboosters";
    public const string RewardMultiplierKey = "reward_multiplier";
    public const string BuyKey = "buy_booster_callback";
    public const string DismissedKey = "dismissed_callback";
    public const string StartKey = "start_func";
    public const string ActivatedChangedKey = "activated_changed";

    /// <summary>
    /// Keeps the order in which the boosts were given, which is also the order of the types passed
    /// to the start callback.
    /// </summary>
    private readonly OrderedDictionary<PreboosterType, PreboosterView> _views = [];
    private Action? _dismissedCallback;
    private Action<PreboosterType, bool>? _boosterActivatedChanged;
    private Action<List<PreboosterType>>? _startCallback;
    private Action<PreboosterType>? _buyBoosterCallback;
    private string _customLevelName = "";

    public int Level { get; private set; }
    public Label LevelName { get; set; } = null!;
    public Label RewardMultiplier { get; set; } = null!;
    public string RewardMultiplierFormat { get; set; } = "x{0}";
    public SceneObject GoalContainer { get; set; } = null!;
    public GoalViewController GoalTemplate { get; set; } = null!;
    public SceneObject PreboostersContainer { get; set; } = null!;
    public PreboosterView PreboosterTemplate { get; set; } = null!;
    public Label DifficultyText { get; set; } = null!;
    public Image HardLevelBadge { get; set; } = null!;

    // The buttons can still be hit while the popup shrinks away, and a second click must not start a second level.
    private bool IsAnswered => State >= PopupState.Closing;

    /// <summary>
    /// Builds a new list on each read, so it stays valid after _views is cleared.
    /// </summary>
    private List<PreboosterType> ActivatedTypes => [.. _views.Keys.Where(type => _views[type].Activated)];

    /// <summary>How many boosts the level would start with, the free one among them.</summary>
    public int ActivatedCount => ActivatedTypes.Count;

    /// <summary>Raised when the player switches a boost on or off.</summary>
    public event Action? ActivatedChanged;

    /// <summary>
    /// A locked boost is refused even if free or in stock. An unlocked one needs to be free or to
    /// have a count of at least 1.
    /// </summary>
    public static bool CanActivate(PreboosterData data) => data.Available && (data.Free || data.Count > 0);

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        args ??= new PopupArgs();
        this.ApplyThemeRecursively(ThemeManager.CurrentTheme);
        RefreshPreboosters(args.Get<IEnumerable<PreboosterData>>(PreboostersKey) ?? []);

        _buyBoosterCallback = args.Get<Action<PreboosterType>>(BuyKey);
        _dismissedCallback = args.Get<Action>(DismissedKey);
        _startCallback = args.Get<Action<List<PreboosterType>>>(StartKey);
        _boosterActivatedChanged = args.Get<Action<PreboosterType, bool>>(ActivatedChangedKey);
        _customLevelName = args.GetStringSafe(LevelNameKey, "");
        Level = args.GetValueType(LevelKey, -1);

        var multiplier = args.GetValueType(RewardMultiplierKey, 1f).ConvertToString();
        RewardMultiplier.Text = string.Format(CultureInfo.InvariantCulture, RewardMultiplierFormat, multiplier);
        foreach (var goal in args.Get<IEnumerable<M3TaskHolder>>(TasksKey) ?? [])
            GoalTemplate.Instantiate(GoalContainer).Setup(goal);

        OnLocalizationChanged();
    }

    public void OnLocalizationChanged()
    {
        // A custom name wins over the numbered title. The level index counts from zero, so index 0
        // is titled as level 1.
        LevelName.Text =
            _customLevelName.Length > 0
                ? _customLevelName
                : "popups/start_level/title".Localize(null, (Level + 1).ConvertToString());
        // The difficulty text is set from a text key of the theme, so a change of language applies
        // the theme again.
        ApplyTheme(ThemeManager.CurrentTheme);
    }

    public void ApplyTheme(Theme? theme)
    {
        DifficultyText.ApplyThemeText(theme?.ExtraTitleTextKey);
        HardLevelBadge.ApplyThemeSrpite(theme?.Badge);
    }

    public void StartLevel()
    {
        // Only hands the chosen types over; closing the popup is not done here.
        if (!IsAnswered)
            _startCallback?.Invoke(ActivatedTypes);
    }

    public void OnCloseClicked()
    {
        if (!IsAnswered)
            _dismissedCallback?.Invoke();
    }

    public void BuyClicked(PreboosterType type)
    {
        if (!IsAnswered)
            _buyBoosterCallback?.Invoke(type);
    }

    public void ActivateClicked(PreboosterData data)
    {
        if (IsAnswered || !_views.TryGetValue(data.Type, out var view))
            return;

        // Switching off needs no check, but switching on must pass CanActivate: a boost that is
        // not free and has a count of 0 stays off.
        view.Activated = !view.Activated && CanActivate(data);
        // Both notifications follow the change to the view, so a listener that reads
        // ActivatedCount gets the new number.
        _boosterActivatedChanged?.Invoke(data.Type, view.Activated);
        ActivatedChanged?.Invoke();
    }

    public void RefreshPreboosters(IEnumerable<PreboosterData> preboosters)
    {
        // The choices live only on the views, so they are read before the views are destroyed.
        var chosen = ActivatedTypes;
        foreach (var view in _views.Values)
            view.Object.Destroy();
        _views.Clear();

        foreach (var data in preboosters)
        {
            var view = _views[data.Type] = PreboosterTemplate.Instantiate(PreboostersContainer);
            view.Object.Name = data.Type.ToString();
            // Setup resets Activated to whether the boost is free, so an earlier choice has to be
            // restored after it, below.
            view.Setup(data);
            view.ActivateClicked += ActivateClicked;
            view.BuyClicked += BuyClicked;
            // Brings back a choice from this popup or from earlier for the level, if it is still
            // allowed: a chosen boost whose count fell from 1 to 0 comes back off. The view is set
            // directly, so neither the callback nor ActivatedChanged runs.
            if ((data.WasActivated || chosen.Contains(data.Type)) && CanActivate(data))
                view.Activated = true;
        }
    }
}
