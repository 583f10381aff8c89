/*
 * Holds what the blocker records share; the memberwise copy keeps the runtime type, so subclasses
 * can cast it.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a blocker.</summary>
public abstract class M3BlockerModel
{
    [JsonProperty("k")]
    public M3BlockerKind Target { get; set; }

    [JsonProperty("l")]
    public int Lives { get; set; }

    public virtual M3BlockerModel Clone() => (M3BlockerModel)MemberwiseClone();
}
