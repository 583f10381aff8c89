/*
 * Checks that the sound names the program uses are known to the audio settings, in two ways.
 * NamesInCode reads the bytecode of whole assemblies and gathers text literals that reach a sound
 * player or a sound setting; TakesASoundName and KeepsText decide which calls and stores count.
 * Names that the board works out from a kind are gathered by calling its sound manager through
 * BoardNames, which lists clips instead of playing them. Both sets are then looked up in the
 * registered catalog.
 */
using System.Reflection;
using System.Reflection.Emit;
using Quorvel.Audio;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Kinds;
using Zentor.Content.Audio;
using Zentor.GameFlow.Match.Presentation;
using Zentor.StandIns.Adverts;

namespace Zentor.Content.Tests.Audio;

/// <summary>A sound asked for by a name that no score defines is silent, and nothing else would say so.</summary>
public sealed class NamedSoundTests : IDisposable
{
    // Where a name is handed over to be played, or kept to be played later.
    private static readonly string[] Keepers =
    [
        "ShowAudioClip",
        "CloseAudioClip",
        "ShowSound",
        "TextTypingClip",
        "PageSwitchClip",
    ];

    // Settings whose names say a clip, which are sounds only where the type is about sound.
    private static readonly string[] OfSounds = ["ClipName", "DefaultClip", "EditClip"];

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value. Two-byte opcodes start with 0xFE, so ceq, the
    /// bytes FE 01, is found under (short)0xFE01, which is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The catalog has to be registered before a test looks a name up.
    /// </summary>
    public NamedSoundTests() => AudioCatalog.Register();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryNameTheCodePlaysHasAScore()
    {
        // The types only point to their assemblies, which are scanned whole; two types from the
        // same assembly cost one scan.
        var named = NamesInCode(
            typeof(MusicManager),
            typeof(M3EngineLine),
            typeof(ZentorSoundManager),
            typeof(AudioCatalog),
            typeof(AdvertOverlay)
        );

        // These known names guard the scan itself: if it stopped finding literals, the check below
        // would pass on an empty set.
        Assert.Superset(
            new HashSet<string>(["souvenir_out", "tap_destroy", "popup_show", "match3_theme_hard", "coin_added"]),
            named
        );
        // The channels that they are played on are named in the same breath.
        Assert.All(
            named,
            name =>
                Assert.True(
                    AudioManagerSettings.Instance.TryFind(name, out _) || AudioManager.Instance.SourceExists(name),
                    name
                )
        );
    }

    [Fact]
    public void EveryKindTheBoardGivesASoundHasAScoreForEachOfItsEvents()
    {
        // The names are collected over all kinds first and checked at the end; a kind for which
        // the board plays nothing simply adds no name.
        var board = new BoardNames();
        foreach (var kind in Enum.GetValues<M3ElementKind>())
        {
            board.PlayElementDamagedSound(kind);
            board.PlayElementDestroySound(kind);
            board.PlayElementFlySound(kind);
            board.PlayElementInteractionSound(kind);
            board.PlayDropSound(kind, slide: false);
        }
        foreach (var kind in Enum.GetValues<M3CellBlockerKind>())
        {
            board.PlayCellBlockerDamagedSound(kind);
            board.PlayCellBlockerDestroySound(kind);
        }
        foreach (var kind in Enum.GetValues<M3ElementBlockerKind>())
        {
            board.PlayElementBlockerDamagedSound(kind);
            board.PlayElementBlockerInteractionSound(kind);
        }
        board.PlayPreboosterSound(PreboosterType.DoubleKites);

        // One expected name shows that the calls above do reach PlaySound, since the check after
        // it would accept an empty list.
        Assert.Contains("elem_blocker_chain_interaction", board.Played);
        Assert.All(board.Played, name => Assert.True(AudioManagerSettings.Instance.TryFind(name, out _), name));
    }

