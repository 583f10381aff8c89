using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;

namespace Zentor.UI.Rewards;

/// <summary>A popup whose items, granted already, are held back from the HUD's counters until they have flown there.</summary>
public abstract class FlyingRewardPopup : PopupController
{
    public const string ItemsKey = "items";

    private readonly List<(ItemView View, ResourceStash Stash)> _stashes = [];

    /// <summary>Seconds from the end of the last flight to the closing.</summary>
    public float FinishDelay { get; set; } = 0.5f;

    /// <summary>Seconds between the take-offs of two items.</summary>
    public float FlyDelayStep { get; set; } = 0.05f;

    /// <summary>The views of the items that have not taken off.</summary>
    protected IEnumerable<ItemView> HeldViews => _stashes.Select(held => held.View);

    protected static IEnumerable<Item> ItemsIn(PopupArgs? args) => args?.Get<IEnumerable<Item>>(ItemsKey) ?? [];

    protected void HoldBack(ItemView view) => _stashes.Add((view, GameResources.Stash(view.Item)));

    /// <summary>Lets the counters show whatever has not taken off.</summary>
    protected void ReleaseHeld()
    {
        GameResources.Unstash(_stashes.Select(held => held.Stash));
        _stashes.Clear();
    }

    /// <summary>Flies every item to the HUD, and closes a moment after each flight has passed the test.</summary>
    protected IEnumerator FlyAndClose(FlyingObjectsDispatcher dispatcher, Predicate<FlyingObjectMotor> isOver)
    {
        var motors = _stashes.Select((held, i) => Launch(dispatcher, held.View, held.Stash, i * FlyDelayStep)).ToList();
        _stashes.Clear();

        yield return Wait.Until(() => motors.TrueForAll(motor => !motor.IsAlive() || isOver(motor)));
        yield return Wait.Seconds(FinishDelay);
        Close();
    }

    protected override void OnClosing()
    {
        ReleaseHeld();
        base.OnClosing();
    }

    // A popup that goes with its scene never closes.
    protected override void OnDestroy()
    {
        ReleaseHeld();
        base.OnDestroy();
    }

    private FlyingObjectMotor Launch(
        FlyingObjectsDispatcher dispatcher,
        ItemView view,
        ResourceStash stash,
        float delay
    )
    {
        var motor =
            view.Item.Type == ItemType.Crystals
                ? AutoRewardPopup.SplitAndSpawnFlyingObject(dispatcher, view, stash, delay, 2f * FlyDelayStep)
                : AutoRewardPopup.SpawnFlyingObject(dispatcher, view, stash, delay);
        view.Object.SetActive(false);
        return motor;
    }
}
