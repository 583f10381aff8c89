using System.Collections;
using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Threading;
using Quorvel.Utilities;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Constructor;

// The library as a whole, and the level and tier that are being edited.
public sealed partial class LevelConstructor
{
    public const string LevelExistsError = "Level with this name already exist";
    public const string NotAFileNameError = "A name cannot hold / \\ : * ? \" < > |";
    public const string DeviceNameError =
        "A name cannot be CON, CONIN$, CONOUT$, PRN, AUX, NUL, COM0-COM9 or LPT0-LPT9, alone or before a dot";
    public const string AllPacksOption = "All";
    public const int UnusedPackOption = 1;

    /// <summary>The text of the pack filter's selected option.</summary>
    private string SelectedPackOption =>
        PacksDropdown.Value >= 0 && PacksDropdown.Value < PacksDropdown.Options.Count
            ? PacksDropdown.Options[PacksDropdown.Value]
            : AllPacksOption;

    private bool PortalWaits => curEnterPortal is not null;

    public IEnumerator LoadRoutine()
    {
        yield return new WaitTask(fileHelper.InitializeAsync());
        yield return new WaitTask(fileHelper.LoadAllLevelsAsync());

        SetupPacks();
        PacksDropdown.SetValueWithoutNotify(UnusedPackOption);
        PacksDropdown.ValueChanged -= OnPackFilterChanged;
        PacksDropdown.ValueChanged += OnPackFilterChanged;

        ConfigConstructor();
        ReloadLevelsLibrary();
        ScrollLevelsLibraryToPos(1f);
        CreateLogger().LendTo(M3EngineLine.SharedEngine);
    }

    public IEnumerator SaveRoutine(bool forceAllResave)
    {
        yield return new WaitTask(fileHelper.SaveLevelsAsync(forceAllResave));
        // A save draws the thumbnails anew; the library's cards show the new ones, where the list was scrolled to.
        ReloadLevelsLibrary();
    }

    public void SetupPacks() =>
        PacksDropdown.Options = [
            AllPacksOption,
            LibraryFileHelper.UnusedPackName,
            .. fileHelper.CustomPacks.Select(pack => pack.Name ?? ""),
        ];

    public void OpenPacksManager()
    {
        var model = new PacksManagerViewModel(fileHelper);
        if (UI.ShowPopup<PacksManagerPopup>([model]) is { } popup)
            popup.Closed += OnPackManagerClose;
    }

    public void OnPackManagerClose()
    {
        var selected = SelectedPackOption;
        SetupPacks();
        var index = PacksDropdown.Options.ToList().IndexOf(selected);
        PacksDropdown.SetValueWithoutNotify(index >= 0 ? index : UnusedPackOption);
        ReloadLevelsLibrary();
    }

    /// <summary>The match rule's log panel that a play-test shows on F11; without one the log is kept but not drawn.</summary>
    public OnscreenLogger? LoggerTemplate;

    /// <summary>
    /// The log panel of the play-tests, which follows the engine to each rule that a play-test makes. One that the
    /// developers' tools already keep is used rather than a second panel under the same key.
    /// </summary>
    public OnscreenLogger CreateLogger()
    {
        var logger =
            Stage.Find<OnscreenLogger>()
            ?? LoggerTemplate?.Instantiate()
            ?? SceneObject.Create(OnscreenLogger.ObjectName).Add<OnscreenLogger>();
        logger.Object.Name = OnscreenLogger.ObjectName;
        logger.FollowsEngine = true;
        return logger;
    }

    public void CreateNewLevelPressed()
    {
        if (CanLeaveLevel())
        {
            CreateNewLevel("");
            return;
        }

        ShowLevelUnsavedPanel(
            () =>
            {
                LibraryController.SharedController?.SavePressed(false);
                CreateNewLevel("");
            },
            () =>
            {
                m_level?.RevertLastSavedVersion();
                CreateNewLevel("");
            },
            () => { }
        );
    }

    public void CreateNewLevel(string error)
    {
        if (PortalWaits)
            return;

        createLevelPopup.Show(
            error,
            "",
            name =>
            {
                if (RefusalOf(name) is { } refusal)
                    CreateNewLevel(refusal);
                else
                    StartRoutine(CreateLevelNamed(name));
            }
        );
    }

