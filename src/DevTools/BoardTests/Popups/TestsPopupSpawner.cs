/*
 * Polls two keys on each update and acts when one is released. Each key first closes the other
 * key's popup, then toggles its own, so the two replace each other.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>Opens and closes the board tests' two popups in the editor: F2 the tests, F3 the recorder.</summary>
public sealed class TestsPopupSpawner : Component
{
    public const Key TestsKey = Key.F2;
    public const Key RecorderKey = Key.F3;

    protected override void OnUpdate()
    {
        if (Keyboard.WasReleased(TestsKey))
        {
            Close<TestRecorderView>();
            // Close returns true when it found a popup to close, so F2 opens the tests only if
            // they were not open already.
            if (!Close<TestsPopup>())
                Host?.ShowPopup<TestsPopup>([], alwaysOn: true);
        }
        if (Keyboard.WasReleased(RecorderKey))
        {
            Close<TestsPopup>();
            if (!Close<TestRecorderView>())
                Host?.ShowPopup<TestRecorderView>([], alwaysOn: true);
        }
    }

    private static ConstructorUI? Host => Stage.Find<ConstructorUI>(includeInactive: true);

    private static bool Close<T>()
        where T : ConstructorPopup
    {
        if (Stage.Find<T>() is not { } open)
            return false;
        open.Close(immediately: false);
        return true;
    }
}
