using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;

namespace Zentor.Editor.Palette;

/// <summary>Sprites by marble colour; its key order is the order in which the mouse wheel steps through colours.</summary>
public sealed class ColorSpriteDictionary : Dictionary<M3Color, Sprite>;

/// <summary>Sprites by goal kind.</summary>
public sealed class TaskSpriteDictionary : Dictionary<M3TaskKind, Sprite>;

/// <summary>Sprites by spawn kind.</summary>
public sealed class SpawnSpriteDictionary : Dictionary<M3SpawnKind, Sprite>;
