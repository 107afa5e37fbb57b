/*
 * Checks how ContentLoader turns JSON text into a built value or into a ContentRefusal that names
 * file, field and problem. The tests share one valid document and Build, which runs the loader's
 * checks over the parsed records. One test builds the valid text, another breaks it with one
 * replacement per case, and the last asks for a file that does not exist.
 */
using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Tests.Common;

public class ContentLoaderTests
{
    private sealed record Shelf(List<Item?>? Items, int? Limit);

    private sealed record Item(string? Name, int Price, float Weight, string? Colour);

    private static string[] Build(Shelf s)
    {
        var items = NonEmpty(s.Items, "items");
        // A null entry has to be refused by this point, since the loop below dereferences each
        // item. A null in front of the hat gives "items[0]: is missing".
        var names = UniqueNames(items, "items", i => i.Name);
        for (int i = 0; i < items.Count; i++)
        {
            Within(items[i]!.Price, 1, int.MaxValue, $"items[{i}].price");
            Within(items[i]!.Weight, 0f, 1f, $"items[{i}].weight");
            // The cap has no colour and the valid file still builds, so an absent colour passes
            // while "orange" is refused.
            Colour(items[i]!.Colour, $"items[{i}].colour", Engine.Drawing.Color.White);
        }
        // The pattern is false for null, so a file without a limit passes, as does a limit of 0.
        if (s.Limit is < 0) throw Fail("limit", "cannot be below 0");
        return names;
    }

    private const string Valid = """
        { // comments and trailing commas are allowed
          "items": [ { "name": "hat", "price": 5, "weight": 0.5, "colour": "#FF8800" }, { "name": "cap", "price": 2, "weight": 1 }, ],
          "limit": 3
        }
        """;

    [Fact]
    public void AValidFileIsBuilt()
    {
        Assert.Equal(new[] { "hat", "cap" }, Parse("shelf.json", Valid, (Shelf s) => Build(s)));
    }

    /// <summary>
    /// Each row is the text to replace, its replacement and the start of the expected message. Rows
    /// that end right after a field path leave the wording of the problem open.
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"cap\"", "\"name\": \"hat\"", "shelf.json: items[1].name: \"hat\" is listed twice")]
    [InlineData("\"name\": \"cap\", ", "", "shelf.json: items[1].name: is missing")]
    [InlineData("\"price\": 2", "\"price\": 0", "shelf.json: items[1].price: must be at least 1, found 0")]
    [InlineData("\"weight\": 1", "\"weight\": 2", "shelf.json: items[1].weight: must be from 0 to 1, found 2")]
    [InlineData("\"#FF8800\"", "\"orange\"", "shelf.json: items[0].colour: \"orange\" is not a colour like \"#FF8800\"")]
    [InlineData("\"limit\": 3", "\"limit\": -1", "shelf.json: limit: cannot be below 0")]
    [InlineData("\"limit\": 3", "\"limits\": 3", "shelf.json: limits: ")]
    [InlineData("\"price\": 2", "\"price\": \"two\"", "shelf.json: items[1].price: ")]
    [InlineData("\"items\": [ {", "\"items\": [ null, {", "shelf.json: items[0]: is missing")]
    [InlineData("\"items\": [ { \"name\": \"hat\", \"price\": 5, \"weight\": 0.5, \"colour\": \"#FF8800\" }, { \"name\": \"cap\", \"price\": 2, \"weight\": 1 }, ]", "\"items\": []", "shelf.json: items: needs at least one entry")]
    [InlineData("}", "", "shelf.json: ")]
    public void ABrokenFileIsRefusedNamingTheFileTheFieldAndTheProblem(string from, string to, string expected)
    {
        Assert.Contains(from, Valid);
        // The last match matters for the "}" row: it removes the brace that closes the whole
        // document, not the one that closes an item.
        int at = Valid.LastIndexOf(from, StringComparison.Ordinal);
        var refusal = Assert.Throws<ContentRefusal>(() => Parse("shelf.json", Valid[..at] + to + Valid[(at + from.Length)..], (Shelf s) => Build(s)));
        Assert.StartsWith(expected, refusal.Message);
        Assert.Equal("shelf.json", refusal.File);
        Assert.Equal(refusal.Message, $"{refusal.File}: {refusal.Field}: {refusal.Problem}");
    }

    [Fact]
    public void AMissingFileIsRefusedAndLoadGivesNullWithTheRefusal()
    {
        Assert.Null(Load("/nonexistent/shelf.json", (Shelf s) => Build(s), out var refusal));
        Assert.StartsWith("shelf.json: file: cannot be read", refusal!.Message);
        Assert.Null(Load("/nonexistent/shelf.json", (Shelf _) => { }, out var again));
        Assert.Equal("file", again!.Field);
    }
}
