/*
 * Labels the cause that an M3Damage carries, from which M3BoardTimingsConfig picks a booster's
 * delay; the numbers are explicit, so reordering members changes no value.
 */
namespace Zentor.Board.Model.Damage;

/// <summary>What caused a hit.</summary>
public enum M3DamageType
{
    Default = 0,
    NearbyDamage = 1,
    Activation = 3,
    BonusCombo = 4,
    DropOut = 5,
    Eaten = 6,
    Kite = 20,
    HoneyPotKite = 21,
    EvoBomb = 24,
    Ray = 25,
    Lightning = 26,
    Spawn = 27,
    HeartsDestroyReason = 30,
    HeartsHit = 31,
    ShovelHit = 100,
    ShovelThrow = 101,
    LightningBooster = 102,
    CrossBooster = 103,
    Earthquake = 104,
}
