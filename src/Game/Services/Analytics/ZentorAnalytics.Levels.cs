/*
 * Turns the state of a main level into backend events. Each method starts from MainLevel, passes
 * the event through Completed when the level has ended, adds what is special to it and hands it to
 * Backend. A win or a loss also goes to the social network, under one event name that only is_win
 * tells apart.
 */
using Zentor.Board.Engine;
using Zentor.Board.Model.Goals;
using Zentor.PlayerData.Levels;
using Zentor.Services.Analytics.Tracking;

namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    /// <summary>
    /// The text sent is the enum member's own name, so renaming the member changes the data.
    /// </summary>
    private static readonly string MainKind = nameof(M3LevelKind.Main);

    public static void LevelStarted(LevelState state, bool restart, int bundleVersion) =>
        Backend(MainLevel(DravikEvent.LevelStarted, state, bundleVersion));

    public static void LevelWin(LevelState state, int bundleVersion)
    {
        Social("level_completed", new AnalyticsParamtersBuilder().Add("is_win", true).SetLevel(state.Index));
        Backend(Completed(MainLevel(DravikEvent.LevelWin, state, bundleVersion), state));
    }

    public static void LevelLose(LevelState state, int bundleVersion)
    {
        Social("level_completed", new AnalyticsParamtersBuilder().Add("is_win", false).SetLevel(state.Index));
        // A state without a result compares as false, so the loss is then sent as not quitted.
        var quitted = state.Result?.Reason == LevelCompletionReason.Exit;
        Backend(
            LevelDataTemplate.AddLoseParameters(
                Completed(MainLevel(DravikEvent.LevelLose, state, bundleVersion), state),
                state.Tier,
                quitted
            )
        );
    }

    /// <summary>
    /// One call reports one goal, with its current and target values.
    /// </summary>
    public static void LevelCloseness(LevelState state, M3TaskResult task, bool win, int bundleVersion) =>
        Backend(
            LevelDataTemplate.AddClosenessParameters(
                Completed(MainLevel(DravikEvent.LevelCloseness, state, bundleVersion), state),
                state.Tier,
                task.taskKind,
                task.result,
                task.current,
                task.target,
                win
            )
        );

    /// <summary>
    /// Only the Prebooster group gives true as the last argument; another group gives false.
    /// </summary>
    public static void BoosterUsed(LevelState state, string kind, bool isFree, BoosterGroup group, int bundleVersion) =>
        Backend(
            LevelDataTemplate.AddBoosterUsedParameters(
                MainLevel(DravikEvent.BoosterUsed, state, bundleVersion),
                kind,
                isFree,
                group == BoosterGroup.Prebooster
            )
        );

    private static AnalyticsEvent MainLevel(string name, LevelState state, int bundleVersion) =>
        LevelDataTemplate.AddMainLevelParameters(new(name), MainKind, state.Index, bundleVersion, state.Starts);

    /// <summary>
    /// The boosters are reduced to yes or no, so 1 and 3 used both give true, while the super
    /// bonuses keep their number.
    /// </summary>
    private static AnalyticsEvent Completed(AnalyticsEvent e, LevelState state) =>
        LevelDataTemplate.AddLevelCompletedParameters(e, state.BoostersUsed > 0, state.SuperBonusCount);
}