    public IEnumerator CreateLevelNamed(string levelName)
    {
        var level = new M3Level { levelName = levelName };
        var dependencies = MatchDependencies.Instance;
        level.Create(dependencies?.DefaultMaxRows ?? 8, dependencies?.DefaultMaxColumns ?? 8);
        level.CommitLastSavedVersion(level.ToModel());
        level.hasUnsavedChanges = true;
        var pack = SelectedPackOption is AllPacksOption ? LibraryFileHelper.UnusedPackName : SelectedPackOption;
        yield return new WaitTask(fileHelper.AddNewLevelAsync(level, pack));

        if (LibraryController.SharedController is { } controller)
            yield return controller.SaveLibrary(false);

        ReloadLevelsLibrary();
        ScrollLevelsLibraryToPos(0f);
        OpenLevel(level);
    }

    public void OnRenameLevel(string error)
    {
        if (isConfiguringUI || m_level is not { } level)
            return;

        createLevelPopup.Show(error, level.levelName ?? "", newName => RenameTo(level, newName));
    }

    public IEnumerator OnRenameLevelRoutine(string oldName, string newName)
    {
        yield return new WaitTask(fileHelper.RenameLevelAsync(oldName, newName));
        if (LibraryController.SharedController is { } controller)
            yield return controller.SaveLibrary(false);
        ReloadLevelsLibrary();
        ShowLevelTitle();
    }

    public void OpenLevel(M3Level lvl)
    {
        if (lvl == m_level || PortalWaits)
            return;

        m_level = lvl;
        fileHelper.RememberSavedForm(lvl);
        ResetUndoStacks();
        OpenTier(lvl.lastOpenedTier ?? lvl.firstTier);

        SetConstructionGridActive(true);
        levelVersionIF.SetTextWithoutNotify(lvl.version.ToString(CultureInfo.InvariantCulture));
        DifficultyDropdown.Interactable = true;
        DifficultyDropdown.SetValueWithoutNotify((int)lvl.Difficulty);

        LibraryController.SharedController?.LevelOpened();
        UpdateCharacterIcon();
    }

    public bool OpenLevel(string name)
    {
        if (fileHelper.AllLevels.FirstOrDefault(level => level.levelName == name) is not { } found)
            return false;

        OpenLevel(found);
        return true;
    }

    public void OpenLevelWithHash(int hash)
    {
        if (fileHelper.AllLevels.FirstOrDefault(level => level.NameHash == hash) is { } found)
            OpenLevel(found);
    }

    public void OpenTier(M3Tier tier)
    {
        if (tier == m_curTier || m_level is not { } level)
            return;

        m_curTier = tier;
        level.lastOpenedTier = tier;
        curSelectedTier = TierNumber(level, tier);
        RefreshGridAndVisuals();
        ConfigUI();
        SwitchUndoCurStack();
    }

    public void TierSelected(int tierNum)
    {
        if (isConfiguringUI || m_level is not { } level)
            return;

        if (PortalWaits)
        {
            if (tierNum != curSelectedTier)
                WithoutEcho(() => TierToggle(curSelectedTier)?.IsOn = true);
            return;
        }

        if (TierToggle(tierNum) is { IsOn: true })
            OpenTier(TierAt(level, tierNum));
    }

    public void CopyTier()
    {
        if (m_curTier is { } tier)
            copiedTierData = tier.ToModel();
    }

    public void CloseLevel()
    {
        m_level = null;
        m_curTier = null;
        m_cursorItem?.Object.Destroy();
        m_cursorItem = null;
        m_selectedPaletteItem?.SetSelected(false);
        m_selectedPaletteItem = null;
        RemoveAllVisuals();
        SetConstructionGridActive(false);
        LevelCharacterIcon.Sprite = DefaultCharacterIcon;
        DifficultyDropdown.SetValueWithoutNotify(0);
        DifficultyDropdown.Interactable = false;
    }

    public void RevertLevel(M3Level lvl) => lvl.RevertLastSavedVersion();

    public bool CanLeaveLevel() => m_level is not { hasUnsavedChanges: true };

    public void ShowLevelUnsavedPanel(Action onYes, Action onNo, Action onCancel)
    {
        m_cursorItem?.Object.SetActive(false);
        (unsavedPanelYesAction, unsavedPanelNoAction, unsavedPanelCancelAction) = (onYes, onNo, onCancel);
        levelUnsavedPanel.SetActive(true);
    }

    public void HideLevelUnsavedPanel()
    {
        levelUnsavedPanel.SetActive(false);
        m_cursorItem?.Object.SetActive(true);
    }

    public void LevelUnsavedYesPressed() => Answer(unsavedPanelYesAction);

    public void LevelUnsavedNoPressed() => Answer(unsavedPanelNoAction);

    public void LevelUnsavedCancelPressed() => Answer(unsavedPanelCancelAction);

    public void SetConstructorActivated(bool activeFlag)
    {
        isConstructorActive = activeFlag;
        levelContainer.SetActive(activeFlag);
        m_cursorItem?.Object.SetActive(activeFlag);
        // The match board's input lies over the edited board; while the editor shows its board, the pointer and the
        // wheel are the grid's. A play-test switches it on again.
        if (activeFlag)
            Engine?.ChangeInputPanelState(false);
    }

