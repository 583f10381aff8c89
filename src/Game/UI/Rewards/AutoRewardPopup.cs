using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Items;

namespace Zentor.UI.Rewards;

/// <summary>Shows items for a moment, flies them to the HUD and closes, all without a click.</summary>
public sealed partial class AutoRewardPopup : FlyingRewardPopup
{
    public ItemsList ItemsContainer { get; set; } = null!;

    /// <summary>Seconds for which the items are shown before they fly.</summary>
    public float StartDelay { get; set; } = 1f;

    /// <summary>Told what the popup hands over, so that its picture can show what it holds.</summary>
    public Action<SceneObject, IReadOnlyList<Item>>? ShowContents { get; set; }

    public override void Init(PopupArgs? args)
    {
        var items = ItemsIn(args).ToList();
        ItemsContainer.Fill(items);
        ShowContents?.Invoke(Object, items);
        foreach (var view in ItemsContainer.Views)
            HoldBack(view);
        StartRoutine(WaitAndDie());
    }

    private IEnumerator WaitAndDie()
    {
        yield return Wait.Seconds(StartDelay);
        if (Stage.Find<FlyingObjectsDispatcher>() is { } dispatcher)
            yield return FlyAndClose(dispatcher, motor => motor.FinishedFlying);
        else
            Close();
    }
}
