/*
 * Checks how CSV text is split into cells, turned into a table, written back and saved. xUnit
 * makes a new instance for each test, so tests don't share a game or its log. Tables are built
 * from one common header plus a few rows, then read by key and column name. Problems that don't
 * throw are reported in the game's log, which the tests check after the result.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class CsvTableTests : IDisposable
{
    /// <summary>
    /// Mixes line ends and has a blank line, which is dropped on loading. The space before Name
    /// stays when the table is written, but the column is looked up as "Name".
    /// </summary>
    const string Head = "ID, Name,Size\r\nint,string,int\r\n\r\nVersion,,3\n";

    readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Text outside the quotes is lost: x after "ab" leaves an empty cell of its own, and text
    /// before a quote disappears.
    /// </summary>
    [Theory]
    [InlineData("a,,b", "a||b")]
    [InlineData(",a", "|a")]
    [InlineData("a,b,", "a|b")]
    [InlineData("\"a,b\",c", "a,b|c")]
    [InlineData("\"a\"\"b\",c", "a\"b|c")]
    [InlineData("\"\"\"a\",c", "\"a|c")]
    [InlineData("\"ab\"x,c", "ab||c")]
    [InlineData("lost\"a\"", "a")]
    public void A_line_splits_into_cells(string line, string cells) => Assert.Equal(cells.Split('|'), CSVTable.SplitLine(line));

    [Theory]
    [InlineData("\"\",x", "csv字符串开始引号不为奇数")]
    [InlineData("\"a,x", "csv 字符串没有引号结束")]
    [InlineData("\"a\"\"", "csv字符串结束引号不为奇数")]
    public void Bad_quoting_is_logged_and_takes_the_rest_of_the_line(string line, string error)
    {
        Assert.Equal([""], CSVTable.SplitLine(line));
        game.Log.ExpectError(error);
        game.Log.AllowErrors();
    }

    [Fact]
    public void A_table_keeps_the_first_row_of_a_key_and_writes_short_rows_with_a_comma()
    {
        // Key 7 comes twice, so y is logged and dropped. Row 8 lacks its Size, which reads as
        // empty with an error and is written as a trailing comma.
        CSVTable table = CSVTable.CreateTable("t", Head + " 7 , x ,1\n7,y,2\n8,z")!;

        Assert.Equal("x", table["7"]!["Name"]);
        Assert.Equal("", table["8"]!["Size"]);
        Assert.Equal("ID, Name,Size\nint,string,int\nVersion,,3\n7,x,1\n8,z,", table.GetContent());
        game.Log.ExpectError("'7'");
        game.Log.ExpectError("The data not include value of this key.Size");
    }

    [Fact]
    public void A_row_with_too_many_cells_fails_a_table_but_is_skipped_in_a_language_table()
    {
        const string Text = Head + "1,a,b,c\n@2,@  x ,  y ";

        Assert.Throws<FormatException>(() => CSVTable.CreateTable("t", Text));

        // Skip(2) passes the type and Version rows, which count as data. A leading @ keeps a
        // cell's spaces, except in the key, where the @ itself stays.
        Assert.Equal("ID:@2Name:  x Size:y", CSVTable.CreateTable_AlterTrim("t", Text)!.Skip(2).Single().ToString());
        Assert.True(game.Log.Contains("3 Row"));
    }

    [Fact]
    public void A_row_of_another_key_or_table_is_refused()
    {
        CSVTable table = CSVTable.CreateTable("t", Head)!;

        // The first row is refused because its key 2 differs from 1, the second because its
        // columns differ from the table's.
        table.SetDataObject("1", new CSVDataObject("2", [], [.. table.AtrributeKeys]));
        table.SetDataObject("1", new CSVDataObject("1", [], ["ID"]));

        Assert.Equal(2, table.Count());
        game.Log.ExpectError("主键值不同");
        game.Log.ExpectError("签名不同");
    }

    [Fact]
    public void A_saved_table_loads_again_and_a_missing_or_short_one_gives_none()
    {
        CSVDataHelper tables = CSVDataHelper.GetInstance();
        tables.Save(CSVTable.CreateTable("t", Head + "1,Füchse,2"), "saved", game.DataPath);
        File.WriteAllText(Path.Combine(game.DataPath, "short.csv"), "ID\nint");

        Assert.Equal("Füchse", tables.Load("saved", game.DataPath)!["1"]!["Name"]);
        Assert.Null(tables.Load("missing", game.DataPath));
        Assert.Null(tables.Load("short", game.DataPath));
        game.Log.ExpectError("Load err");
        game.Log.ExpectError("CreateTable err");
    }
}
