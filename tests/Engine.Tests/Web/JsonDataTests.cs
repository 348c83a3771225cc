/*
 * Checks reading loosely shaped JSON through JsonData without exceptions or null checks. One feed
 * is parsed once and then only read by the tests, by key, by index and by a member's position in
 * its object. A failed lookup gives a missing value that can be indexed further, and conversions
 * return a fallback when the value does not fit.
 */
using FourFronts.Engine.Web;

namespace FourFronts.Engine.Tests.Web;

public sealed class JsonDataTests
{
    // The shape of a spreadsheet list feed: six members of the feed's own, then one member per sheet column.
    const string Feed = """
        { "version": "1.0", "feed": { "entry": [
            { "id": {}, "updated": {}, "category": [], "title": {}, "content": {}, "link": [],
              "gsx$picture": { "$t": "http://127.0.0.1/a.png" }, "gsx$package": { "$t": "com.example.a" }, "gsx$show": { "$t": "TRUE" } },
            { "id": {}, "updated": {}, "category": [], "title": {}, "content": {}, "link": [],
              "gsx$picture": { "$t": "http://127.0.0.1/b.png" }, "gsx$package": { "$t": "com.example.b" }, "gsx$show": { "$t": "FALSE" } }
        ] },
          "numbers": [ 3, -2.5, 3000000000, "17", "1.25", true, "True", null, "x" ] }
        """;

    static readonly JsonData Root = JsonData.Parse(Feed);

    [Fact]
    public void Keyed_indexed_and_positional_access_reach_the_feed_cells()
    {
        var entries = Root["feed"]["entry"];
        Assert.True(entries.IsArray);
        Assert.Equal(2, entries.Count);
        // Six members of the feed's own plus three sheet columns, so the columns start at position
        // 6. This relies on objects keeping the order of the text.
        Assert.Equal(9, entries[0].Count);
        Assert.Equal("http://127.0.0.1/a.png", entries[0][6]["$t"].AsString());
        Assert.Equal("com.example.b", entries[1][7]["$t"].AsString());
        Assert.Equal("FALSE", entries[1][8]["$t"].AsString());
        Assert.Equal("gsx$show", entries[1].KeyAt(8));
        Assert.True(Root[1].IsObject); // "feed", the root's second member
        Assert.Equal("1.0", Root[0].AsString());
    }

    [Fact]
    public void A_missing_key_or_index_stays_missing_down_the_chain()
    {
        // Covers absent keys, indexes past the end or negative, lookups into a plain string, and
        // the key "0" on an array, which is not taken as an index.
        JsonData[] missing =
        [
            Root["nope"], Root["nope"]["deeper"][3]["$t"], Root["feed"]["entry"][2], Root["feed"]["entry"][-1],
            Root["feed"]["entry"][0][9], Root["version"]["x"], Root["version"][0], Root["numbers"]["0"], Root["feed"][int.MaxValue],
            JsonData.Missing[0],
        ];
        Assert.All(missing, m =>
        {
            Assert.True(m.IsMissing);
            Assert.Equal(0, m.Count);
            Assert.Equal("fallback", m.AsString("fallback"));
            Assert.Equal(-1, m.AsInt(-1));
            Assert.Null(m.KeyAt(0));
            Assert.Equal("", m.ToString());
        });
        // A null written in the text is a value that exists, so it is told apart from a missing
        // one.
        Assert.False(Root["numbers"][7].IsMissing);
        Assert.True(Root["numbers"][7].IsNull);
    }

    [Fact]
    public void Conversions_take_numbers_and_numeric_strings_and_fall_back_for_anything_else()
    {
        var n = Root["numbers"];
        // A number must fit an int exactly: -2.5 is not truncated, and 3000000000 is past
        // int.MaxValue (2147483647), so both give the default 0.
        Assert.Equal([3, 0, 0, 17, 0, 0, 0, 0, 0], Enumerable.Range(0, n.Count).Select(i => n[i].AsInt()));
        // The fallback 9 marks the entries that did not convert: both forms of true, the null and
        // "x".
        Assert.Equal([3f, -2.5f, 3e9f, 17f, 1.25f, 9f, 9f, 9f, 9f], Enumerable.Range(0, n.Count).Select(i => n[i].AsFloat(9f)));
        // Only true and the text "True" count as true; a nonzero number such as 3 does not.
        Assert.Equal([false, false, false, false, false, true, true, false, false], Enumerable.Range(0, n.Count).Select(i => n[i].AsBool()));
        // Numbers are not turned into text, so the empty default comes back.
        Assert.Equal("", n[0].AsString());
        Assert.Equal("x", n[8].AsString());
        Assert.Equal("""{"$t":"TRUE"}""", Root["feed"]["entry"][0][8].ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"feed\": ")]
    [InlineData("<html>not json</html>")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    public void Text_that_is_not_json_parses_to_missing(string text)
    {
        // Broken text, a repeated key included, still yields a usable missing value, so callers
        // can go on to index it.
        Assert.False(JsonData.TryParse(text, out var value));
        Assert.True(value.IsMissing);
        Assert.True(JsonData.Parse(text)["feed"].IsMissing);
    }
}
