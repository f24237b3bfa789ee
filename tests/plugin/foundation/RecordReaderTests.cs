/*
 * Pins down how loosely typed records are read: the forgiving Get methods, the strict TryGet ones,
 * the converters in Utils, lists of records and the Result envelope. Holding parses a JSON value
 * and stores it under "k", so the readers see the same runtime types that the parser really
 * produces. TestApp collects the logged errors that some tests count.
 */
using Vek;

namespace Tests;

public sealed class RecordReaderTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    static JsonDict Holding(string json) => new() { ["k"] = Json.Deserialize(json) };

    /// <summary>
    /// A null counts as absent and gives the default of -1. A value that is present but cannot be
    /// converted gives 0 and a logged error instead. Halves round to the even neighbour: 12.5 gives
    /// 12 and 13.5 gives 14. 2147483648 is one above the int range.
    /// </summary>
    [Theory]
    [InlineData("null", -1, false)]
    [InlineData("\"12\"", 12, false)]
    [InlineData("12.5", 12, false)]
    [InlineData("13.5", 14, false)]
    [InlineData("true", 1, false)]
    [InlineData("\"12.5\"", 0, true)]
    [InlineData("2147483648", 0, true)]
    [InlineData("[1]", 0, true)]
    public void TheDefaultIsOnlyForAnAbsentKey(string json, int expected, bool isLogged)
    {
        Assert.Equal(expected, Holding(json).GetInt("k", -1));
        Assert.Equal(isLogged, app.errors.Any(line => line.StartsWith("Can't convert '") && line.EndsWith("' to int/int32")));
    }

    [Fact]
    public void TinyAndHugeAmountsConvertOrAreRefused()
    {
        using var region = new CommaRegion();
        Assert.Equal(0.00001m, Utils.ToDecimal(0.00001));
        // A double this small is written with an exponent, so the decimal reader must accept that
        // form when it comes back from JSON.
        Assert.Equal(0.00001m, Holding(Json.Serialize(0.00001)).GetDecimal("k"));
        Assert.Equal(100_000_000_000_000_000_000m, Utils.ToDecimal(1e20));
        // The double 1e30 is not exactly ten to the thirtieth, so the conversion has to go by its
        // short decimal digits and not by its binary value.
        Assert.Equal(BigInteger.Pow(10, 30), Utils.ToBigInteger(1e30));
        // 1e40 is beyond the decimal range, and "0,5" is refused even under this region.
        Assert.All<object>([1e40, double.NaN, "0,5", "", true], value => Assert.False(Utils.TryToDecimal(value, out _)));
        Assert.All<object>([0.5m, "1e5", "0x10"], value => Assert.False(Utils.TryToBigInteger(value, out _)));
    }

    [Fact]
    public void StrictReadersTakeOnlyTheirKind()
    {
        // Strict readers do not convert between kinds: a whole number is no decimal, and a number
        // with a point is read as decimal but not as double. 9223372036854775808 is one above the
        // long range.
        Assert.False(Holding("5").TryGetDecimal("k", out _));
        Assert.False(Holding("5.0").TryGetDouble("k", out _));
        Assert.False(Holding("\"5\"").TryGetInt("k", out _));
        Assert.False(Holding("9223372036854775808").TryGetLong("k", out _));
        Assert.False(Holding("5").TryGetString("k", out _));
        Assert.True(Holding("5.5").TryGetDecimal("k", out var fraction) && fraction == 5.5m);
        Assert.True(Holding("5").TryGetInt("k", out var whole) && whole == 5);
        Assert.True(Holding("false").TryGetBool("k", out var flag) && !flag);
    }

    /// <summary>
    /// Names match in any case, and unknown ones give the zero value, Sunday. "Monday,Tuesday" must
    /// not be combined as flags, which would give 1 | 2 = 3, Wednesday. For booleans, a number
    /// other than zero is true, as is "TRUE".
    /// </summary>
    [Theory]
    [InlineData("\"friday\"", DayOfWeek.Friday, false)]
    [InlineData("2", DayOfWeek.Tuesday, true)]
    [InlineData("\"TRUE\"", DayOfWeek.Sunday, true)]
    [InlineData("\"Monday,Tuesday\"", DayOfWeek.Sunday, false)]
    [InlineData("0", DayOfWeek.Sunday, false)]
    public void ReadsEnumsAndBooleans(string json, DayOfWeek day, bool flag) =>
        Assert.Equal((day, flag), (Holding(json).GetEnum<DayOfWeek>("k"), Holding(json).GetBool("k")));

    [Fact]
    public void DatesAreMillisecondsAndNeverThrow()
    {
        Assert.Equal(new DateTime(2001, 9, 9, 1, 46, 40, 123), Holding("1000000000123").GetDateTime("k"));
        // The largest long is far outside the DateTime range and yields the default date.
        Assert.Equal(default, Holding("9223372036854775807").GetDateTime("k"));
        Assert.Equal(default, Utils.ToDateTime(Utils.ToTimestamp(default)));
        // 9000 ticks are 0.9 ms, so a moment just before the epoch is cut towards zero and does
        // not become -1.
        Assert.Equal(0, Utils.ToTimestamp(Const.epoch.AddTicks(-9000)));
    }

    [Fact]
    public void AListSurvivesItsBadElements()
    {
        // The 7 is skipped with one logged error, while the empty record is kept with the reader's
        // own default of -1.
        var records = Holding("""[{"id":1},7,{}]""").GetClassList<Numbered>("k");
        Assert.Equal("""[{"id":1},{"id":-1}]""", Json.Serialize(records.ToObjectList()));
        Assert.Single(app.errors);
        Assert.Null(Holding("7").GetClassList<Numbered>("k"));
    }

    /// <summary>
    /// Without a success field, the presence of data decides. An object in data.result moves up to
    /// become the data and takes in outer fields, but its own win: x stays 1, not 2. ABORTED and a
    /// WebException text map to known error names, an error object without a status is kept as
    /// JSON, and an unrecognised raw_error stays in the data.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"data":{"limit":21000}}""", true, null, """{"limit":21000}""")]
    [InlineData("""{"error":{"status":"ABORTED"}}""", false, "OperationCanceled", "null")]
    [InlineData("""{"error":{"code":3}}""", false, """{"code":3}""", "null")]
    [InlineData("""{"raw_error":"a System.Net.WebException"}""", false, "ConnectionError", "null")]
    [InlineData("""{"raw_error":"other"}""", false, null, """{"raw_error":"other"}""")]
    [InlineData("""{"data":{"result":{"x":1}},"status":"ok","x":2}""", true, null, """{"x":1,"status":"ok"}""")]
    [InlineData("""{"data":{"result":5}}""", true, null, "null")]
    [InlineData("""{"success":"false","data":{}}""", false, null, "{}")]
    [InlineData("[]", false, null, "null")]
    public void AResultUnwrapsTheReplyEnvelope(string reply, bool success, string? error, string data)
    {
        var result = new Result(reply);
        Assert.Equal((success, error, data), (result.success, result.error, Json.Serialize(result.data)));
    }

    [Fact]
    public void AResultTranslatesOnlyKnownErrors()
    {
        // Error texts come from the shipped tables, so they must be loaded before SetError looks
        // one up.
        Localization.Init();
        Assert.Equal("Choose a wallet first.", new Result().SetError("WalletNotSelected").errorLocalized);
        // A text that is already set is kept, and words that are not a known key leave it null.
        Assert.Equal("own", new Result { errorLocalized = "own" }.SetError("WalletNotSelected").errorLocalized);
        Assert.Null(new Result().SetError("some words of a server").errorLocalized);
    }

    sealed class Numbered : IDictionarizable<Numbered>
    {
        int id;

        /// <summary>
        /// The constructor is private, so the list reader must be able to create records without a
        /// public one.
        /// </summary>
        Numbered() { }

        public JsonDict ToDictionary() => new() { ["id"] = id };

        public Numbered FromDictionary(JsonDict data)
        {
            id = data.GetInt("id", -1);
            return this;
        }
    }
}
