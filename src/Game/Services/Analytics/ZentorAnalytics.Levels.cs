using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.PlayerData.Levels;

namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    public static void LevelStarted(LevelState state, bool restart, int bundleVersion) { }

    public static void LevelWin(LevelState state, int bundleVersion) { }

    public static void LevelLose(LevelState state, int bundleVersion) { }

    public static void LevelCloseness(LevelState state, M3TaskResult task, bool win, int bundleVersion) { }

    public static void BoosterUsed(
        LevelState state,
        string kind,
        bool isFree,
        BoosterGroup group,
        int bundleVersion
    ) { }

    public static void BoosterSpend(M3BoosterKind kind, string context, int amount) { }

    public static void PreboosterSpend(PreboosterType kind, string context, int amount) { }
}
