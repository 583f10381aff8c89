using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views;
using Zentor.Board.Visualizer;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board;

/// <summary>The template of the holder that every element stands in.</summary>
public static class ElementHolder
{
    // Pieces are drawn with their contact shadow, so the holder has none of its own.
    public static M3ElementView Create() =>
        Template<M3ElementView>(
            DravikMatchVisualizer.ElementViewName,
            (holder, root) =>
            {
                holder.PushTrans = root.AddChild("Push");
                var emotions = new FlipBook().Clip(
                    "emotion_z",
                    fps: 0.7f,
                    Art("marbles/emotion_z").With(pivot: new Vector2(-0.1f, -0.1f))
                );
                holder.emotion = root.AddFlipBook("Emotion", emotions).On(BoardLayers.Mist).Hidden();
            }
        );
}
