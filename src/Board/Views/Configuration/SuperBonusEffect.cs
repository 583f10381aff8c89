using Quorvel.Platform.Assets;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>How a super bonus goes off.</summary>
public sealed class SuperBonusEffect : Asset
{
    public M3DestroyView? DestroyView { get; set; }
}
