using Zentor.Board.Model.Boosters;

namespace Zentor.PlayerData.Items;

/// <summary>Tells analytics what the player was given, and why.</summary>
public interface IGrantReporter
{
    void CoinsGet(string origin, int count);

    void CrystalsGet(string origin, int count);

    void BoosterGet(M3BoosterKind kind, string context, int amount);

    void PreboosterGet(PreboosterType kind, string context, int amount);
}
