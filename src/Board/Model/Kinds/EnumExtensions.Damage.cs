/*
 * Holds the rules that depend on how something was damaged: flying icons, score, and reach to
 * nearby or empty cells.
 */
using static Zentor.Board.Model.Damage.M3DamageType;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>Whether an element destroyed this way sends no icon to the goal panel.</summary>
    public static bool IsHidesFlyingObject(this M3DamageType type) =>
        type is BonusCombo or Eaten or Spawn or ShovelThrow or LightningBooster
        || IfDefined(type, false, "Not defined for");

    /// <summary>
    /// Eaten and Spawn fail the first test and do not reach IfDefined.
    /// </summary>
    public static bool IsAddsScore(this M3DamageType type) =>
        type is not (Eaten or Spawn) && IfDefined(type, true, "Not defined is adds score for damage");

    /// <summary>
    /// Lightning reaches neighbours only when the combo kind is neither a bonus nor an evo bomb.
    /// Eaten and Spawn have no answer here and go to ThrowNotImplemented.
    /// </summary>
    public static bool CanDamageNearby(this M3DamageType type, M3ElementKind comboKind) =>
        type switch
        {
            Activation or LightningBooster => true,
            Lightning => !comboKind.KindIsBonus() && !comboKind.KindIsEvoBomb(),
            not (Eaten or Spawn) when Enum.IsDefined(type) => false,
            _ => ThrowNotImplemented<bool>($"Not defined nearby damage for damage type {type}"),
        };

    public static bool CanDamageEmptyCell(this M3DamageType type) => type is ShovelHit or ShovelThrow or CrossBooster;
}
