using System.Globalization;
using System.Text;

namespace Vek;

public partial class JsonCodec
{
    /// <summary>Reads one JSON value, tolerantly: commas are optional and unknown escapes are dropped.</summary>
    sealed class Parser(string text, Func<string, object?> readNumber)
    {
        const int deepestNesting = 128;
        const string WhiteSpace = " \t\n\r";
        const string WordBreak = WhiteSpace + "{}[],:\"";

        int position;
        int depth;

        enum TOKEN
        {
            NONE, CURLY_OPEN, CURLY_CLOSE, SQUARED_OPEN, SQUARED_CLOSE, COLON, COMMA, STRING, NUMBER, TRUE, FALSE, NULL,
        }

        bool isAtEnd => position >= text.Length;

        /// <exception cref="FormatException">Says what is wrong and where, without quoting the text.</exception>
        public object? ReadValue() => ReadValue(NextToken());

        object? ReadValue(TOKEN token) => token switch
        {
            TOKEN.CURLY_OPEN or TOKEN.SQUARED_OPEN => ReadContainer(),
            TOKEN.STRING => ReadString(),
            TOKEN.NUMBER => readNumber(ReadWord()) ?? throw Failure("unreadable number"),
            TOKEN.TRUE => true,
            TOKEN.FALSE => false,
            _ => null,
        };

        object? ReadContainer()
        {
            if (++depth > deepestNesting)
                throw Failure("nesting too deep");
            object? container = Take() == '{' ? ReadObject() : ReadArray();
            depth--;
            return container;
        }

        JsonDict? ReadObject()
        {
            JsonDict members = [];
            for (TOKEN token; (token = NextToken()) != TOKEN.CURLY_CLOSE;)
            {
                if (token == TOKEN.NONE)
                    return null;
                if (token == TOKEN.COMMA)
                    continue;
                var key = ReadString();
                if (NextToken() != TOKEN.COLON)
                    return null;
                position++;
                members[key] = ReadValue();
            }
            return members;
        }

        JsonList? ReadArray()
        {
            JsonList items = [];
            for (TOKEN token; (token = NextToken()) != TOKEN.SQUARED_CLOSE;)
            {
                if (token == TOKEN.NONE)
                    return null;
                if (token == TOKEN.COLON)
                    throw Failure("colon in a list");
                if (token != TOKEN.COMMA)
                    items.Add(ReadValue(token));
            }
            return items;
        }

        string ReadString()
        {
            Take();
            var result = new StringBuilder();
            while (!isAtEnd && Take() is not '"' and var next)
            {
                if (next != '\\')
                    result.Append(next);
                else if (!isAtEnd && ReadEscape() is { } escaped)
                    result.Append(escaped);
            }
            return result.ToString();
        }

        char? ReadEscape() => Take() switch
        {
            ('"' or '\\' or '/') and var itself => itself,
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ushort.TryParse([Take(), Take(), Take(), Take()], NumberStyles.AllowHexSpecifier, null, out var unit)
                ? (char)unit
                : throw Failure("unreadable escape"),
            _ => null,
        };

        string ReadWord()
        {
            var start = position;
            while (!isAtEnd && !WordBreak.Contains(text[position]))
                position++;
            return text[start..position];
        }

        /// <summary>Consumes closing brackets, commas and words; whatever opens a value, and a colon, stays to be read.</summary>
        TOKEN NextToken()
        {
            while (WhiteSpace.Contains(Peek()))
            {
                if (++position == text.Length)
                    return TOKEN.NONE;
            }
            return Peek() switch
            {
                '{' => TOKEN.CURLY_OPEN,
                '[' => TOKEN.SQUARED_OPEN,
                '"' => TOKEN.STRING,
                ':' => TOKEN.COLON,
                '-' or (>= '0' and <= '9') => TOKEN.NUMBER,
                '}' => Consume(TOKEN.CURLY_CLOSE),
                ']' => Consume(TOKEN.SQUARED_CLOSE),
                ',' => Consume(TOKEN.COMMA),
                _ => ReadWord() switch { "true" => TOKEN.TRUE, "false" => TOKEN.FALSE, "null" => TOKEN.NULL, _ => TOKEN.NONE },
            };
        }

        TOKEN Consume(TOKEN token)
        {
            position++;
            return token;
        }

        char Peek() => isAtEnd ? throw Failure("unexpected end") : text[position];

        char Take()
        {
            var next = Peek();
            position++;
            return next;
        }

        FormatException Failure(string reason) => new($"{reason} at character {position} of {text.Length}");
    }
}
