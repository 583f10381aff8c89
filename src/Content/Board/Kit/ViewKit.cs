using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;

namespace Zentor.Content.Board.Kit;

/// <summary>The words that the board's templates are written in.</summary>
/// <remarks>A view resets its sprites to white, so their colour belongs in the art and not in a tint.</remarks>
public static class ViewKit
{
    /// <summary>The name of a view's scale container, with which the paths in its clips begin.</summary>
    public const string Scale = "Scale";

    /// <summary>A view with a sorting group; <paramref name="build"/> puts its parts under the scale container.</summary>
    public static T View<T>(string name, Action<T, SceneObject> build, string layer = BoardLayers.Elements)
        where T : M3BaseView, new()
    {
        var root = new SceneObject(name);
        var view = root.Add(
            new T
            {
                sortingGroup = root.Add(new SortingGroup { SortingLayer = layer }),
                scaleContainer = root.AddChild(Scale),
            }
        );
        build(view, view.scaleContainer);
        return view;
    }

    /// <summary>A template of one component; <paramref name="build"/> puts its parts under the root.</summary>
    public static T Template<T>(string name, Action<T, SceneObject> build)
        where T : Component, new()
    {
        var component = new SceneObject(name).Add(new T());
        build(component, component.Object);
        return component;
    }

    extension(SceneObject parent)
    {
        public SpriteRenderer AddSprite(string name, Sprite? sprite = null, int order = 0) =>
            parent.AddChild(name).Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

        /// <summary>A sprite that is chosen by name; without a first frame it starts blank.</summary>
        public FlipBookSprite AddFrames(string name, FlipBook book, string? frame = null, int order = 0)
        {
            var sprite = parent.AddChild(name).Add(new FlipBookSprite { Book = book, SortingOrder = order });
            if (frame is not null)
                sprite.SetFrame(frame);
            return sprite;
        }

        public FlipBookAnimator AddFlipBook(string name, FlipBook book, string? defaultClip = null, int order = 0) =>
            parent
                .AddFrames(name, book, order: order)
                .Object.Add(new FlipBookAnimator { DefaultClipName = defaultClip });
    }

    extension<T>(T part)
        where T : SceneNode
    {
        public T At(float x, float y)
        {
            part.Object.LocalPosition = new Vector3(x, y, 0f);
            return part;
        }

        public T Scaled(float x, float? y = null)
        {
            part.Object.LocalScale = new Vector3(x, y ?? x, 1f);
            return part;
        }

        public T Turned(float degrees)
        {
            part.Object.LocalRotation = degrees;
            return part;
        }

        public T Hidden()
        {
            part.SetShown(false);
            return part;
        }

        /// <summary>Puts the part's renderer or sorting group on a layer.</summary>
        public T On(string layer)
        {
            part.Require<ISortable>().SortingLayer = layer;
            return part;
        }
    }
}
