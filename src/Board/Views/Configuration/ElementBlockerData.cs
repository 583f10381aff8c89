using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of a blocker that may break up differently at each number of lives.</summary>
public class ElementBlockerData : ViewTemplates
{
    public Dictionary<int, M3DestroyView> DestroyViewPerLives { get; set; } = [];

    public M3DestroyView? DestroyViewAt(int lives) => DestroyViewPerLives.GetValueOrDefault(lives) ?? DestroyView;
}
