namespace Zentor.Services.Analytics.Tracking;

/// <summary>The names of the backend events.</summary>
public static class DravikEvent
{
    public const string SessionStarted = "sessionStarted";
    public const string LevelStarted = "m3LevelStart";
    public const string LevelCloseness = "m3Closeness";
    public const string LevelWin = "m3LevelWin";
    public const string LevelLose = "m3LevelLose";
    public const string BoosterUsed = "boosterUsed";
    public const string PurchaseConfirmed = "inAppConfirmed";
    public const string Interaction = "interactionChanged";
    public const string DialogueFinished = "dialogCompleted";
    public const string GameCurrencySpend = "resourceSpend";
    public const string GameCurrencyGet = "resourceGet";
}

/// <summary>The parameters of the resource, dialogue and interaction events.</summary>
public static class DravikEventTemplate
{
    public static AnalyticsEvent GameCurrencySpend(AnalyticsEvent e, string target, int count, string resourceType) =>
        e.Add("resSpendTarget", target).Add("resCount", count).Add("resKind", resourceType);

    public static AnalyticsEvent GameCurrencyGet(AnalyticsEvent e, string place, int count, string resourceType) =>
        e.Add("resGetPlace", place).Add("resCount", count).Add("resKind", resourceType);

    public static AnalyticsEvent DialogueFinished(AnalyticsEvent e, string dialogueId, bool skip, bool fastRead) =>
        e.Add("dialogID", dialogueId).Add("dialogSkipped", skip).Add("dialogFastReaded", fastRead);

    public static AnalyticsEvent Interaction(AnalyticsEvent e, string interactionId, int attempt, int variant) =>
        e.Add("metaInteractionID", interactionId).Add("metaAttempt", attempt).Add("metaVariant", variant);
}

/// <summary>The parameters of the level events. Levels and tiers are counted from 1.</summary>
public static class LevelDataTemplate
{
    public static AnalyticsEvent AddMainLevelParameters(
        AnalyticsEvent e,
        string levelKind,
        int levelIndex,
        int levelBundleVersion,
        int realAttemptNumber
    ) =>
        e.Add("m3LevelKind", levelKind)
            .Add("m3LevelNumber", levelIndex + 1)
            .Add("m3RealAttemptNumber", realAttemptNumber)
            .Add("m3LevelsBundleVersion", levelBundleVersion);

    public static AnalyticsEvent AddLevelCompletedParameters(AnalyticsEvent e, bool anyBoosterUsed, int bonusesUsed) =>
        e.Add("m3BoosterUsed", anyBoosterUsed).Add("m3SuperBonusCount", bonusesUsed);

    public static AnalyticsEvent AddLoseParameters(AnalyticsEvent e, int tierIndex, bool quitted) =>
        e.Add("m3TierNumber", tierIndex + 1).Add("m3LoseByQuit", quitted);

    public static AnalyticsEvent AddClosenessParameters(
        AnalyticsEvent e,
        int tierIndex,
        string taskKind,
        float progress,
        int count,
        int target,
        bool isWin
    ) =>
        e.Add("m3TierNumber", tierIndex + 1)
            .Add("m3ClosenessKind", taskKind)
            .Add("m3ClosenessPercent", MathF.Round(progress, 1, MidpointRounding.ToEven))
            .Add("m3ClosenessCount", count)
            .Add("m3ClosenessTarget", target)
            .Add("m3CompleteIsWin", isWin);

    public static AnalyticsEvent AddBoosterUsedParameters(
        AnalyticsEvent e,
        string boosterKind,
        bool isFree,
        bool isPrebooster
    ) => e.Add("boosterKind", boosterKind).Add("boosterIsFree", isFree).Add("boosterIsPrebooster", isPrebooster);
}

public static class PurchaseDataTemplate
{
    /// <param name="currencyValue">The store's price in millionths.</param>
    public static AnalyticsEvent AddInAppConfirmedParameters(
        AnalyticsEvent e,
        string inAppId,
        string? transactionId,
        float currencyValue,
        string? currency,
        string place
    ) =>
        e.Add("inAppItemID", inAppId)
            .Add("inAppTransactionID", transactionId)
            .Add("inAppPlace", place)
            .Add("inAppCurrency", currency)
            .Add("inAppCurrencyCount", currencyValue / 1_000_000d);
}
