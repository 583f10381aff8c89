/*
 * Builds and updates the level's heads-up panel from values that callers push in. Goals have one
 * view for each kind, made by AddTask and removed by ResetTasks. The charge setters only store a
 * target, which OnUpdate approaches frame by frame, and the final blow's reward is a running total
 * begun by SwitchToFinalBlowView and raised by ShiftFinalBlowReward.
 */
using System.Globalization;
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.Board.Engine;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.GameFlow.Match.Goals;
using Zentor.GameFlow.Match.Pets;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

/// <summary>The panel beside the board: the level, its moves and goals, the pet's charge and the final blow's reward.</summary>
public sealed class InfoPanel : UIComponent
{
    public const string NormalViewClip = "to_normal_view";
    public const string CoinsViewClip = "to_coins_view";
    public const string CoinHitClip = "hit";

    private const float ChargeSmoothingSeconds = 0.1f;

    private readonly Dictionary<M3TaskKind, GoalViewController> goalViews = [];
    private readonly List<SceneObject> separators = [];
    private float chargeValue;
    /// <summary>
    /// SmoothDamp's speed, which has to last from one frame to the next.
    /// </summary>
    private float chargeUpdateVelocity;
    private float capacity = 5f;
    private float charge;
    private SceneObject? currentPet;
    private int coinsReward;

    public SimpleAnimation? ContainerAnimation { get; set; }
    public SimpleAnimation? CoinAnimation { get; set; }
    public Label LevelCounter { get; set; } = null!;
    public Label CoinsTargetText { get; set; } = null!;
    public UIRect? CoinsFlyingTarget { get; set; }
    public UIRect MovesTarget { get; set; } = null!;
    public Image? Progress { get; set; }
    public Label MovesCounter { get; set; } = null!;
    public SceneObject GoalsContainer { get; set; } = null!;
    public GoalViewController GoalTemplate { get; set; } = null!;
    public SceneObject GoalSeparator { get; set; } = null!;
    public PetCollectionObject PetCollection { get; set; } = null!;
    public SceneObject PetContainer { get; set; } = null!;

    /// <summary>A level with no place in the pack shows no number.</summary>
    public void Setup(int? level)
    {
        // The bar restarts empty and at rest; the target charge is left alone, so the bar then
        // moves towards it.
        chargeValue = chargeUpdateVelocity = 0f;
        if (ContainerAnimation?.HasState(NormalViewClip) == true)
            ContainerAnimation.Sample(NormalViewClip, 1f);
        // The level is counted from zero: index 0 shows as 1.
        LevelCounter.Text = level is { } index ? (index + 1).ConvertToString() : "";
    }

    public void AddTask(M3TaskKind kind, M3Task task)
    {
        // A separator goes before each goal but the first, so three goals get two.
        if (goalViews.Count > 0)
            separators.Add(GoalSeparator.Instantiate(GoalsContainer));

        var view = GoalTemplate.Instantiate(GoalsContainer);
        view.Setup(kind, task);
        // Adding a kind twice throws, so ResetTasks must come before the goals are built again.
        goalViews.Add(kind, view);
    }

    public bool HasTask(M3TaskKind kind) => goalViews.ContainsKey(kind);

    /// <summary>
    /// Throws for a kind without a view, so check HasTask first; AddFlying ignores such a kind.
    /// </summary>
    public void RefreshTask(M3TaskKind kind, M3Task task) => goalViews[kind].Refresh(task);

    public void AddFlying(M3TaskKind kind, int value) => goalViews.GetValueOrDefault(kind)?.AddFlying(value);

    public UIRect GetTaskIconTransform(M3TaskKind kind) => goalViews[kind].Image.UIRect;

    public UIRect GetMovesTargetTransform() => MovesTarget;

    public UIRect GetCoinTargetTransform() => CoinsFlyingTarget ?? PetContainer.Require<UIRect>();

    public void ResetTasks()
    {
        // The query is lazy and reads both collections as it runs, so they are cleared only after
        // the loop.
        foreach (var part in goalViews.Values.Select(view => view.Object).Concat(separators))
            part.Destroy();
        goalViews.Clear();
        separators.Clear();
    }

    public void SetupPet(PetType pet)
    {
        // The old pet goes first, so a pet missing from the collection leaves the container
        // without one.
        ResetPet();
        if (PetCollection.PetsInfos.TryGetValue(pet, out var info))
            currentPet = info.InfoPanelView.Instantiate(PetContainer);
        else
            EngineLog.Error($"Failed to find suitable view for pet {pet}");
    }

    public void ResetPet()
    {
        currentPet.OrNull()?.Destroy();
        currentPet = null;
    }

    public void SetCapacity(float value) => capacity = value;

    public void SetCharge(float value) => charge = value;

    public void ResetCharge() => charge = 0f;

    public void SetMoves(int value) => MovesCounter.Text = value.ToString(CultureInfo.InvariantCulture);

    public void SetLimitsType(M3LimitKind kind)
    {
        // This overwrites the number in the same label, and a later SetMoves would replace the
        // symbol. Other kinds leave the label as it is.
        if (kind == M3LimitKind.None)
            MovesCounter.Text = "<sprite name=infinity>";
    }

    public void SwitchToFinalBlowView(int baseReward)
    {
        ContainerAnimation.TryReplay(CoinsViewClip);
        ShowReward(baseReward);
    }

    public void ShiftFinalBlowReward(int amount)
    {
        // Adds to the total so far: 100 shifted by 20 shows 120.
        ShowReward(coinsReward + amount);
        CoinAnimation.TryReplay(CoinHitClip);
    }

    protected override void OnUpdate()
    {
        chargeValue = MathUtils.SmoothDamp(chargeValue, charge, ref chargeUpdateVelocity, ChargeSmoothingSeconds);
        // A charge of 2.5 out of 5 fills half. A capacity of zero gives an empty bar rather than a
        // division by zero.
        Progress?.FillAmount = capacity > 0f ? chargeValue / capacity : 0f;
    }

    /// <summary>
    /// Stores the number beside its text, so the next shift has a total to add to.
    /// </summary>
    private void ShowReward(int reward) => (coinsReward, CoinsTargetText.Text) = (reward, reward.ConvertToString());
}
