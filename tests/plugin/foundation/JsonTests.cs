/*
 * Pins down how Json reads sloppy text, how it fails and how it writes values. Most reading tests
 * go through Deserialize and compare the result, or its serialised form, with an exact
 * expectation. The TestApp is there to catch logged errors, which tell a tolerated input from a
 * failed one, as both can return null.
 */
using Vek;

namespace Tests;

public sealed class JsonTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Commas may be missing or doubled, and text after the value is ignored. Of duplicate keys the
    /// last value wins but keeps the first one's place. An unknown word makes the whole result
    /// null, even inside a list.
    /// </summary>
    [Theory]
    [InlineData("""{ "b": [true, false, null], "a": {} } trailing""", """{"b":[true,false,null],"a":{}}""")]
    [InlineData("[1 2,,3,]", "[1,2,3]")]
    [InlineData("""{,"a":1 "b":2,"a":3}""", """{"a":3,"b":2}""")]
    [InlineData("[1.0,2.5E-3,1E-05,-7]", "[1.0,0.0025,0.00001,-7]")]
    [InlineData(""" "a\qb\u00E9\/\t\"\\" """, """ "ab\u00e9/\t\"\\" """)]
    [InlineData("\"unclosed", "\"unclosed\"")]
    [InlineData(" \n", "null")]
    [InlineData("True", "null")]
    [InlineData("[1,nope]", "null")]
    public void ReadsTolerantly(string text, string rewritten)
    {
        // Some literals are padded with spaces because a raw string cannot begin with a quote of
        // its own; Trim removes them.
        Assert.Equal(rewritten.Trim(), Json.Serialize(Json.Deserialize(text)));
        Assert.Empty(app.errors);
    }

    /// <summary>
    /// Whole numbers become long, or ulong beyond its range, and fractions decimal; a double would
    /// lose the last digits.
    /// </summary>
    [Fact]
    public void NumbersKeepEveryDigit() => Assert.Equal<object?>(
        new JsonList { long.MaxValue, 9223372036854775808UL, 0.123456789012345678m },
        Json.Deserialize("[9223372036854775807,9223372036854775808,0.123456789012345678]"));

    /// <summary>
    /// The last case is 2^64, one more than a ulong holds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1:2]")]
    [InlineData("""["secret",1""")]
    [InlineData("""["secret",1e5]""")]
    [InlineData("""["secret",-]""")]
    [InlineData("""["secret\u12"]""")]
    [InlineData("18446744073709551616")]
    public void AFailureIsLoggedWithoutTheText(string text)
    {
        Assert.Null(Json.Deserialize(text));
        var line = Assert.Single(app.errors);
        Assert.StartsWith("Json - Deserialize fail: ", line);
        Assert.DoesNotContain("secret", line);
    }

    [Fact]
    public void NestingIsBoundedButWidthIsNot()
    {
        // Depth must end in null: a stack overflow cannot be caught in .NET and would take the
        // test process down.
        Assert.Null(Json.Deserialize(new string('[', 500_000) + new string(']', 500_000)));
        Assert.Equal(1000, ((JsonList)Json.Deserialize($"[{string.Concat(Enumerable.Repeat("[{}]", 1000))}]")!).Count);
    }

    [Fact]
    public void WritesTheSameInEveryRegion()
    {
        using var region = new CommaRegion();
        // A double and a BigInteger are written as strings, but float, decimal and byte as bare
        // numbers; 2.50 keeps its zero. NaN has no JSON number, so it is quoted too.
        object[] values =
            [0.5, 0.5f, 1e7f, 2.50m, (byte)3, BigInteger.Pow(10, 20), SystemLanguage.English, 'c', "\u007f😀", float.NaN];
        Assert.Equal(
            """["0.5",0.5,1E+07,2.50,3,"100000000000000000000","English","c","\u007f\ud83d\ude00","NaN"]""",
            Json.Serialize(values));
    }
}