    protected override void OnCreate()
    {
        fileHelper = new LibraryFileHelper(textureComposer);
        if (LibraryController.SharedController is { } controller)
            fileHelper.Log += controller.ShowSaveLoadInfoText;
    }

    protected override void OnEnable()
    {
        SizeListener?.OnSizeChanged += FitLevelContainer;
        CreateSpawnerButton.Clicked += CreateSpawnerItemAction;
        CreateLimitButton.Clicked += CreateLimitItemAction;
        ManagePacksButton.Clicked += OpenPacksManager;
        CharacterPickerButton.Clicked += OpenCharacterPickerPanel;
        SmartDropButton.Clicked += OpenSmartDropSettings;
        DifficultyDropdown.ValueChanged += ChangeDifficulty;
    }

    protected override void OnDisable()
    {
        if (constructionGridTransform.IsAlive())
            SizeListener?.OnSizeChanged -= FitLevelContainer;
        CreateSpawnerButton.Clicked -= CreateSpawnerItemAction;
        CreateLimitButton.Clicked -= CreateLimitItemAction;
        ManagePacksButton.Clicked -= OpenPacksManager;
        CharacterPickerButton.Clicked -= OpenCharacterPickerPanel;
        SmartDropButton.Clicked -= OpenSmartDropSettings;
        DifficultyDropdown.ValueChanged -= ChangeDifficulty;
    }

    internal static int TierNumber(M3Level level, M3Tier tier) =>
        tier == level.firstTier ? 1
        : tier == level.secondTier ? 2
        : tier == level.thirdTier ? 3
        : -1;

    internal static M3Tier TierAt(M3Level level, int number) =>
        number switch
        {
            1 => level.firstTier,
            2 => level.secondTier,
            3 => level.thirdTier,
            _ => throw new ArgumentOutOfRangeException(nameof(number), number, "A level has three tiers"),
        };

    internal Quorvel.Platform.UI.Controls.Toggle? TierToggle(int number) =>
        number switch
        {
            1 => firstTierToggle,
            2 => secondTierToggle,
            3 => thirdTierToggle,
            _ => null,
        };

    private RectSizeListener? SizeListener => constructionGridTransform.OrNull()?.Object.Get<RectSizeListener>();

    // Why a name that the prompt passed on cannot be a level's: it shows nothing, it could not be its file, or another
    // level has it. The prompt trims only spaces, so a tab, other blanks or characters that take no room are refused
    // here as no name at all.
    private string? RefusalOf(string name, M3Level? renamed = null) =>
        ConstructorConstants.IsBlank(name) ? CreateLevelPopup.EmptyNameError
        : ConstructorConstants.IsDeviceName(name) ? DeviceNameError
        : !ConstructorConstants.IsFileName(name) ? NotAFileNameError
        : LevelFileExists(name) || IsNameOfAnother(name, renamed) ? LevelExistsError
        : null;

    private static bool LevelFileExists(string name) =>
        File.Exists(Path.Combine(ConstructorConstants.LevelsDirectory, name + ConstructorLevelsManager.JsonExt));

    // A name that differs from another level's only in case is taken too: on a disk that ignores case, as the library
    // may be copied to, both levels would share one file. So is one that differs only in characters that take no room,
    // which would show in the library as the other. A level may change its own name in either way.
    private bool IsNameOfAnother(string name, M3Level? renamed) =>
        fileHelper.AllLevels.Any(level =>
            level != renamed && level.levelName is { } other && ConstructorConstants.NamesClash(other, name)
        );

    private void RenameTo(M3Level level, string newName)
    {
        if (RefusalOf(newName, level) is { } refusal)
        {
            OnRenameLevel(refusal);
            return;
        }

        var oldName = level.levelName ?? "";
        TryToDeleteLevelDataNamed(oldName);
        level.levelName = newName;
        level.hasUnsavedChanges = true;
        StartRoutine(OnRenameLevelRoutine(oldName, newName));
    }

    private void OnPackFilterChanged(int option) => ReloadLevelsLibrary();

    private void Answer(Action? answer)
    {
        HideLevelUnsavedPanel();
        answer?.Invoke();
    }

    /// <summary>Changes widgets of the panel without their handlers taking the change for an edit.</summary>
    private void WithoutEcho(Action change)
    {
        var wasConfiguring = isConfiguringUI;
        isConfiguringUI = true;
        try
        {
            change();
        }
        finally
        {
            isConfiguringUI = wasConfiguring;
        }
    }
}
