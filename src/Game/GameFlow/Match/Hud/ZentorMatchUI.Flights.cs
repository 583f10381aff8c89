using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.GameFlow.Match.Flights;
using Zentor.GameFlow.Match.Goals;
using Zentor.PlayerData.Configuration;

namespace Zentor.GameFlow.Match.Hud;

// What moves between the board and the HUD, at the board's own size.
public sealed partial class ZentorMatchUI
{
    // The coin first, since it starts in the final blow's busiest frames; any other kind flies as the goals' icons.
    private static readonly FlyingObjectKind[] SpareFlightKinds =
    [
        FlyingObjectKind.Coin,
        FlyingObjectKind.BonusSpawner,
        FlyingObjectKind.None,
    ];

    private int flyingObjectCounter;

    public GoalsConfigObject GoalsConfig { get; set; } = null!;
    public TemplatePool Pool { get; set; } = null!;
    public FlyingGoalItemSelector FlyingSelector { get; set; } = null!;
    public SceneObject FlyingObjectsContainer { get; set; } = null!;
    public SceneObject FlyingShadowsContainer { get; set; } = null!;
    public SceneObject UIEffectsContainer { get; set; } = null!;

    /// <summary>What flies in place of a coin in the new meta.</summary>
    public Sprite? FlyingCrystal { get; set; }

    private int RewardPerBonusLeft =>
        StaticPreferences.IsNewMeta
            ? ConfigProvider.Config.NewMeta_WinCrystalsRewardPerBonusLeft
            : ConfigProvider.Config.WinCoinsRewardPerBonusLeft;

    public override void SetScale(Vector3 scale) =>
        FlyingObjectsContainer.LocalScale =
            FlyingShadowsContainer.LocalScale =
            UIEffectsContainer.LocalScale =
                MatchTools.TransformVectorWorldToCanvas(Cam, Canvas, scale) with
                {
                    Z = 1f,
                };

    public override bool AnyObjectFlying() => flyingObjectCounter > 0;

    public override void AddFlyingValue(M3TaskKind taskKind, M3Task task)
    {
        InfoPanel.AddFlying(taskKind, 1);
        UpdateTask(taskKind, task);
    }

    public override void ShowFlyingObject(M3FlyingUIObject flObj)
    {
        if (flObj.isHidden)
            UpdateTask(flObj.taskKind, flObj.task!);
        else if (flObj.kind == FlyingObjectKind.Coin)
            StartObjectFly(flObj, null, () => InfoPanel.ShiftFinalBlowReward(RewardPerBonusLeft));
        else if (flObj.kind != FlyingObjectKind.Checkmark && InfoPanel.HasTask(flObj.taskKind))
            StartObjectFly(flObj, null, () => LandOnGoal(flObj));
    }

    public override void ShowFlyingObjectWithBoardTarget(
        M3FlyingUIObject flObject,
        Action? finished,
        float? duration
    ) => StartObjectFly(flObject, duration, finished);

    public override void ShowEffect(string effectName, Camera camera, Vector3 position, M3Color color)
    {
        if (BoardConfig.Config.UIEffects.Get(effectName).EffectView is not { } template)
        {
            EngineLog.Warning($"Can not find UI effect {effectName}");
            return;
        }

        var effect = template.Instantiate(UIEffectsContainer);
        effect.Object.Position = ToCanvas(position);
        effect.Show();
    }

    private void StartObjectFly(M3FlyingUIObject flying, float? duration, Action? onFlyEnd)
    {
        var (template, pathTemplate, container) = FlyingSelector.Select(flying.kind);
        var (start, target, targetSize) = GetFlyingObjectTarget(flying);
        var item = Pool.Spawn(template, container, worldPositionStays: false);
        var path = item.Spline = Pool.Spawn(pathTemplate, container, worldPositionStays: false);
        item.Duration = duration;
        item.SetImage(GetFlyingObjectSprite(flying));
        item.SetupPath(start, target, targetSize);
        item.Completed += _ =>
        {
            Pool.Despawn(item);
            Pool.Despawn(path);
            flyingObjectCounter--;
            onFlyEnd?.Invoke();
        };

        flyingObjectCounter++;
        item.Fly();
    }

    /// <summary>
    /// Makes one of each item and path that the final blow flies (its coins, the bonuses off the move counter, and
    /// the goals' icons), a frame apiece as the HUD starts, and hands them straight back to the pool unseen, under the
    /// parent that their flights use. The blow's first coin would otherwise be copied from its template, with code
    /// that runs for the first time, in the busy frame after the blow's first pass. Plain loops only: a query here
    /// would compile its generic code as the level opens.
    /// </summary>
    private IEnumerator MakeFlightSpares()
    {
        var shelf = Object.AddChild("Flight Spares");
        shelf.SetActive(false);
        FlyingGoalItem? previous = null;
        foreach (var kind in SpareFlightKinds)
        {
            yield return null;
            var (template, pathTemplate, container) = FlyingSelector.Select(kind);
            if (!Pool.IsAlive() || !container.IsAlive())
                break;
            if (template == previous)
                continue;
            previous = template;
            var item = Pool.Spawn(template, shelf, worldPositionStays: false);
            var path = item.Spline = Pool.Spawn(pathTemplate, shelf, worldPositionStays: false);
            // Every flight sets the path's ends and the item's place and target size afresh.
            item.SetupPath(Vector3.Zero, Vector3.Zero, Vector2.One);
            _ = path.GetLength();
            Pool.Despawn(item);
            Pool.Despawn(path);
            item.Object.SetParent(container, keepWorldPlacement: false);
            path.Object.SetParent(container, keepWorldPlacement: false);
        }
        shelf.Destroy();
    }

    private void LandOnGoal(M3FlyingUIObject flying)
    {
        InfoPanel.AddFlying(flying.taskKind, -1);
        UpdateTask(flying.taskKind, flying.task!);
    }

    // A flight that is taken back never lands, and the next tier would wait for it for ever.
    private void CancelFlights()
    {
        Pool.DespawnAll();
        flyingObjectCounter = 0;
    }

    private (Vector3 Start, Vector3 Target, Vector2? Size) GetFlyingObjectTarget(M3FlyingUIObject flying)
    {
        var onBoard = ToCanvas(flying.pos);
        if (flying.kind == FlyingObjectKind.BonusSpawner)
            return (InfoPanel.GetMovesTargetTransform().Object.Position, onBoard, null);

        var target =
            flying.kind == FlyingObjectKind.Coin
                ? InfoPanel.GetCoinTargetTransform()
                : InfoPanel.GetTaskIconTransform(flying.taskKind);
        return (onBoard, target.Object.Position, target.SizeDelta * target.Object.WorldScale.XY);
    }

    private Sprite? GetFlyingObjectSprite(M3FlyingUIObject flying)
    {
        if (flying.kind == FlyingObjectKind.Coin && StaticPreferences.IsNewMeta)
            return FlyingCrystal;
        if (BoardConfig.Config.FlyingObjects is not { } map)
            return null;
        if (map.TryGet(flying.kind, out var sprite))
            return sprite;

        var color = flying.task is { color: not M3Color.None } task ? task.color : flying.color;
        return GoalsConfig.GetSprite(flying.taskKind, color, flying.task?.look ?? M3ElementKind.None, out _);
    }

    // Every canvas is laid out in screen pixels.
    private Vector3 ToCanvas(Vector3 worldPoint) => Cam.WorldToScreen(worldPoint) with { Z = 0f };
}
