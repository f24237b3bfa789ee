using System.Text;

namespace Vek;

/// <summary>Reads the rows of a UTF-8 CSV file. In a cell, a backslash followed by "n" stands for a line feed.</summary>
public sealed class ByteReader(byte[] file)
{
    readonly string text = Encoding.UTF8.GetString(file).TrimStart('\uFEFF');
    readonly List<string> row = [];
    readonly StringBuilder cell = new();
    int position;

    public bool canRead => position < text.Length;

    bool isAtLineEnd => !canRead || text[position] is '\r' or '\n';

    /// <summary>The next row, valid until the next call; null at the end, and for a quote that is never closed.</summary>
    public List<string>? GetRow()
    {
        row.Clear();
        while (canRead && text[position] < ' ')
            position++;
        while (!isAtLineEnd)
        {
            cell.Clear();
            if (Skip('"') && !ReadQuoted())
                return null;
            while (!isAtLineEnd && !Skip(','))
                cell.Append(text[position++]);
            row.Add(cell.Replace(@"\n", "\n").ToString());
        }
        return row.Count > 0 ? row : null;
    }

    bool ReadQuoted()
    {
        while (canRead)
        {
            var next = text[position++];
            if (next == '"' && !Skip('"'))
                return true;
            cell.Append(next == '\r' ? '\n' : next);
        }
        return false;
    }

    bool Skip(char expected)
    {
        var isThere = canRead && text[position] == expected;
        if (isThere)
            position++;
        return isThere;
    }
}
