/*
 * Lays a word out as a row of one-letter text objects and gives the row a single show clip that
 * pops them in by turns. The clip finds each letter by its index, which is also the letter's name,
 * so the two must stay equal; thanks to this, repeated characters keep tracks of their own.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Content.UI;
using Zentor.UI.Framework;

namespace Zentor.Content.Match.Popups;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>A word of large golden letters, which jump in one after another.</summary>
internal static class Lettering
{
    private const float StaggerSeconds = 0.06f;

    private static readonly Typography Gold = Typography.OnColor(92f, Hue.Red.Line) with
    {
        Color = Color.Hex(0xFFE75A),
    };

    public static SceneObject Word(string name, string word)
    {
        var row = Row().Named(name).Spaced(1f);
        var show = Clip(ShadedView.ShowStateName);
        foreach (var (index, character) in word.Index())
        {
            // Letter 3 starts at 0.25 + 3 × 0.06 = 0.43 s, overshoots at 0.59 s and rests at 0.83
            // s.
            var (letter, start) = (Text(Gold).Named($"{index}").Fitted(), 0.25f + index * StaggerSeconds);
            letter.Text = $"{character}";
            row.With(letter);
            show.Scale($"{index}", (start, 0f), (start + 0.16f, 1.45f, Ease.OutQuad), (start + 0.4f, 1f))
                .Rotation($"{index}", (start, -30f), (start + 0.4f, 0f, Ease.OutBack));
        }

        row.Animate(show).SampleFirstFrame = true;
        return row.Object;
    }
}
