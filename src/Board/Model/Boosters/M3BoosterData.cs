/*
 * Translates a booster's text-based record into typed fields through Fill, which matches the
 * booster name, charge type and target type against fixed strings.
 */
namespace Zentor.Board.Model.Boosters;

/// <summary>What a booster costs and what charges it.</summary>
public sealed class M3BoosterData
{
    private const string TimerCharge = "timer";
    private const string DestroyCharge = "m3Destroy";
    private const string ElementTarget = "elem";

    public M3BoosterKind kind = M3BoosterKind.None;
    public bool chargingByTimer;
    public long chargeCapacity;
    public int price;

    /// <summary>How much charge each destroyed element of a kind gives.</summary>
    public Dictionary<M3ElementKind, int> chargeElementTargets = [];

    public void Fill(M3BoosterDataModel model)
    {
        // An unknown name keeps the present kind, which is None on a new object.
        kind = model.Name switch
        {
            "shovel" => M3BoosterKind.Shovel,
            "lightning" => M3BoosterKind.Lightning,
            "shuffle" => M3BoosterKind.Shuffle,
            "cross" => M3BoosterKind.Cross,
            "reverseTurn" => M3BoosterKind.ReverseTurn,
            _ => kind,
        };
        chargingByTimer = model.ChargeType == TimerCharge;
        // With another charge type the targets stay as they were, empty on a new object.
        if (model.ChargeType == DestroyCharge)
        {
            var targets =
                model.ChargeTargets
                ?? throw new InvalidDataException($"The booster '{model.Name}' has no charge targets.");
            // Other target types are dropped first, so only element targets need distinct kinds;
            // ToDictionary throws on a repeated one.
            chargeElementTargets = targets
                .Where(target => target.Type == ElementTarget)
                .ToDictionary(target => target.Kind, target => target.Value);
        }
        chargeCapacity = model.ChargeCapacity;
        price = model.Price;
    }
}
