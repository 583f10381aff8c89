using Quorvel.Audio;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.UI.Themes;

namespace Zentor.Content.Match;

/// <summary>Gives a level that has a theme, and so is a hard one, the tense music.</summary>
internal sealed class HardLevelMusic : Component, IThemeHandler
{
    private const float FadeSeconds = 0.5f;

    public void ApplyTheme(Theme? theme)
    {
        if (theme is not null && MatchSettings.Instance.IsGame)
            MusicManager.Instance.PlayMusic("match3_theme_hard", FadeSeconds, 0f, false);
    }
}
