namespace Zentor.Board.Model.Kinds;

/// <summary>
/// What a spawner can produce. The members of a family follow each other, one for each number of lives.
/// </summary>
public enum M3SpawnKind { None = -1, Empty = 0, Marble1 = 1, Marble2 = 2, Marble3 = 3, Marble4 = 4, Marble5 = 5, Marble6 = 6, Marble7 = 7, Marble8 = 8, Marble9 = 9, Marble10 = 10, Coin = 11, Chameleon = 12, MarbleRandom = 13, ColorChanger = 14, Trash1 = 20, Trash2 = 21, Trash3 = 22, Souvenir = 40, GlassSouvenir1 = 41, GlassSouvenir2 = 42, GlassSouvenir3 = 43, Box1 = 50, Box2 = 51, Box3 = 52, Granite1 = 55, Granite2 = 56, Granite3 = 57, Fireworks1 = 60, Fireworks2 = 61, Fireworks3 = 62, Ice1 = 70, Ice2 = 71, Ice3 = 72, Ice4 = 73, Ice5 = 74, HoneyPot1 = 75, HoneyPot2 = 76, HoneyPot3 = 77, EvoBomb2 = 80, EvoBomb3 = 81, EvoBomb4 = 82, Spring = 85, Kite = 86, Lightning = 87, Crown = 90, TransfomerColorizedBlocker = 91, ColorizedBlocker = 92 }
