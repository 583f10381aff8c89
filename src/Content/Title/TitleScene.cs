/*
 * Builds the title screen once, in a single call to Build: camera and backdrop first, then the
 * marbles, then a canvas with the name and the button. Each marble owns a child emitter that stays
 * idle until asked to play. Build keeps those emitters in a list that the button's click handler
 * captures, and a click passes each to Cheer, which finds the marble again through the emitter's
 * parent.
 */
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Content.Title;

/// <summary>The game's name over a beach, with a row of marbles that leap when the button is pressed.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    private const float MarbleSpacing = 1.8f;
    private const float StaggerSeconds = 0.08f;

    /// <summary>
    /// Each name serves as both the object's name and the last part of its sprite path, and the
    /// order sets the row from left to right and the order of leaping.
    /// </summary>
    private static readonly string[] Marbles = ["red-bird", "frog", "chicken", "fox", "mouse", "owl", "pig"];

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add<Camera>().Object.LocalPosition = new Vector3(0f, 0f, -10f);
        scene.Add("Seaside").Add<SpriteRenderer>().Sprite = Sprites.Get("title/seaside");
        // ToList runs the lazy query here, once; left lazy, it would add no marbles until
        // something enumerated it.
        var bursts = Marbles.Select((name, index) => AddMarble(scene, name, index)).ToList();

        var canvas = scene.Add("Canvas").Add<Canvas>().Object;
        AddLabel(canvas, "title/name", 220f, Color.Hex(0x12307C))
            .UIRect.Place(new Vector2(0.5f), new Vector2(0f, 230f), new Vector2(1200f, 300f));
        AddButton(canvas).Clicked += () =>
        {
            EngineLog.Write(LogPriority.Info, "title", "The marbles cheer.");
            bursts.ForEach(Cheer);
        };
    }

    private static ParticleEmitter AddMarble(Scene scene, string name, int index)
    {
        var marble = scene.Add(name);
        var sprite = marble.Add<SpriteRenderer>().Sprite = Sprites.Get($"board/marbles/{name}");
        // Integer division gives the middle index: with seven marbles it is 3, so x runs from -5.4
        // to 5.4. An even count would leave the row half a spacing off centre.
        marble.LocalPosition = new Vector3((index - Marbles.Length / 2) * MarbleSpacing, -1.7f, 0f);
        return marble
            .AddChild("Burst")
            .Add(
                new ParticleEmitter
                {
                    Sprite = sprite,
                    PlayOnEnable = false,
                    WorldSpace = true,
                    Burst = 10,
                    DelaySeconds = index * StaggerSeconds,
                    Speed = (5f, 9f),
                    Arc = 70f,
                    Gravity = 14f,
                    Size = (0.3f, 0.6f),
                    Spin = (-300f, 300f),
                }
            );
    }

    /// <summary>
    /// The leap borrows the emitter's own delay, so both start together: at once for the first
    /// marble, 0.48 seconds later for the seventh.
    /// </summary>
    private static void Cheer(ParticleEmitter burst)
    {
        var marble = burst.Object.Parent!;
        marble.PunchPosition(Vector3.UnitY * 0.5f, 0.5f).SetDelay(burst.DelaySeconds);
        burst.Play();
    }

    private static Button AddButton(SceneObject canvas)
    {
        var face = canvas
            .AddChild("Cheer")
            .Add(new Image { Sprite = Sprites.Get("title/button"), DrawMode = SpriteDrawMode.Sliced });
        face.UIRect.Place(new Vector2(0.5f), new Vector2(0f, -380f), new Vector2(460f, 128f));
        AddLabel(face.Object, "title/cheer", 64f, Color.Hex(0x12521F))
            .UIRect.Place(new Vector2(0.5f), new Vector2(0f, 8f), new Vector2(420f, 110f));
        return face.Object.Add<Button>();
    }

    /// <summary>
    /// The text is looked up once, as the label is built, and a key with no translation is shown as
    /// it is.
    /// </summary>
    private static Label AddLabel(SceneObject parent, string key, float size, Color outline) =>
        parent
            .AddChild("Label")
            .Add(
                new Label
                {
                    Text = Localization.Instance.GetString(key) ?? key,
                    Style = new TextStyle { Weight = FontWeight.ExtraBold, Size = size }.Outlined(outline),
                }
            );
}
