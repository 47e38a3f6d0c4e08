/*
 * Checks that texts and tables are read strictly and reach the game unharmed. Faulty sources go
 * through a build of TextStep or TableStep, and the refusal must name the file and the reason.
 * Good input is followed through Csv and into a bundle.
 */
using Jigsaw.Builder.Tables;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Tests.Tables;

public sealed class SourceTableTests : IDisposable
{
    readonly TestRepository repository = new();

    public void Dispose() => repository.Dispose();

    [Theory]
    [InlineData("a,1,2,3,4,5,,7,8", "the KR text is missing")]
    [InlineData("a,1,2,3,4,5,6,7", "the ZH text is missing")]
    [InlineData("a,Yes, please,2,3,4,5,6,7,8", "more cells than languages")]
    [InlineData("a,{0},{0},{1},{0},{0},{0},{0},{0}", "the ES text has other placeholders")]
    [InlineData("a,{0},{0,{0},{0},{0},{0},{0},{0}", "the DE text has a stray brace")]
    [InlineData(@"a,1,2\#,3,4,5,6,7,8", "the DE text has a backslash")]
    [InlineData("a,\"open,2,3,4,5,6,7,8", "not closed")]
    [InlineData("first,1,2,3,4,5,6,7,8", "line 3 has the same key")]
    public void A_text_that_would_show_wrongly_is_refused_with_its_line(string line, string reason)
    {
        repository.Write("texts/texts.csv", $"key,EN,DE,ES,FR,JP,KR,PT,ZH\n# A comment\nfirst,1,2,3,4,5,6,7,8\n{line}\n");

        Assert.Matches($"^assets/texts/texts.csv, line 4.*{reason}", repository.Refusal(new TextStep()));
    }

    [Fact]
    public void Quoted_cells_survive_reading_and_writing()
    {
        // Spaces around a cell are dropped, a doubled quote stands for one, and the empty third
        // cell stays. Writing puts quotes only around the cell that needs them.
        var cells = Csv.Read("a , \"b, \"\"c\"\"\" ,,d\r\n", "table")[0].Cells;

        Assert.Equal(["a", "b, \"c\"", "", "d"], cells);
        Assert.Equal("a,\"b, \"\"c\"\"\",,d"u8.ToArray(), Csv.Write([cells]));
    }

    [Fact]
    public void A_table_reaches_its_bundle_without_a_byte_order_mark()
    {
        // The mark stands before "ID"; were it kept, the first byte in the bundle would not be the
        // letter I.
        repository.Write("tables/preload/Prices.csv", "\uFEFFID,Price\nint,int\nVersion,1\n");

        repository.Build(new TableStep());

        var table = Assert.IsType<TextEntry>(Assert.Single(repository.Bundle("preload")));
        Assert.Equal(("Prices", (byte)'I'), (table.Name, table.Bytes.Span[0]));
    }

    [Theory]
    [InlineData("ID,Price\nint,int", "header, type row and version row")]
    [InlineData("ID,Price\nint,int\n1,2,3", "more cells than columns")]
    [InlineData("ID,Price\nint,int\n1,2\n1,3", "same key")]
    public void A_table_that_the_game_could_not_read_is_refused(string table, string reason)
    {
        repository.Write("tables/preload/Prices.csv", table);

        Assert.Matches($"^assets/tables/preload/Prices.csv.*{reason}", repository.Refusal(new TableStep()));
    }
}
