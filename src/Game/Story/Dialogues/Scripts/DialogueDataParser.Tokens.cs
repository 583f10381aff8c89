/*
 * Turns script text into the flat token list that the parser walks by index. Tokenize feeds one
 * character at a time to Handle, which acts on the kind of token being recorded: it extends that
 * token, closes it, or lets Begin start another. The caret, the position, the value buffer and the
 * output are shared state that is not rewound, so an instance serves for one run. For example,
 * "wait 1.5" and a line end give Literal "wait" at 0:0, Number "1.5" at 0:5 and EndOfLine at 0:8.
 */
namespace Zentor.Story.Dialogues.Scripts;

public sealed partial class DialogueDataParser
{
    /// <summary>The kinds of words in a script. <c>NotDefnied</c> stands for "nothing is being read".</summary>
    public enum TokenType
    {
        /// <summary>
        /// Being zero, it is also the starting value of `_currentType`, so a new tokenizer begins
        /// with nothing being read.
        /// </summary>
        NotDefnied = 0,
        Literal = 1,
        String = 2,
        EndOfLine = 3,
        Comma = 4,
        Number = 5,
        Special = 6,
        Key = 7,
        TagsBegin = 8,
        TagsEnd = 9,
    }

    /// <summary>A word of a script, where its first character stands; lines and columns count from 0.</summary>
    public readonly record struct Token(TokenType Type, string? Value, int Line, int LineChar);

    public static class TokenHelper
    {
        public static bool HasValue(TokenType type) =>
            type is not (TokenType.NotDefnied or TokenType.EndOfLine or TokenType.Comma);
    }

    /// <summary>Splits a script into tokens, one character at a time.</summary>
    public sealed class DialogueDataTokenizer(string data)
    {
        /// <summary>
        /// Dropped in every state, quoted text included, so lines ending in "\r\n" read like lines
        /// ending in "\n".
        /// </summary>
        private const char SkipChar = '\r';

        private readonly string _data = data ?? throw new ArgumentNullException(nameof(data));
        private readonly System.Text.StringBuilder _valueBuffer = new();
        private readonly List<Token> _output = [];
        private int _caret;
        private int _line;
        private int _linePos;
        private TokenType _currentType;
        private int _currentLine = -1;
        private int _currentPos = -1;

        public List<Token> Tokenize()
        {
            while (!EndOfData())
            {
                if (Handle(_data[_caret]))
                    NextChar();
            }

            // Strings and keys need their closing mark, while a literal or number may simply end
            // with the data and is flushed below.
            if (_currentType is TokenType.String or TokenType.Key)
                throw new DialogueParseException("Missing terminal token.");
            if (_currentType != TokenType.NotDefnied)
                FlushRecodingToken();
            return _output;
        }

        /// <summary>Whether the character has been dealt with; false has it handled again in the state just begun.</summary>
        private bool Handle(char c)
        {
            if (c == SkipChar)
                return true;

            switch (_currentType)
            {
                // Everything up to the closing mark is kept, line ends, commas and braces
                // included; there is no escape, so a line cannot hold a double quote.
                case TokenType.String:
                case TokenType.Key:
                    if (c == (_currentType == TokenType.String ? '"' : ']'))
                        FlushRecodingToken();
                    else
                        _valueBuffer.Append(c);
                    return true;

                case TokenType.Literal:
                case TokenType.Number:
                    if (Filter(c, _currentType))
                    {
                        _valueBuffer.Append(c);
                        return true;
                    }
                    // The character that ends a word can be a token itself: in "rosa," the comma
                    // closes the Literal "rosa" and is then added as a Comma. A space just closes
                    // the word.
                    FlushRecodingToken();
                    AddSingle(c, afterToken: true);
                    return true;

                default:
                    return Begin(c);
            }
        }

        private bool Begin(char c)
        {
            switch (c)
            {
                case '"':
                    // Returning true moves past the opening mark, so it stays out of the value.
                    RecordToken(TokenType.String);
                    return true;
                case '[':
                    RecordToken(TokenType.Key);
                    return true;
                case '~':
                    AddToken(TokenType.Special, "~");
                    return true;
            }

            if (AddSingle(c, afterToken: false))
                return true;

            var type = FigureType(c);
            // Spaces and other characters that start no token are passed over.
            if (type == TokenType.NotDefnied)
                return true;
            RecordToken(type);
            // The first character belongs to the value, so the caret stays and Handle sees it
            // again, now in the recording state, where it is appended.
            return false;
        }

        /// <summary>Adds the token that a line end, comma or brace is on its own; whether there was one.</summary>
        private bool AddSingle(char c, bool afterToken)
        {
            var type = c switch
            {
                '\n' => TokenType.EndOfLine,
                ',' => TokenType.Comma,
                '{' when !afterToken => TokenType.TagsBegin,
                '}' => TokenType.TagsEnd,
                _ => TokenType.NotDefnied,
            };
            if (type != TokenType.NotDefnied)
                AddToken(type, null);
            return type != TokenType.NotDefnied;
        }

        private static TokenType FigureType(char c) =>
            char.IsLetter(c) ? TokenType.Literal
            : char.IsDigit(c) ? TokenType.Number
            : TokenType.NotDefnied;

        /// <summary>Whether the character carries on a literal or a number that is being read.</summary>
        private static bool Filter(char c, TokenType type) =>
            type switch
            {
                TokenType.Literal => !char.IsWhiteSpace(c) && c is not (',' or '{' or '}'),
                TokenType.Number => char.IsDigit(c) || c == '.',
                TokenType.String => true,
                TokenType.Key => c != ']',
                _ => false,
            };

        private void NextChar()
        {
            // Looks at the character before the caret leaves it, so a line end still counts as
            // part of the line it closes.
            if (_data[_caret] == '\n')
                (_line, _linePos) = (_line + 1, 0);
            else
                _linePos++;
            _caret++;
        }

        private bool EndOfData() => _caret >= _data.Length;

        private void RecordToken(TokenType type) => (_currentType, _currentLine, _currentPos) = (type, _line, _linePos);

        /// <summary>
        /// A start of -1 means the current position, which suits tokens of one character. Longer
        /// ones pass the start noted by RecordToken, because by the time they are flushed the caret
        /// stands at their end.
        /// </summary>
        private void AddToken(TokenType type, string? value, int startLine = -1, int startPos = -1) =>
            _output.Add(
                new Token(type, value, startLine == -1 ? _line : startLine, startPos == -1 ? _linePos : startPos)
            );

        private void FlushRecodingToken()
        {
            if (_currentType == TokenType.NotDefnied)
                throw new InvalidOperationException("Type not defined, nothing to flush.");
            AddToken(_currentType, _valueBuffer.ToString(), _currentLine, _currentPos);
            ResetRecording();
        }

        private void ResetRecording()
        {
            // The buffer is shared by all recorded tokens, so without this the next value would
            // begin with the text of the last.
            _valueBuffer.Clear();
            (_currentType, _currentLine, _currentPos) = (TokenType.NotDefnied, -1, -1);
        }
    }
}
