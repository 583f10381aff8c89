using System.Collections;
using System.Globalization;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Levels;
using Zentor.Editor.Library;

namespace Zentor.Editor.Constructor;

// Play-testing the edited level on the real engine, the editor's keys, and pictures of a running play-test.
public sealed partial class LevelConstructor
{
    public const string ScreenshotsDirectory = "Screenshots";
    public const string InterfaceLayerName = "gui";

    /// <summary>The level and tier in screenshot names: "Level" and the level's name, a dash and the tier.</summary>
    public string ScreenshotLevelName => $"Level {m_level?.levelName}-{curSelectedTier}";

    private static M3EngineLine? Engine => M3EngineLine.SharedEngine.OrNull();

    public bool CanBeSaved() => !isLevelRunning && !PortalWaits && ValidateConveyors();

    public bool CanBePlayed() =>
        m_level is not null
        && m_curTier is not null
        && !PortalWaits
        && !isLevelRunning
        && ValidateConveyors()
        && ValidateColors();

    public bool LevelIsRunning() => isLevelRunning;

    public void PlayLevelConstructor()
    {
        if (LibraryController.SharedController is not { } controller)
            return;

        if (isLevelRunning)
            controller.StopLevel(true);
        else
            controller.PlayLevel();
    }

    public void PlayLevel()
    {
        ConstructorLevelRunned(true);
        var level = PrepareLevelForPlay();
        manager?.PlayConstructorLevel(level, [.. preboosters.Select(type => new LevelPrebooster(type, false))]);
        LibraryController.SharedController?.ChangeUIForGameplay(true, false, false);
        Engine?.ChangeInputPanelState(true);
    }

    /// <summary>The open level from the edited tier on: the tiers are the edited objects themselves.</summary>
    public M3Level PrepareLevelForPlay()
    {
        var source = m_level!;
        var played = new M3Level { AssignedCharacter = source.AssignedCharacter, Difficulty = source.Difficulty };
        M3Tier?[] tiers = curSelectedTier switch
        {
            2 => [source.secondTier, source.thirdTier, null],
            3 => [source.thirdTier, null, null],
            _ => [source.firstTier, source.secondTier, source.thirdTier],
        };
        played.firstTier = tiers[0]!;
        played.secondTier = tiers[1]!;
        played.thirdTier = tiers[2]!;
        return played;
    }

    public void ConstructorLevelRunned(bool isRunned)
    {
        isLevelRunning = isRunned;
        m_cursorItem?.Object.SetActive(!isRunned);
        levelContainer.SetActive(!isRunned);
    }

    public void ActivateLevelPrebooster(PreboosterType prebooster)
    {
        if (!preboosters.Remove(prebooster))
            preboosters.Add(prebooster);
    }

    public void StopLevel() { }

    protected override void OnUpdate()
    {
        // Every Escape puts the tool down, also the one that closes the name prompt, a popup or the error panel.
        if (Keyboard.WasPressed(Key.Escape))
            PaletteItemUnselected();
        HideCursorUnderPopups();
    }

    private bool PopupHoldsKeyboard => UI.OrNull() is { HoldsKeyboard: true };

    // Over a popup the tool's cursor would stand still where the pointer left the editor, above what the popup shows;
    // it comes back as the popup goes.
    private void HideCursorUnderPopups()
    {
        var covered = PopupHoldsKeyboard;
        if (covered == cursorUnderPopup)
            return;
        if (!covered)
        {
            cursorUnderPopup = false;
            m_cursorItem.OrNull()?.Object.SetActive(true);
        }
        else if (m_cursorItem.OrNull() is { Object.ActiveSelf: true } cursor)
        {
            cursor.Object.SetActive(false);
            cursorUnderPopup = true;
        }
    }

    /// <summary>The editor's key table; answers whether the key was used, so that no other handler takes it.</summary>
    public bool HandleInput()
    {
        if (levelUnsavedPanel.ActiveSelf || TabInputFields() || FocusedField is not null)
            return true;
        if (!isConstructorActive)
            return false;

        UpdateCursorItemPosition();
        ScrollCursorItem();
        return HandleKeys();
    }

