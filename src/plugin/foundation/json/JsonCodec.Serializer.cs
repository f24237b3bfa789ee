using System.Collections;
using System.Text;

namespace Vek;

public partial class JsonCodec
{
    /// <summary>Writes a value tree as compact ASCII. Request digests are taken over this exact text.</summary>
    sealed class Serializer(Func<object, string?> writeNumber)
    {
        readonly StringBuilder output = new();

        public StringBuilder Write(object? value) => value switch
        {
            null => output.Append("null"),
            string text => WriteString(text),
            bool flag => output.Append(flag ? "true" : "false"),
            IList items => WriteArray(items),
            IDictionary members => WriteObject(members),
            _ => writeNumber(value) is { } number ? output.Append(number) : WriteString(Utils.ToText(value)),
        };

        StringBuilder WriteArray(IList items)
        {
            output.Append('[');
            for (var i = 0; i < items.Count; i++)
            {
                if (i > 0)
                    output.Append(',');
                Write(items[i]);
            }
            return output.Append(']');
        }

        StringBuilder WriteObject(IDictionary members)
        {
            var separator = "";
            output.Append('{');
            foreach (DictionaryEntry member in members)
            {
                output.Append(separator);
                WriteString(Utils.ToText(member.Key)).Append(':');
                Write(member.Value);
                separator = ",";
            }
            return output.Append('}');
        }

        StringBuilder WriteString(string text)
        {
            output.Append('"');
            foreach (var unit in text)
            {
                if (Escape(unit) is { } escape)
                    output.Append(escape);
                else
                    output.Append(unit);
            }
            return output.Append('"');
        }

        static string? Escape(char unit) => unit switch
        {
            '\b' => @"\b",
            '\t' => @"\t",
            '\n' => @"\n",
            '\f' => @"\f",
            '\r' => @"\r",
            '"' => "\\\"",
            '\\' => @"\\",
            >= ' ' and <= '~' => null,
            _ => $@"\u{(int)unit:x4}",
        };
    }
}
