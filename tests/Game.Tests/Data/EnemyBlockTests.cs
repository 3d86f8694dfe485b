/*
 * Checks how the text of an enemy block becomes one flat list of cells, five to a row, and what
 * DataBlockManager derives from it: the row count, the distance between rows, and whether a row
 * may be shuffled or an enemy replaced. Most tests build a DataBlock with the Block helper and
 * pass it to SetDataBlock before they query the manager. The last test sends the shipped blocks
 * down the same path.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data;

public sealed class EnemyBlockTests
{
    [Fact]
    public void HeaderAndEmptyLinesAreSkippedWhateverTheLineEnds()
    {
        foreach (string end in new[] { "\r\n", "\n", "\r" })
        {
            // The header names give no cells, the empty line gives no row, spaces are trimmed and
            // the sixth cell, 99, is dropped, so two rows leave ten cells.
            string text = "a,b,c,d,e" + end + "1, 0, 0, 0, 2" + end + end + " 0,3,3,0,0,99" + end;

            List<int> cells = CSVReader.SplitCsvGrid(text);

            Assert.Equal(new[] { 1, 0, 0, 0, 2, 0, 3, 3, 0, 0 }, cells);
        }
    }

    [Fact]
    public void ABadCellLeavesItsLaneEmptyAndAShortRowIsPadded()
    {
        using LogCapture log = Log.Capture();

        // A first line of numbers is kept as a row. The unreadable x becomes 0 in its own lane,
        // and the short row gets three zeros so that the next row would still start on a multiple
        // of five.
        List<int> cells = CSVReader.SplitCsvGrid("+1,x,2,0,0\n-3,4\n");

        Assert.Equal(new[] { 1, 0, 2, 0, 0, -3, 4, 0, 0, 0 }, cells);
        Assert.True(log.Contains("the cell 'x'"));
        Assert.True(log.Contains("has 2 cells"));
    }

    [Fact]
    public void RowDistancesDefaultAndOverridesInsideTheBlockOnly()
    {
        var manager = new DataBlockManager();
        // Key 1 names a row of this four-row block and replaces the default of 6.5; key 7 lies
        // past the last row and must leave no trace in the distances.
        DataBlock block = Block("1,0,0,0,0\n0,1,0,0,0\n0,0,1,0,0\n0,0,0,1,0\n", new IntFloatDictionary { [1] = 9f, [7] = 3f });

        manager.SetDataBlock(block);

        Assert.Equal(4, manager.GetNumberRowInBlock());
        Assert.Equal(new[] { 6.5f, 9f, 6.5f, 6.5f }, manager.distanceFromRowToRow);
        Assert.Equal(0f, manager.GetDistance(-2));
        // Cells are addressed as row times 5 plus lane, so index 12 is lane 2 of row 2.
        Assert.Equal(1, manager.matrixEnemy[(5 * 2) + 2]);
    }

    [Fact]
    public void TheFreezeFactorsMultiplyEveryLaterDistance()
    {
        var manager = new DataBlockManager();
        manager.SetDataBlock(Block("1,0,0,0,0\n", new IntFloatDictionary()));

        manager.ChangeMultiDistance(1.2f);
        manager.ChangeMultiDistance(0.83f);

        // Both factors stay in force: 6.5 * 1.2 * 0.83 is about 6.474, compared to five decimals
        // because of float rounding.
        Assert.Equal(6.5f * 1.2f * 0.83f, manager.GetDistance(0), 5);
    }

    /// <summary>
    /// An empty list permits no shuffling at all, as rows 0 and 2 show. With row 2 listed, row 0
    /// may be shuffled for enemy 1, but not for id 9, and id 10 is refused in row 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 1, false)]
    [InlineData(new int[0], 2, 1, false)]
    [InlineData(new[] { 2 }, 2, 1, false)]
    [InlineData(new[] { 2 }, 0, 1, true)]
    [InlineData(new[] { 2 }, 0, 9, false)]
    [InlineData(new[] { 2 }, 3, 10, false)]
    public void OnlyRowsNotListedMayBeShuffledAndMissilesNever(int[] keep, int row, int idEnemy, bool expected)
    {
        var manager = new DataBlockManager();
        DataBlock block = Block("1,0,0,0,0\n1,0,0,0,0\n1,0,0,0,0\n1,0,0,0,0\n", new IntFloatDictionary());
        block.rowNotRandomPosition = new List<int>(keep);
        manager.SetDataBlock(block);

        Assert.Equal(expected, manager.CheckCanRamdomPosition(row, idEnemy));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, false)]
    [InlineData(1, true)]
    [InlineData(15, true)]
    public void MissilesAreNeverReplaced(int idEnemy, bool expected) =>
        Assert.Equal(expected, new DataBlockManager().CheckCanChangeEnemy(idEnemy));

    [Fact]
    public void EveryShippedBlockHasWholeRowsOfKnownEnemies()
    {
        DataInputController data = DataInputController.Load();
        var manager = new DataBlockManager();
        foreach (ListDataBlock blocks in data.listDataBlocks.Values)
        {
            foreach (DataBlock? block in blocks.dataBlocks)
            {
                manager.SetDataBlock(block!);

                // An empty matrix would pass the remaining checks unnoticed, so a block without
                // rows has to fail here.
                Assert.True(manager.GetNumberRowInBlock() > 0);
                Assert.Equal(0, manager.matrixEnemy.Count % 5);
                Assert.All(manager.matrixEnemy, id => Assert.True(id == 0 || Enum.IsDefined((IdEnemy)id), "enemy " + id));
                Assert.DoesNotContain((int)IdEnemy.RIVAL, manager.matrixEnemy);
            }
        }
    }

    private static DataBlock Block(string text, IntFloatDictionary distances) => new()
    {
        idBlock = 0,
        typeBlock = TypeBlock.A0,
        block = new TextAsset("test", text),
        distanceToSpawnNextRow = distances,
    };
}
