using Zentor.Board.Model.Boosters;

namespace Zentor.Services.Analytics;

/// <summary>The game's analytics events, a method for each.</summary>
/// <remarks>Dormant: the game reports each event where it happens, but nothing is sent anywhere yet.</remarks>
public static partial class ZentorAnalytics
{
    public static void CoinsGet(string origin, int count) { }

    public static void CrystalsGet(string origin, int count) { }

    public static void BoosterGet(M3BoosterKind kind, string context, int amount) { }

    public static void PreboosterGet(PreboosterType kind, string context, int amount) { }
}
