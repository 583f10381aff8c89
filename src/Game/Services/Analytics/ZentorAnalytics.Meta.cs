/*
 * Reports purchases, dialogues, completed locations and interactions with objects. A purchase goes
 * to the backend alone and a completed location to the social network alone; dialogues and
 * interactions go to both, each side with its own parameters. The four public interaction methods
 * pass through Interaction or NewMetaInteraction, which share InteractionParameters for the social
 * side and one backend event.
 */
using Zentor.Services.Analytics.Tracking;
using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    public const string NoPurchasePlace = "iap";

    /// <summary>
    /// A null or empty context is sent as NoPurchasePlace; one of blanks alone is sent as it
    /// stands.
    /// </summary>
    public static void ConfirmedPurchase(Product product, string? transactionId, string context) =>
        Backend(
            PurchaseDataTemplate.AddInAppConfirmedParameters(
                new(DravikEvent.PurchaseConfirmed),
                product.Id,
                transactionId,
                product.PriceMicros,
                product.Currency,
                string.IsNullOrEmpty(context) ? NoPurchasePlace : context
            )
        );

    /// <param name="lines">How many lines the player saw.</param>
    /// <param name="fastRead">The lines were turned in under a second each, on average.</param>
    public static void DialogueFinished(string dialogueId, int lines, bool skipped, bool fastRead)
    {
        // The number of lines is sent only here, and fastRead only in the backend event below.
        Social(
            "dialog_finished",
            new AnalyticsParamtersBuilder()
                .Add("dialog_id", dialogueId)
                .Add("dialog_phrase", lines)
                .Add("dialog_skipped", skipped)
        );
        Backend(DravikEventTemplate.DialogueFinished(new(DravikEvent.DialogueFinished), dialogueId, skipped, fastRead));
    }

    public static void LocationCompleted(string locationId, int levelCounter) =>
        Social(
            "location_completed",
            new AnalyticsParamtersBuilder().Add("location_id", locationId).SetLevel(levelCounter)
        );

    /// <param name="attempt">The entity's number of stages, as the caller counts them.</param>
    public static void InteractionMade(string locationId, string entityId, int index, int variant, int attempt) =>
        Interaction("interaction_made", locationId, entityId, index, variant, attempt);

    public static void EditInteractionMade(string locationId, string entityId, int index, int variant, int attempt) =>
        Interaction("edit_interaction_made", locationId, entityId, index, variant, attempt);

    /// <param name="pageId">The journal's day that lists the object.</param>
    public static void NewMeta_InteractionMade(string pageId, string locationId, string objectId, int variant) =>
        NewMetaInteraction("interaction_made", pageId, locationId, objectId, variant);

    public static void NewMeta_EditInteractionMade(string pageId, string locationId, string objectId, int variant) =>
        NewMetaInteraction("edit_interaction_made", pageId, locationId, objectId, variant);

    /// <summary>
    /// The name reaches the social network alone: the backend gets the same event for a first
    /// choice and an edited one. Its object id joins three parts, so location "park", entity
    /// "bench" and index 2 give "park_bench_2", while the social event carries "bench" and 2 apart
    /// and no location.
    /// </summary>
    private static void Interaction(
        string name,
        string locationId,
        string entityId,
        int index,
        int variant,
        int attempt
    )
    {
        Social(name, InteractionParameters(entityId, index, variant));
        Backend(
            DravikEventTemplate.Interaction(
                new(DravikEvent.Interaction),
                $"{locationId}_{entityId}_{index}",
                attempt,
                variant
            )
        );
    }

    /// <summary>
    /// These objects have no index or attempt of their own, so the social event gets index 0 and
    /// the backend attempt 1. The page leads the backend id: page "3", location "park" and object
    /// "bench" give "3_park_bench". Neither page nor location goes to the social network.
    /// </summary>
    private static void NewMetaInteraction(string name, string pageId, string locationId, string objectId, int variant)
    {
        Social(name, InteractionParameters(objectId, 0, variant));
        Backend(
            DravikEventTemplate.Interaction(
                new(DravikEvent.Interaction),
                pageId + "_" + locationId + "_" + objectId,
                1,
                variant
            )
        );
    }

    private static AnalyticsParamtersBuilder InteractionParameters(string entityId, int index, int variant) =>
        new AnalyticsParamtersBuilder()
            .Add("entity_id", entityId)
            .Add("interaction_index", index)
            .Add("variant_index", variant);
}
