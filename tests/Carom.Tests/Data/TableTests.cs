/*
 * Turns small backtick-separated tables into rows and typed records, and checks the packaged
 * tables the same way. Most tests replace files in the machine's content and then start a
 * HeadlessHost on it. CSVReader and LoadTableManager are given no machine, so the host has to
 * exist before they read. The culture test runs saving, loading, table reading and number
 * formatting twice and compares the results.
 */
using System.Globalization;
using Carom.Headless;

namespace Carom.Tests;

public class TableTests
{
    readonly HeadlessMachine _machine = new();

    [Fact]
    public void CellsBecomeNumbersOrTexts()
    {
        // One input holds a byte order mark, all three line endings, a quoted number, an escaped
        // line break and a cell beyond the header. The blank line and the row with an empty first
        // cell give no rows, which leaves two. "007" becomes 7, while "1,5" stays a text because
        // only a point marks decimals.
        _machine.Content.Set("t.txt", "\uFEFFa`b`c\r\n\"12\"`1.5`x\\ny`surplus\n\r\n`skipped\r007`1,5\n");
        _ = new HeadlessHost(_machine);

        var rows = CSVReader.Read("t");
        Assert.Equal(2, rows.Count);
        Assert.Equal<object>([12, 1.5f, "x\ny"], rows[0].Values);
        Assert.Equal<object>([7, "1,5"], rows[1].Values);
        Assert.Equal("7", rows[1].Text("a"));
    }

    [Fact]
    public void RowsFillTheirTables()
    {
        SetRows("BallList", "201`1.5`30`Disc`Normal`4`180`50`100`90`25`0");
        SetRows("StageData");
        SetRows("TutorialData", "12`2`-1.5`8`45`304`Block7``0", "13`100`0`0`0`305```0");
        _ = new HeadlessHost(_machine);

        var tables = new LoadTableManager();
        var ball = tables.m_BallTableData[201];
        // The last six cells form two triples, whose first number is divided by 360 and the others
        // by 100: 180, 50, 100 gives (0.5, 0.5, 1).
        Assert.Equal(new BallInfo(201, 1.5f, 30, "Disc", "Normal", 4, new(0.5f, 0.5f, 1), new(0.25f, 0.25f, 0)), ball);
        Assert.Empty(tables.m_StageTableData);
        Assert.Equal(new TutorialDataInfo(12, 2, new(-1.5f, 8), 45, 304, "Block7", "", "0"), tables.m_TutorialTableData[12]);
        // Row 12 gives the pair of its second cell and its index. Row 13, with 100 there and an
        // empty seventh cell, gives none.
        Assert.Equal([new(2, 12)], tables.m_ItemUnLockLevel);
    }

    [Theory]
    [InlineData("table/BallList.txt")]
    [InlineData("table/StageData.txt")]
    [InlineData("table/TutorialData.txt")]
    [InlineData("table/string.txt")]
    public void AMissingTableStopsTheGameAndIsNamed(string table)
    {
        _machine.Content.Set(table, null);
        Assert.Contains(table, Assert.Throws<FatalException>(() => SaveFixture.LaunchScene(_machine)).Message);
    }

    [Fact]
    public void TheNineBallsHaveTheirOwnLooksAndFitThroughAOneCellGap()
    {
        var sprites = new HeadlessHost().Runtime.Platform.Sprites;
        var balls = new LoadTableManager().m_BallTableList;

        Assert.Equal(Enumerable.Range(201, 9), balls.Select(ball => ball.index));
        Assert.Equal(9, balls.DistinctBy(ball => ball.spriteIndex).Count());
        Assert.Equal(1, balls[0].scale);
        Assert.All(balls, ball =>
        {
            // The diameter is twice the base radius times the scale, and 1 is the width of a cell.
            Assert.InRange(2 * FN.BALLBASERADIUS * ball.scale, 0.2, 1);
            Assert.NotNull(sprites.Find("ic_ball" + Numbers.Plain(ball.spriteIndex)));
        });
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("ru-RU")]
    [InlineData("ar-SA")]
    public void TheMachinesCultureChangesNothing(string name)
    {
        var culture = new CultureInfo(name);
        // If the runtime had no data for the culture, both runs would be alike and the comparison
        // would prove nothing.
        Assert.NotEqual(".", culture.NumberFormat.NumberDecimalSeparator);
        Assert.Equal(ResultsUnder(CultureInfo.InvariantCulture), ResultsUnder(culture));
        // The live record is the one that the second run left, under the tested culture. A date
        // formatted with the default calendar of ar-SA would not give this Gregorian key.
        Assert.Equal(["20300304"], SaveFixture.Live.m_VipGainList.Keys);
    }

    static List<object> ResultsUnder(CultureInfo culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var machine = new HeadlessMachine { Device = { Language = "VI-VN" } };
            SaveFixture.Launch(machine).GetVipItem(Check: false);
            SaveDataManager.Instance.ReceiveDailyReward();
            // The second launch starts from the same machine's storage, so reading happens under
            // the culture too.
            SaveFixture.Launch(machine).SaveData();
            var tables = new LoadTableManager();
            return
            [
                SaveFixture.Stored(machine).ToJsonString(), .. tables.m_BallTableList, .. tables.m_TutorialTableData.Values,
                new LanguageManager().Format(TextId.AddBallDescription, -1.5f), Numbers.Grouped(1234567),
            ];
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>Replaces a table's rows under its packaged header.</summary>
    void SetRows(string table, params string[] rows)
    {
        // The packaged file must exist, since its first line is kept as the header. Without rows
        // the table is left with its header alone.
        string path = $"table/{table}.txt";
        string header = System.Text.Encoding.UTF8.GetString(_machine.Content.Read(path)!).Split('\n')[0];
        _machine.Content.Set(path, string.Join('\n', [header, .. rows]));
    }
}
