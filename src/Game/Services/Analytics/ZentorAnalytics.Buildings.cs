/*
 * Takes the details of a completed location and of four kinds of interaction and does nothing with
 * them: the bodies are empty, so a call sends no event and changes no state.
 */
namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    public static void LocationCompleted(string locationId, int levelCounter) { }

    public static void InteractionMade(string locationId, string entityId, int index, int variant, int attempt) { }

    public static void EditInteractionMade(string locationId, string entityId, int index, int variant, int attempt) { }

    public static void NewMeta_InteractionMade(string pageId, string locationId, string objectId, int variant) { }

    public static void NewMeta_EditInteractionMade(string pageId, string locationId, string objectId, int variant) { }
}
