using System.Text;

namespace Vek;

/// <summary>Reads the rows of a UTF-8 CSV file. In a cell, a backslash followed by "n" stands for a line feed.</summary>
public sealed class ByteReader(byte[] file)
{
    readonly string mBuffer = Encoding.UTF8.GetString(file).TrimStart('\uFEFF');
    readonly List<string> mTemp = [];
    readonly StringBuilder cell = new();
    int mOffset;

    public bool canRead => mOffset < mBuffer.Length;

    bool isAtLineEnd => !canRead || mBuffer[mOffset] is '\r' or '\n';

    /// <summary>The next row, valid until the next call; null at the end, and for a quote that is never closed.</summary>
    public List<string>? GetRow()
    {
        mTemp.Clear();
        while (canRead && mBuffer[mOffset] < ' ')
            mOffset++;
        while (!isAtLineEnd)
        {
            cell.Clear();
            if (Skip('"') && !ReadQuoted())
                return null;
            while (!isAtLineEnd && !Skip(','))
                cell.Append(mBuffer[mOffset++]);
            mTemp.Add(cell.Replace(@"\n", "\n").ToString());
        }
        return mTemp.Count > 0 ? mTemp : null;
    }

    bool ReadQuoted()
    {
        while (canRead)
        {
            var next = mBuffer[mOffset++];
            if (next == '"' && !Skip('"'))
                return true;
            cell.Append(next == '\r' ? '\n' : next);
        }
        return false;
    }

    bool Skip(char expected)
    {
        var isThere = canRead && mBuffer[mOffset] == expected;
        if (isThere)
            mOffset++;
        return isThere;
    }
}
