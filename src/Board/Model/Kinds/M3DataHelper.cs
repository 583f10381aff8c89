using Quorvel.Platform.Numerics;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Model.Kinds;

/// <summary>Facts about kinds that the rules and the views share.</summary>
public static partial class M3DataHelper
{
    private const float HoneyTileDelaySeconds = 0.3f;
    private const float BonusPreappearSeconds = 0.3f;
    private static readonly Vector2 MaxExtraBoxScale = new(0.1f, 0.14f);

    public static bool KindIsBonus(this M3ElementKind kind) => kind is EvoBomb3 or Spring or Kite or Lightning;

    public static bool KindIsEvoBomb(this M3ElementKind kind) => kind is EvoBomb2 or EvoBomb3 or EvoBomb4;

    public static bool KindIsLikeMarble(this M3ElementKind kind) => kind is Marble;

    public static bool KindIsSelfBlocker(this M3ElementKind kind) =>
        kind is Cupcake or Mold || (kind.IsMulticellKind() && kind is not (BigSouvenir or BigSouvenirFiller));

    public static bool IsElementGroup(this M3ElementKind kind) =>
        kind is Cupcake or Mold or MatchAround or DisjointGroup;

    /// <summary>Whether the element is drawn as a tile that joins its neighbours.</summary>
    public static bool IsElementTileable(M3Element element) =>
        element.kind is Ground or Bush or ImmortalBush or GoldGround or Cupcake or Mold or MatchAround or Clouds;

    public static bool IsElementBlockerTilable(M3ElementBlocker? blocker) =>
        blocker?.elemBlockerKind == M3ElementBlockerKind.Vine;

    public static float OffsetForTileDestroy(M3CellBlockerKind kind) =>
        kind == M3CellBlockerKind.Honey ? HoneyTileDelaySeconds : 0f;

    public static float OffsetForBonusPreappear(M3Element element) => BonusPreappearSeconds;

    public static Vector3 OffsetForBoosterShovelVisualAndElem(M3Element? element) => Vector3.Zero;

    /// <summary>
    /// Makes boxes differ a little in size. It is only a look, so it leaves the rules' random source alone.
    /// </summary>
    public static Vector3 AdditionalScaleForElem(M3Element element) =>
        element.kind == Box
            ? new Vector3(Chance.Range(0f, MaxExtraBoxScale.X), Chance.Range(0f, MaxExtraBoxScale.Y), 0f)
            : Vector3.Zero;
}
