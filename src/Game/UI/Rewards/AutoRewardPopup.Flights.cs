using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying;
using Zentor.UI.Items;

namespace Zentor.UI.Rewards;

public sealed partial class AutoRewardPopup
{
    /// <summary>Flies a copy of the view to the HUD, and releases the stash as it lands.</summary>
    public static FlyingObjectMotor SpawnFlyingObject(
        FlyingObjectsDispatcher dispatcher,
        ItemView view,
        ResourceStash stash,
        float delay
    )
    {
        var motor = dispatcher.Spawn(view.Object, ItemOf(stash).Type);
        motor.FlewCallback = motor.Object.Add(new StashCarrier { StashId = stash.Id }).Release;
        (motor.StartDelay, motor.TrackTarget) = (delay, true);
        motor.DisplayOverHUD();
        return motor;
    }

    /// <summary>Flies the stash in parts, more of them for a larger amount, so that its counter rises in steps.</summary>
    /// <returns>The motor of the last part.</returns>
    public static FlyingObjectMotor SplitAndSpawnFlyingObject(
        FlyingObjectsDispatcher dispatcher,
        ItemView view,
        ResourceStash stash,
        float delay,
        float stepDelay
    )
    {
        var whole = ItemOf(stash);
        GameResources.Unstash(stash);
        var parts = GameResources.Stash(Split(whole.Value).Select(value => new Item(whole.Type, value)));
        var motors = parts
            .Select((part, i) => SpawnFlyingObject(dispatcher, view, part, delay + i * stepDelay))
            .ToList();
        return motors[^1];
    }

    private static Item ItemOf(ResourceStash stash) =>
        stash.Item ?? throw new ArgumentException("Only the stash of an item can fly.", nameof(stash));

    /// <summary>Equal parts, and then what is left over.</summary>
    private static List<int> Split(int value)
    {
        // The logarithm is negative for these, and its power is no number.
        if (value <= 1)
            return [value];

        var count = Math.Max(1, (int)(2f * MathF.Pow(MathF.Log10(0.9f * value), 1.12f)));
        var part = value / count;
        List<int> parts = [];
        for (var left = value; left > 0; left -= part)
            parts.Add(Math.Min(part, left));
        return parts;
    }
}
