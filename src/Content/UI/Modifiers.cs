using Quorvel.Animation;
using Quorvel.Locales.Localizers;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Zentor.Content.UI;

/// <summary>Adjusts a widget of the <see cref="Kit"/> and hands it back, so that a screen stays one expression.</summary>
public static class Modifiers
{
    public const string CaptionName = "Caption";

    extension(SceneNode widget)
    {
        /// <summary>The text on a button, ribbon, plate, tag, badge or bar.</summary>
        public Label Caption => widget.Object.Find(CaptionName)!.Require<Label>();

        /// <summary>Gives the widget clips, which replace any of the same names.</summary>
        public SimpleAnimation Animate(params AnimationClip[] clips)
        {
            var animator = widget.Object.GetOrAdd<SimpleAnimation>();
            foreach (var clip in clips)
            {
                animator.States.RemoveAll(state => state.Name == clip.Name);
                animator.States.Add(clip);
            }
            return animator;
        }

        private UIRect Frame => widget.Object.GetOrAdd<UIRect>();
    }

    extension<T>(T widget)
        where T : SceneNode
    {
        /// <summary>
        /// Adds children. A part stands for the whole widget that it belongs to, so
        /// <c>popup.Title = Ribbon().Caption</c> adds the ribbon.
        /// </summary>
        public T With(params SceneNode[] children)
        {
            foreach (var child in children)
                widget.Object.AddChild(child.Object.Root);
            return widget;
        }

        public T Having(Component component)
        {
            widget.Object.Add(component);
            return widget;
        }

        public T Named(string name)
        {
            widget.Object.Name = name;
            return widget;
        }

        /// <summary>Puts the widget among those that a lesson lights together.</summary>
        public T Tagged(string tag)
        {
            widget.Object.Tag = tag;
            return widget;
        }

        /// <summary>Fixes the size, also of a widget that would follow its content.</summary>
        public T Sized(float width, float height)
        {
            widget.Get<ContentFitter>()?.Enabled = false;
            widget.Frame.SizeDelta = new Vector2(width, height);
            return widget;
        }

        /// <summary>Has the size follow the content.</summary>
        public T Fitted(bool width = true, bool height = true)
        {
            var fitter = widget.Object.GetOrAdd<ContentFitter>();
            (fitter.Enabled, fitter.FitWidth, fitter.FitHeight) = (true, width, height);
            return widget;
        }

        /// <summary>Keeps a widget that follows its content from getting smaller than this.</summary>
        public T AtLeast(float width, float height = 0f)
        {
            widget.Object.GetOrAdd<LayoutElement>().MinSize = new Vector2(width, height);
            return widget;
        }

        /// <summary>Takes the widget out of any row or column, and puts its middle at an offset from an anchor.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f) => widget.Placed(anchor, Anchor.Center, x, y);

        /// <summary>Like <see cref="At"/>, but measured to its own matching corner or edge, so it stays inside.</summary>
        public T Pinned(Vector2 anchor, float x = 0f, float y = 0f) => widget.Placed(anchor, anchor, x, y);

        /// <summary>Takes the widget out of any row or column, and has it fill its parent less a margin.</summary>
        public T Stretched(Padding margin = default)
        {
            widget.Get<ContentFitter>()?.Enabled = false;
            widget.Floating().Frame.Stretch(margin);
            return widget;
        }

        /// <summary>Sets the gap between the children of a row, column, panel, inset or card.</summary>
        public T Spaced(float gap)
        {
            widget.Require<LinearLayout>().Spacing = gap;
            return widget;
        }

        public T Padded(Padding padding)
        {
            widget.Require<LayoutGroup>().Padding = padding;
            return widget;
        }

        public T Tinted(Color color)
        {
            widget.Require<Graphic>().Color = color;
            return widget;
        }

        public T Rotated(float degrees)
        {
            widget.Object.LocalRotation = degrees;
            return widget;
        }

        /// <summary>Leaves the widget inactive until code shows it.</summary>
        public T Hidden()
        {
            widget.Object.SetActive(false);
            return widget;
        }

        /// <summary>Has a label show a text of the locale, and follow a change of language.</summary>
        public T Localized(string? key) => key is null ? widget : widget.Having(new TextLocalizer { Key = key });

        /// <summary>Plays a clip whenever the widget is active.</summary>
        public T Playing(AnimationClip clip)
        {
            widget.Object.GetOrAdd<SimpleAnimation>().Clip = clip;
            return widget;
        }

        private T Placed(Vector2 anchor, Vector2 pivot, float x, float y)
        {
            var rect = widget.Floating().Frame;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, pivot, new(x, y));
            return widget;
        }

        private T Floating()
        {
            widget.Object.GetOrAdd<LayoutElement>().IgnoreLayout = true;
            return widget;
        }
    }
}
