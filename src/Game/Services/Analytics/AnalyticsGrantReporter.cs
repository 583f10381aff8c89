using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Items;

namespace Zentor.Services.Analytics;

/// <summary>Sends what the player is granted to analytics.</summary>
public sealed class AnalyticsGrantReporter : IGrantReporter
{
    public void CoinsGet(string origin, int count) => ZentorAnalytics.CoinsGet(origin, count);

    public void CrystalsGet(string origin, int count) => ZentorAnalytics.CrystalsGet(origin, count);

    public void BoosterGet(M3BoosterKind kind, string context, int amount) =>
        ZentorAnalytics.BoosterGet(kind, context, amount);

    public void PreboosterGet(PreboosterType kind, string context, int amount) =>
        ZentorAnalytics.PreboosterGet(kind, context, amount);
}
