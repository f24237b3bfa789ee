using System.Globalization;
using System.Text;

namespace Vek;

/// <summary>Reads one JSON value, tolerantly: commas are optional and unknown escapes are dropped.</summary>
sealed class JsonParser(string text, Func<string, object?> readNumber)
{
    const int deepestNesting = 128;
    const string whiteSpace = " \t\n\r";
    const string wordBreak = whiteSpace + "{}[],:\"";

    int position;
    int depth;

    enum Token { NONE, CURLY_OPEN, CURLY_CLOSE, SQUARED_OPEN, SQUARED_CLOSE, COLON, COMMA, STRING, NUMBER, TRUE, FALSE, NULL }

    bool isAtEnd => position >= text.Length;

    /// <exception cref="FormatException">Says what is wrong and where, without quoting the text.</exception>
    public object? ReadValue() => ReadValue(NextToken());

    object? ReadValue(Token token) => token switch
    {
        Token.CURLY_OPEN or Token.SQUARED_OPEN => ReadContainer(),
        Token.STRING => ReadString(),
        Token.NUMBER => readNumber(ReadWord()) ?? throw Failure("unreadable number"),
        Token.TRUE => true,
        Token.FALSE => false,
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
        for (Token token; (token = NextToken()) != Token.CURLY_CLOSE;)
        {
            if (token == Token.NONE)
                return null;
            if (token == Token.COMMA)
                continue;
            var key = ReadString();
            if (NextToken() != Token.COLON)
                return null;
            position++;
            members[key] = ReadValue();
        }
        return members;
    }

    JsonList? ReadArray()
    {
        JsonList items = [];
        for (Token token; (token = NextToken()) != Token.SQUARED_CLOSE;)
        {
            if (token == Token.NONE)
                return null;
            if (token == Token.COLON)
                throw Failure("colon in a list");
            if (token != Token.COMMA)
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
        while (!isAtEnd && !wordBreak.Contains(text[position]))
            position++;
        return text[start..position];
    }

    /// <summary>Consumes closing brackets, commas and words; whatever opens a value, and a colon, stays to be read.</summary>
    Token NextToken()
    {
        while (whiteSpace.Contains(Peek()))
        {
            if (++position == text.Length)
                return Token.NONE;
        }
        return Peek() switch
        {
            '{' => Token.CURLY_OPEN,
            '[' => Token.SQUARED_OPEN,
            '"' => Token.STRING,
            ':' => Token.COLON,
            '-' or (>= '0' and <= '9') => Token.NUMBER,
            '}' => Consume(Token.CURLY_CLOSE),
            ']' => Consume(Token.SQUARED_CLOSE),
            ',' => Consume(Token.COMMA),
            _ => ReadWord() switch { "true" => Token.TRUE, "false" => Token.FALSE, "null" => Token.NULL, _ => Token.NONE },
        };
    }

    Token Consume(Token token)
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
