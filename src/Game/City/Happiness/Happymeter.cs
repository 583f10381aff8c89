using Quorvel.Platform.Numerics;
using Quorvel.Services;
using Zentor.City.Map;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Happiness;

/// <summary>The old meta's happiness: restored buildings produce it, and it fills a meter stage by stage.</summary>
public sealed class Happymeter : SingletonBase<Happymeter>
{
    private Happymeter() { }

    public HappymeterConfig Config { get; private set; } = null!;

    public bool Initialized { get; private set; }

    public void Init(HappymeterConfig config) => (Config, Initialized) = (config, true);

    public bool IsActive() => Initialized && Config.Enabled && !StaticPreferences.IsNewMeta;

    public bool IsActiveForBuilding(BuildingDefinition building, World world) =>
        IsActive() && building.IsCompleted(world);

    public int GetCapacityForStage(int stage) => Config.InitialCapacity + stage * Config.CapacityPerStage;

    /// <summary>Every stage draws from the same packs.</summary>
    public ItemsPack? GetRewardForStage(int stage) =>
        Initialized && Config.Rewards.Count > 0 ? Chance.Pick(Config.Rewards) : null;

    /// <summary>Carries what overflows into the next stages, and queues a reward for each that is finished.</summary>
    public void AddScore(ref HappymeterState state, int score)
    {
        state.Score += score;
        while (IsStageFull(state))
        {
            (state.PendingStageRewards ??= []).Add(state.Stage);
            state.Score -= GetCapacityForStage(state.Stage++);
        }
    }

    public bool IsStageFull(in HappymeterState state) => state.Score >= GetCapacityForStage(state.Stage);

    public ProductionConfig FindProductionConfig(string name) =>
        Config.ProductionConfigs.GetValueOrDefault(name, Config.DefaultProductionConfig);

    public bool CanCollect(BuildingDefinition building) =>
        CanCollect(building.Id, building.SavedWorld.HappinessState.LastCollectionTime);

    public bool CanCollect(string producer, DateTime lastCollectionTime) =>
        GetTimeBeforeCollection(producer, lastCollectionTime).TimeLeft < TimeSpan.Zero;

    /// <returns>0 when the producer is not ready.</returns>
    public int Collect(string producer, ref HappinessProducerState state)
    {
        if (!CanCollect(producer, state.LastCollectionTime))
            return 0;
        ResetTimer(ref state);
        return FindProductionConfig(producer).Value;
    }

    public void ResetTimer(ref HappinessProducerState state) => state.LastCollectionTime = GameTime.Current;

    /// <summary>The time left is negative once the producer is ready.</summary>
    public (TimeSpan TimeLeft, float Progress) GetTimeBeforeCollection(string producer, DateTime lastCollectionTime)
    {
        var duration = TimeSpan.FromSeconds(FindProductionConfig(producer).Duration);
        var timeLeft = duration - (GameTime.Current - lastCollectionTime);
        return (timeLeft, Scalar.Clamp01(1f - (float)(timeLeft / duration)));
    }
}
