/*
 * Maps a mold kind to the icon frame, counter frame and two layer colours that a flip-book mold
 * uses. For chooses the entry, Of builds the frame names from one shared suffix, and Blank serves
 * the kinds without frames of their own. A record is built anew on each call and holds no state of
 * the view.
 */
using Quorvel.Platform.Numerics;
using static Zentor.Board.Model.Kinds.M3MoldKind;

namespace Zentor.Board.Views.Shapes.Toolkit;

/// <summary>The frames and colours of a flip-book mold that collects one kind.</summary>
public sealed record MoldLook(string IconName, string CounterName, Color BodyColor, Color GlowColor)
{
    /// <summary>Kinds that have no look of their own get that of no kind.</summary>
    public static MoldLook For(M3MoldKind kind) =>
        kind switch
        {
            Cat => Of("cat", 0x076155, 0x43948A),
            Chicken => Of("chicken", 0xF99C17, 0xFFED20),
            Fox => Of("fox", 0xF0620D, 0xFF9907),
            Frog => Of("frog", 0x6F9D04, 0xC5E921),
            Mouse => Of("mouse", 0x5281FF, 0x00D5FF),
            Owl => Of("owl", 0x9D34BE, 0xE06BFF),
            Pig => Of("pig", 0xF87787, 0xFEC8BF),
            Rabbit => Of("rabbit", 0xDCCF9F, 0xFFFEF2),
            RedBird => Of("red-bird", 0xDC2525, 0xE17C8C),
            Coin => Of("coin", 0xEE8100, 0xFFD042),
            Chameleon => Of("chameleon", 0xC929E6, 0x2FE86A),
            Souvenir => Of("souvenir", 0x2C77BD, 0x07F5FF),
            EvoBomb2 => Of("evobomb_2", 0x292821, 0x6A7840),
            EvoBomb3 => Of("evobomb_3", 0xAA0B22, 0xEF425F),
            EvoBomb4 => Of("evobomb_4", 0x973914, 0xD78600),
            M3MoldKind.Box => Of("box", 0xC8742B, 0xF5C44F),
            Fireworks => Of("fireworks", 0xA90121, 0xFF5094),
            Gold => Of("gold", 0xEE8100, 0xFFD042),
            Honeypot => Of("honeypot", 0xF67401, 0xFF0A00),
            Ice => Of("ice", 0x22C5E0, 0xEBFEFF),
            Trash => Blank(Color.Black),
            _ => Blank(Color.White),
        };

    /// <summary>
    /// The suffix must match both flip-book frames: "fox" gives mold_icon_fox and mold_counter_fox,
    /// with 0xF0620D for the body and 0xFF9907 for the glow.
    /// </summary>
    private static MoldLook Of(string suffix, uint body, uint glow) =>
        new($"mold_icon_{suffix}", $"mold_counter_{suffix}", Color.Hex(body), Color.Hex(glow));

    /// <summary>
    /// Body and glow share one colour here, and the counter borrows the frame of the cat, so a
    /// counted target still has a frame to show.
    /// </summary>
    private static MoldLook Blank(Color color) => new("no_place", "mold_counter_cat", color, color);
}
