/*
 * Holds the strings that stand for the board's effects and destroy views, each a settable property
 * with a default, so a configured asset can replace one name without touching the code that reads
 * it. Callers read a property and use the string as a lookup key, so the spelling of the value
 * matters and the property name does not. The one piece of logic, GetBoxDestroyViewName, picks
 * among four of the properties by a box's lives.
 */
using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.Configuration;

/// <summary>The names under which effects and destroy views are asked of the library and of the pool.</summary>
public sealed class M3EffectsNames : Asset
{
    // Effects
    public string GravityMerge { get; set; } = "Gravity Merge";
    public string MistAppear { get; set; } = "Mist Appear";
    public string VineAppear { get; set; } = "Vine Appear";
    public string BushAppear { get; set; } = "Bush Appear";
    public string CloudsAppear { get; set; } = "Clouds Appear";
    public string BushConnectorAppear { get; set; } = "Bush Connector Appear";
    public string ScreenDark { get; set; } = "Screen Dark";
    public string ShovelHit { get; set; } = "Shovel Hit";
    public string TeleportIn { get; set; } = "Teleport In Effect";
    public string TeleportOut { get; set; } = "Teleport Out Effect";
    /// <summary>
    /// Written without a space, unlike most of its neighbours. The values follow no single pattern
    /// of spaces or of an "Effect" ending, so a key can't be worked out from the property's name
    /// and must be read from here.
    /// </summary>
    public string HeartTail { get; set; } = "HeartTail";
    public string CellGlow { get; set; } = "Cell Glow Effect";
    public string KiteArrowTarget { get; set; } = "Kite Arrow Target Effect";
    public string KiteTarget { get; set; } = "Kite Target Effect";
    public string BonusCreate { get; set; } = "Bonus Create";
    public string LightningBooster { get; set; } = "Lightning Booster";
    public string LightningMain { get; set; } = "Lightning Main Effect";
    public string LightningEnd { get; set; } = "Lightning End Effect";
    public string LightningStrike { get; set; } = "Lightning Strike";
    public string LightningXBonusActivate { get; set; } = "LightningXBonus Activate Effect";
    public string LightningXLightningMain { get; set; } = "LightningXLightning Main Effect";
    public string LightningXLightningEnd { get; set; } = "LightningXLightning End Effect";
    public string LineXLineActivate { get; set; } = "LineXLine Activate Effect";
    /// <summary>
    /// The spacing differs from "KiteXKite Activate Effect" below; the two strings are separate
    /// keys and have to be kept exactly as they are spelled.
    /// </summary>
    public string KiteXBonusActivate { get; set; } = "KiteXBonusActivate Effect";
    public string KiteXKiteActivate { get; set; } = "KiteXKite Activate Effect";
    public string BombExplosion { get; set; } = "Bomb Explosion Effect";
    public string BombMerge { get; set; } = "BombMerge Effect";
    public string BombXBomb { get; set; } = "BombXBomb Effect";
    public string Ray { get; set; } = "Ray Effect";
    public string MatchAround { get; set; } = "MatchAround Effect";
    public string KiteStart { get; set; } = "KiteStartEffect";
    public string Rocket { get; set; } = "Rocket";
    public string KiteWithLineBonus { get; set; } = "Kite with Line Bonus";
    public string KiteHit { get; set; } = "Kite Hit";
    public string Swap { get; set; } = "Swap Effect";
    public string Firefly { get; set; } = "Firefly";
    public string GeneratorFlyElement { get; set; } = "Generator Fly Element";
    public string SpriteChange { get; set; } = "Sprite Change Effect";
    public string SpawnPrelevelBooster { get; set; } = "Spawn Prelevel Booster";

    // Destroy views
    public string GraniteADestroy { get; set; } = "Granite A Destroy";
    public string GraniteBDestroy { get; set; } = "Granite B Destroy";
    public string GroundDestroy { get; set; } = "Ground Destroy";
    public string IceDestroy { get; set; } = "Ice Destroy";
    public string JellyDestroy { get; set; } = "Jelly Destroy";
    public string BushDestroy { get; set; } = "Bush Destroy";
    public string FireworksDestroy { get; set; } = "Fireworks Destroy";
    public string FireworksDamage { get; set; } = "Fireworks Damage";
    public string HoneyPotDestroy { get; set; } = "Honey Pot Destroy";
    /// <summary>
    /// The value carries no "Destroy" ending, although the property does.
    /// </summary>
    public string HoneyPotCapDestroy { get; set; } = "Honey Pot Cap";
    /// <summary>
    /// Also the fallback of GetBoxDestroyViewName, so changing it alters what is shown for lives
    /// outside 1 to 3, as well as for 0.
    /// </summary>
    public string BoxZeroLivesDestroy { get; set; } = "Box 0 Destroy";
    public string BoxOneLiveDestroy { get; set; } = "Box 1 Destroy";
    public string BoxTwoLivesDestroy { get; set; } = "Box 2 Destroy";
    public string BoxThreeLivesDestroy { get; set; } = "Box 3 Destroy";
    public string Snow1Destroy { get; set; } = "Snow 1 Destroy";
    public string Snow2Destroy { get; set; } = "Snow 2 Destroy";
    public string HoneyDestroy { get; set; } = "Honey Destroy";
    public string SlimeDestroy { get; set; } = "Slime Destroy";
    /// <summary>
    /// This key has the form of a type name rather than of a spaced title like the others in this
    /// group.
    /// </summary>
    public string GroupDestroy { get; set; } = "M3GroupDestroyView";

    // Other effects
    public string Dust { get; set; } = "Dust Effect";
    public string Leaf { get; set; } = "Leaf Effect";
    public string RocketShadow { get; set; } = "RocketShadow";
    public string RocketExplosion { get; set; } = "RocketExplosion";
    public string BombMatchSpawn { get; set; } = "Bomb Match Spawn Effect";
    public string EvoBombPreappear { get; set; } = "EvoBomb Preappear";

    /// <summary>
    /// Reads the properties rather than fixed strings, so a replaced name is honoured here too.
    /// Lives of 1, 2 and 3 have names of their own, and everything else takes the zero-lives one: 2
    /// gives "Box 2 Destroy" by default, while 0, 4 and -1 all give "Box 0 Destroy". No value
    /// throws.
    /// </summary>
    public string GetBoxDestroyViewName(int lives) =>
        lives switch
        {
            1 => BoxOneLiveDestroy,
            2 => BoxTwoLivesDestroy,
            3 => BoxThreeLivesDestroy,
            _ => BoxZeroLivesDestroy,
        };
}