    public IEnumerator TakeConstructorScreenshotTask(bool withUI)
    {
        if (Engine is not { } engine)
            yield break;

        Directory.CreateDirectory(ScreenshotsDirectory);
        engine.SetBackgroundActive(false);
        var layers = engine.GetVisualContainers();
        foreach (var layer in layers)
            layer.SetActive(false);

        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        foreach (var layer in layers)
        {
            layer.SetActive(true);
            using (var picture = ScreenCapture.Take(engine.M3Camera, width, height))
                picture.SavePng(ScreenShotName(width, height, layer.Name, ScreenshotLevelName));
            layer.SetActive(false);
        }

        foreach (var layer in layers)
            layer.SetActive(true);
        engine.SetBackgroundActive(true);
        if (!withUI)
            yield break;

        ui?.SetScreenshotHelperActive(true);
        yield return null;
        ScreenCapture.SavePng(ScreenShotName(width, height, InterfaceLayerName, ScreenshotLevelName));
        yield return null;
        ui?.SetScreenshotHelperActive(false);
    }

    public static string ScreenShotName(int width, int height, string layerName, string lvlName) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Screenshots/{4}_{0}x{1}_{2}_{3}.png",
            width,
            height,
            LocalNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture),
            layerName,
            lvlName
        );

    private static DateTime LocalNow =>
        TimeZoneInfo.ConvertTimeFromUtc(Application.Clock.UtcNow, Application.Clock.TimeZone);

    /// <summary>The input field that has the keyboard, if any: typing goes to it.</summary>
    private static InputField? FocusedField => Stage.FindAll<InputField>().FirstOrDefault(input => input.IsFocused);

    // A level has up to three tiers, with a toggle each.
    private const int TierCount = 3;

    private bool HandleKeys()
    {
        var control = ConstructorHelper.CtrlPressed;
        var shift = ConstructorHelper.ShiftPressed;
        if (Keyboard.WasPressed(Key.Escape))
        {
            if (isLevelRunning)
                LibraryController.SharedController?.StopLevel(true);
            else if (PortalWaits)
                RemoveCurEnterPortal();
            return true;
        }

        if (Keyboard.WasPressed(Key.Space))
        {
            PlayLevelConstructor();
            return true;
        }

        if (isLevelRunning)
        {
            if (Keyboard.WasPressed(Key.I))
                StartRoutine(TakeConstructorScreenshotTask(shift));
            return false;
        }

        if (Keyboard.WasPressed(Key.C))
        {
            if (control)
                CopyTier();
            else
                InUndoRecord(ResetField);
            return true;
        }

        if (Keyboard.WasPressed(Key.X) && m_curTier is { } tier)
            ResetTierColors(tier);
        if (Keyboard.WasPressed(Key.V) && control)
            return InUndoRecord(() => PasteTier(false, null));
        if (Keyboard.WasPressed(Key.Z) && control)
        {
            UndoOneAction();
            return true;
        }

        if (Keyboard.WasPressed(Key.R))
            return InUndoRecord(() =>
            {
                ResetField();
                CreateEmptyField();
            });

        if (Keyboard.WasPressed(Key.Tab) && m_level is not null && m_curTier is not null)
        {
            // Tab steps to the next tier and Shift+Tab to the one before, round the three.
            var next = shift ? (curSelectedTier + 1) % TierCount + 1 : curSelectedTier % TierCount + 1;
            TierToggle(next)?.IsOn = true;
            return true;
        }

        foreach (var (key, direction) in ArrowKeys)
        {
            if (!Keyboard.WasPressed(key))
                continue;
            ShiftFieldTo(direction, false);
            return true;
        }

        return false;
    }

    private static readonly (Key Key, M3Direction Direction)[] ArrowKeys =
    [
        (Key.Left, M3Direction.Left),
        (Key.Right, M3Direction.Right),
        (Key.Up, M3Direction.Up),
        (Key.Down, M3Direction.Down),
    ];

    /// <summary>Makes one undo record of an edit of the edited tier; nothing without one.</summary>
    private bool InUndoRecord(Action edit)
    {
        if (m_level is null || m_curTier is null)
            return true;

        StartUndoRecord();
        edit();
        CommitUndoRecord();
        return true;
    }
}
