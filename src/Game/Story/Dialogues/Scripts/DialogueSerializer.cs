/*
 * Turns dialogue data into script text. The string, byte and file methods all end in
 * Serialize(TextWriter, DialogueData), which writes the actors line, a blank line and then one
 * line per command. A command's text comes from the CommandSerializer registered for its type: the
 * base class puts the tags in front and the subclass adds the rest. The serializers keep no state,
 * so one shared instance of each is enough. A new command type needs a subclass and an entry in
 * the table.
 */
using System.Text;
using Quorvel.Platform.Assets;

namespace Zentor.Story.Dialogues.Scripts;

/// <summary>
/// Writes a conversation back as a script, for tools. It does not write everything that the parser reads: the "~" of a
/// parallel command is lost, and the commands that only assets can hold cannot be written at all.
/// </summary>
public static class DialogueSerializer
{
    /// <summary>
    /// Fixed so that a dialogue gives the same text on Windows and Linux; a writer left alone would
    /// use the platform's line ending.
    /// </summary>
    private const string LineSeparator = "\n";

    private static readonly Dictionary<DialogueCommandType, CommandSerializer> CommandSerializers = new()
    {
        [DialogueCommandType.Say] = new SayCommandSerializer(),
        [DialogueCommandType.Mood] = new MoodCommandSerializer(),
        [DialogueCommandType.SceneAnimation] = new SceneAnimationCommandSerializer(),
        [DialogueCommandType.CloseDialog] = new CloseDialogCommandSerializer(),
        [DialogueCommandType.SetLocation] = new SetLocationCommandSerializer(),
        [DialogueCommandType.Wait] = new WaitCommandSerializer(),
        [DialogueCommandType.ReadInput] = new ReadInputCommandSerializer(),
        [DialogueCommandType.ShowTutorial] = new ShowTutorialCommandSerializer(),
    };

    public static string SerializeToString(DialogueData data)
    {
        using var writer = new StringWriter { NewLine = LineSeparator };
        Serialize(writer, data);
        return writer.ToString();
    }

    /// <summary>The script in the encoding, UTF-8 by default, after the encoding's byte-order mark.</summary>
    public static byte[] SerializeToBytes(DialogueData data, Encoding? encoding = null)
    {
        encoding ??= new UTF8Encoding(encoderShouldEmitUTF8Identifier: true);
        using var stream = new MemoryStream();
        // Leaving this inner block disposes the writer, which pushes its buffered text into the
        // stream before ToArray reads it. ToArray still works on the stream that the writer has
        // closed.
        using (var writer = new StreamWriter(stream, encoding) { NewLine = LineSeparator })
            Serialize(writer, data);
        var bytes = stream.ToArray();
        var preamble = encoding.GetPreamble();
        // StreamWriter puts the preamble at the start of an empty stream itself, so it is added
        // here only if absent. With the default encoding the bytes already begin with EF BB BF and
        // are returned as they are; an encoding without a preamble gives an empty one, which any
        // array starts with.
        return bytes.AsSpan().StartsWith(preamble) ? bytes : [.. preamble, .. bytes];
    }

    /// <summary>Replaces the file only once the whole script has been written beside it.</summary>
    public static void SerializeToFile(string fileName, DialogueData data, Encoding? encoding = null) =>
        DurableFile.Default.Replace(fileName, SerializeToBytes(data, encoding));

    /// <summary>
    /// Lines end with the caller's own NewLine, and the writer is flushed but left open for the
    /// caller to dispose.
    /// </summary>
    public static void Serialize(TextWriter textWriter, DialogueData data)
    {
        // Each command is written out before any of it is written, so that one that cannot be written stops all.
        var lines = data.Commands.Select(SerializeCommand).ToList();
        SerializeActors(textWriter, data.LeftActors, data.RightActors);
        textWriter.WriteLine();
        foreach (var line in lines)
            textWriter.WriteLine(line);
        textWriter.Flush();
    }

    /// <summary>
    /// Left [Ann, Bob] and right [Cid] give "set actors Ann, Bob and Cid". Without a right side,
    /// null or empty, the " and " is left out too.
    /// </summary>
    public static void SerializeActors(TextWriter textWriter, IReadOnlyList<string>? left, IReadOnlyList<string>? right)
    {
        var line = new StringBuilder("set actors ");
        if (left is { Count: > 0 })
            line.AppendJoin(", ", left);
        if (right is { Count: > 0 })
            line.Append(" and ").AppendJoin(", ", right);
        textWriter.WriteLine(line.ToString());
    }

    public static void SerializeCommand(TextWriter textWriter, DialogueCommand command) =>
        textWriter.WriteLine(SerializeCommand(command));

    private static string SerializeCommand(DialogueCommand command) =>
        CommandSerializers.TryGetValue(command.Type, out var serializer)
            ? serializer.Serialize(command)
            : throw new InvalidOperationException("Unkown command: " + command.Type);

    /// <summary>Writes one type of command, after its tags.</summary>
    public abstract class CommandSerializer
    {
        public virtual string Serialize(DialogueCommand command)
        {
            var builder = new StringBuilder();
            // Tags [a, b] become "{a, b} " in front of the command; with no tags not even the
            // braces are written.
            if (command.Tags.Length > 0)
                builder.Append('{').AppendJoin(", ", command.Tags).Append("} ");
            BuildString(builder, command);
            return builder.ToString();
        }

        /// <summary>
        /// The builder may already hold the tags, so an override must only append. Without an
        /// override the line is the tags alone.
        /// </summary>
        public virtual void BuildString(StringBuilder builder, DialogueCommand command) { }
    }

    public sealed class SayCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command)
        {
            builder.Append(command.Actor).Append(" say ");
            // The key is optional: actor Ann, key k1 and value Hi give Ann say [k1] "Hi", while a
            // null or empty key gives Ann say "Hi".
            if (!string.IsNullOrEmpty(command.ValueKey))
                builder.Append('[').Append(command.ValueKey).Append("] ");
            builder.Append('"').Append(command.Value).Append('"');
        }
    }

    public sealed class MoodCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append(command.Actor).Append(" mood ").Append(command.Value);
    }

    public sealed class SceneAnimationCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("animate ").Append(command.Actor).Append(' ').Append(command.Value);
    }

    public sealed class CloseDialogCommandSerializer : CommandSerializer
    {
        /// <summary>
        /// Reads no field of the command; its tags, if any, are still written by the base class.
        /// </summary>
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("close popup");
    }

    public sealed class SetLocationCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("set location ").Append(command.Value);
    }

    public sealed class WaitCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("wait ").Append(command.Value);
    }

    public sealed class ReadInputCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("input ").Append(command.Value);
    }

    public sealed class ShowTutorialCommandSerializer : CommandSerializer
    {
        public override void BuildString(StringBuilder builder, DialogueCommand command) =>
            builder.Append("show tutorial ").Append(command.Value);
    }
}