    /// <summary>The text handed straight to a player of sounds or to a sound's setting, in the given types' assemblies.</summary>
    private static HashSet<string> NamesInCode(params Type[] inAssemblies)
    {
        var names = new HashSet<string>();
        // DeclaredOnly keeps an inherited method from being read again for each derived type.
        // MethodBase takes in constructors and property accessors as well as ordinary methods.
        var methods = inAssemblies
            .Select(type => type.Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type =>
                type.GetMembers(
                        BindingFlags.Public
                            | BindingFlags.NonPublic
                            | BindingFlags.Instance
                            | BindingFlags.Static
                            | BindingFlags.DeclaredOnly
                    )
                    .OfType<MethodBase>()
            );
        foreach (var method in methods)
        {
            // Abstract and external methods have no body to read.
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
                continue;
            // Literals loaded but not yet used up by a call or a store. The code is read straight
            // through without following branches, so both arms of a conditional name are still
            // pending when the call comes.
            List<string> texts = [];
            // The loop has no step of its own: the body moves past the opcode and then past its
            // operand, and one wrong size would make the rest of the method unreadable.
            for (var at = 0; at < code.Length; )
            {
                var op = code[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | code[at + 1])] : OpCodesByValue[code[at]];
                at += op.Size;
                // Only these three operand kinds are looked up later; for them the operand is a
                // four-byte metadata token.
                var token = op.OperandType
                    is OperandType.InlineString
                        or OperandType.InlineMethod
                        or OperandType.InlineField
                    ? BitConverter.ToInt32(code, at)
                    : 0;
                // A literal is added to the pending ones. A store into an array, through a
                // reference or into a text field uses them up, and KeepsText, which runs for field
                // stores only, may first take them as sound names.
                if (op == OpCodes.Ldstr)
                    texts.Add(method.Module.ResolveString(token));
                else if (
                    op == OpCodes.Stelem_Ref
                    || op == OpCodes.Stind_Ref
                    || op == OpCodes.Stfld && KeepsText(method, token, names, texts)
                )
                    texts.Clear();
                else if (op.OperandType == OperandType.InlineMethod && texts.Count > 0)
                {
                    // Only a call that takes text can use up the text loaded before it.
                    var called = Resolve(method, token);
                    // All pending texts are taken, not just the one bound to the sound's
                    // parameter, so a channel passed beside a clip lands in the set too.
                    if (TakesASoundName(called))
                        names.UnionWith(texts);
                    // A call without a text parameter leaves the literals pending. A getter that
                    // works out the pitch between the name and the play call therefore does not
                    // lose the name.
                    if (called.GetParameters().Any(parameter => parameter.ParameterType == typeof(string)))
                        texts.Clear();
                }
                // The sizes follow the operand kinds. A switch has a four-byte count and four
                // bytes for each target, so three targets take 4 + 4 * 3 = 16; the default of four
                // covers tokens, long branches and 32-bit numbers, floats included.
                at += op.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                    _ => 4,
                };
            }
        }
        return names;
    }

    /// <summary>Answers whether a store takes text, and takes it as a sound's name where it is a sound's setting.</summary>
    private static bool KeepsText(MethodBase within, int token, HashSet<string> names, List<string> texts)
    {
        // The generic arguments are passed along because a token inside generic code may refer to
        // type parameters of the type or method around it.
        var field = within.Module.ResolveField(token, GenericsOf(within.DeclaringType), GenericsOf(within))!;
        // The backing field of an auto-property carries the property's name between angle
        // brackets, so the split gives three parts with the name in the middle. This catches
        // values written straight to the field, where no setter is called.
        if (field.Name.Split('<', '>') is [_, var property, _] && Keepers.Contains(property))
            names.UnionWith(texts);
        // True makes the caller drop the pending texts; a store of another type leaves them for a
        // later call.
        return field.FieldType == typeof(string);
    }

    private static MethodBase Resolve(MethodBase within, int token) =>
        within.Module.ResolveMethod(token, GenericsOf(within.DeclaringType), GenericsOf(within))!;

    private static Type[]? GenericsOf(Type? type) =>
        type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    /// <summary>
    /// The test for a generic method also covers constructors, on which GetGenericArguments is not
    /// supported.
    /// </summary>
    private static Type[]? GenericsOf(MethodBase method) =>
        method.IsGenericMethod ? method.GetGenericArguments() : null;

    /// <summary>
    /// Setters are judged by the property name after the four letters of set_, since their
    /// parameter is just called value. For other methods a text parameter with sound in its name is
    /// enough, while clip or theme also needs a type or method name about sound: PlaySound with its
    /// clip qualifies, a video player's clip would not.
    /// </summary>
    private static bool TakesASoundName(MethodBase method) =>
        method.Name.StartsWith("set_", StringComparison.Ordinal)
            ? Keepers.Contains(method.Name[4..])
                || OfSounds.Contains(method.Name[4..]) && IsAboutSound(method.DeclaringType!.Name)
            : method
                .GetParameters()
                .Any(parameter =>
                    parameter.ParameterType == typeof(string)
                    && (
                        parameter.Name!.Contains("sound", StringComparison.OrdinalIgnoreCase)
                        || (parameter.Name.StartsWith("clip", StringComparison.Ordinal) || parameter.Name == "theme")
                            && IsAboutSound(method.DeclaringType!.Name + method.Name)
                    )
                );

    /// <summary>
    /// The match respects case and may fall anywhere in the name, so InteractionAudioEffect counts
    /// through Audio.
    /// </summary>
    private static bool IsAboutSound(string name) =>
        new[] { "Sound", "Audio", "Music", "PlayEffect" }.Any(word => name.Contains(word, StringComparison.Ordinal));

    /// <summary>The board's sounds in the game, listed rather than played.</summary>
    private sealed class BoardNames : BasicSoundManager
    {
        public List<string> Played { get; } = [];

        /// <summary>
        /// Only the clip is kept; the group and pitch play no part in whether the name has a score.
        /// </summary>
        public override bool PlaySound(string clip, string group, float pitch)
        {
            Played.Add(clip);
            return true;
        }
    }
}
