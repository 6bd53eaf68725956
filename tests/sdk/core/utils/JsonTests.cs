/*
 * Fixes the behaviour of two JSON front ends, JsonSerializer and JSON, where they agree and where
 * they differ. Reading is lenient about commas and trailing text but returns null for broken
 * input; JsonSerializer can also report success, which tells a real null from a failure. Writing
 * has one compact form and one indented form, and gives null for values it cannot express.
 */
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Utils;

public class JsonTests
{
    /// <summary>
    /// The type follows the text: whole numbers are int up to 2147483647 either way and long
    /// beyond, so even -2147483648 is a long. Twelve digits also give a long, though the value is
    /// 1, and a decimal point gives a float. An unknown escape such as \q is dropped.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483647", -int.MaxValue)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("-2147483648", -2147483648L)]
    [InlineData("000000000001", 1L)]
    [InlineData("0.5", 0.5f)]
    [InlineData("2.5-", -2.5f)]
    [InlineData("1E-05", 1e-5f)]
    [InlineData("1E+15", 1e15f)]
    [InlineData(" true and more", true)]
    [InlineData("null", null)]
    [InlineData(@"""\u00e9\ud83c\udf70\/\n\q""", "é🍰/\n")]
    public void ValuesReadWithTheirTypes(string json, object? expected)
    {
        Assert.Equal(expected, JsonSerializer.JsonDecode(json, out var success));
        Assert.True(success);
        Assert.Equal(expected, JSON.JsonDecode(json));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("+1")]
    [InlineData("9223372036854775808")]
    [InlineData("[1, tru]")]
    [InlineData("[[1]")]
    [InlineData("{")]
    [InlineData("{a:1}")]
    [InlineData("""{"a" 1}""")]
    [InlineData("""{"a":}""")]
    [InlineData(@"""open")]
    [InlineData(@"""\")]
    [InlineData(@"""\u12""")]
    [InlineData(@"""\uZZZZ""")]
    public void MalformedTextGivesNothing(string? json)
    {
        Assert.Null(JsonSerializer.JsonDecode(json, out var success));
        Assert.False(success);
    }

    /// <summary>
    /// Missing and surplus commas are accepted, and the last of two equal keys wins. Decimals are
    /// read as float and written with 15 digits, so 0.1 comes back as 0.100000001490116.
    /// </summary>
    [Theory]
    [InlineData("""{,"a":1 "b":[1,,2,],}""", """{"a":1, "b":[1, 2]}""")]
    [InlineData("""{"a":1,"a":null}""", """{"a":null}""")]
    [InlineData("[0.1, 3.0, 0.0001e0, {}]", "[0.100000001490116, 3, 9.99999974737875E-05, {}]")]
    [InlineData(@"""\u00E9\/\t\""""", @"""\u00e9/\t\""""")]
    public void LooseTextIsWrittenBackInOneForm(string json, string expected) =>
        Assert.Equal(expected, JsonSerializer.JsonEncode(JsonSerializer.JsonDecode(json)));

    /// <summary>
    /// Exponents appear below 0.0001 and from 1E+15 upwards. NaN and infinity have no JSON form and
    /// become null.
    /// </summary>
    [Theory]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(1e14, "100000000000000")]
    [InlineData(1e15, "1E+15")]
    [InlineData(double.MaxValue, "1.79769313486232E+308")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(ulong.MaxValue, "1.84467440737096E+19")]
    [InlineData(float.NaN, "null")]
    [InlineData(double.NegativeInfinity, "null")]
    public void EveryWrittenNumberCanBeReadBack(object number, string expected)
    {
        Assert.Equal(expected, JsonSerializer.JsonEncode(number));
        // Only the success of reading is checked, not the value, since 15 digits and a float can
        // lose precision.
        JsonSerializer.JsonDecode(expected, out var success);
        Assert.True(success);
    }

    [Fact]
    public void ThePrettyFormSortsKeysAndKeepsListsOnOneLine()
    {
        var table = JsonSerializer.JsonDecode("""{"b":1,"a":{"c":[1,{"d":2}]}}""");

        // Key b was read first but is written second. The object inside the list stays compact,
        // without line breaks of its own.
        Assert.Equal(
            "{\n   \"a\": {\n      \"c\": [1, {\"d\":2}]\n   },\n   \"b\": 1\n}",
            JsonSerializer.JsonEncode(table, isPretty: true)
        );
        Assert.Equal("{\n\n}", JsonSerializer.JsonEncode(new Table(), isPretty: true));
    }

    [Fact]
    public void OnlyTheBackendsJsonTakesBareExponentsAndKeysThatAreNoTexts()
    {
        var numbered = new Dictionary<int, bool> { [7] = true };

        Assert.Equal(100000f, JSON.JsonDecode("1e5"));
        // An exponent with neither sign nor decimal point is refused here, whereas "1E+15" is read
        // by both.
        Assert.Null(JsonSerializer.JsonDecode("1e5"));
        Assert.Equal("""{"7":true}""", JSON.JsonEncode(numbered));
        Assert.Null(JsonSerializer.JsonEncode(numbered));
    }

    [Theory]
    [InlineData("[", "]")]
    [InlineData("""{"a":""", "}")]
    public void BottomlessNestingFailsInsteadOfOverflowingTheStack(string open, string close)
    {
        Assert.NotNull(JSON.JsonDecode(Nested(100)));
        // A stack overflow would end the whole test process and could not be caught, so the reader
        // has to give up by itself at such a depth.
        Assert.Null(JSON.JsonDecode(Nested(100_000)));

        string Nested(int depth) =>
            string.Concat([.. Enumerable.Repeat(open, depth), "1", .. Enumerable.Repeat(close, depth)]);
    }

    [Fact]
    public void WhatJsonCannotHoldIsNotWritten()
    {
        var cycle = new Table();
        cycle["self"] = cycle;

        Assert.Null(JSON.JsonEncode(cycle));
        // One plain object without a JSON form spoils the whole list; it is not skipped to leave
        // [1].
        Assert.Null(JSON.JsonEncode(new object[] { 1, new() }));
    }
}
