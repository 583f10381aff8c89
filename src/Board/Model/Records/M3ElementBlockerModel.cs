/*
 * Adds the element blocker's kind to the shared values; M3ElementModel clones its blocker through
 * the narrowed Clone here.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of <see cref="M3ElementBlocker"/>.</summary>
public sealed class M3ElementBlockerModel : M3BlockerModel
{
    [JsonProperty("bk")]
    public M3ElementBlockerKind Kind { get; set; }

    public override M3ElementBlockerModel Clone() => (M3ElementBlockerModel)base.Clone();
}
