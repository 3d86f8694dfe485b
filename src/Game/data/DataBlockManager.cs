using Game.Data.Art;

namespace Game.Data;

/// <summary>
/// The current enemy block of a run: its cells by row and lane, the distance after each row and which enemies may
/// be moved to another lane or replaced. The freeze drone multiplies every distance while it acts.
/// </summary>
public sealed class DataBlockManager
{
    public const float DISTANCE_ROW_TO_ROW_DEFAULT = 6.5f;

    /// <summary>Row r, lane l is at 5 × r + l.</summary>
    public List<int> matrixEnemy = new();
    public DataBlock? dataBlock;
    public float[] distanceFromRowToRow = Array.Empty<float>();
    public float multiDistance = 1f;

    private static readonly TextAsset EmptyText = new(string.Empty, string.Empty);

    public void Init(ScenePlayController scenePlayController)
    {
        multiDistance = 1f;
        EventGamePlayManager? bus = scenePlayController.evenGamePlayManager;
        if (bus != null)
        {
            bus.OnDroneFreezeChangeSpeed += ChangeMultiDistance;
        }
    }

    /// <summary>Makes the block current; its text is read the first time the block is set (the run's warm-up does that for its stage).</summary>
    public void SetDataBlock(DataBlock block)
    {
        dataBlock = block;
        if (block.parsedFrom == null || !ReferenceEquals(block.parsedFrom, block.block) || !ReferenceEquals(block.parsedDistances, block.distanceToSpawnNextRow))
        {
            Parse(block);
        }

        matrixEnemy = block.parsedCells!;
        distanceFromRowToRow = block.parsedRowDistances!;
    }

    private static void Parse(DataBlock block)
    {
        // The reader hands out its own reused list; the block keeps a copy.
        var cells = new List<int>(CSVReader.SplitCsvGrid(block.block?.text ?? string.Empty));
        int rows = cells.Count / RoadTileLayout.LaneCount;
        var distances = new float[rows];
        Array.Fill(distances, DISTANCE_ROW_TO_ROW_DEFAULT);
        if (block.distanceToSpawnNextRow != null)
        {
            foreach (KeyValuePair<int, float> row in block.distanceToSpawnNextRow)
            {
                if (row.Key >= 0 && row.Key < rows)
                {
                    distances[row.Key] = row.Value;
                }
            }
        }

        block.parsedCells = cells;
        block.parsedRowDistances = distances;
        block.parsedFrom = block.block ?? EmptyText;
        block.parsedDistances = block.distanceToSpawnNextRow;
    }

    public int GetNumberRowInBlock() => matrixEnemy.Count / RoadTileLayout.LaneCount;

    /// <summary>The distance after a row; 0 before the first row (-2), the default for a row the block lacks.</summary>
    public float GetDistance(int row)
    {
        if (row == -2)
        {
            return 0f;
        }

        float distance = row >= 0 && row < distanceFromRowToRow.Length ? distanceFromRowToRow[row] : DISTANCE_ROW_TO_ROW_DEFAULT;
        return distance * multiDistance;
    }

    /// <summary>Missile enemies (9 and 10) never leave their lane; others follow the block's row rule.</summary>
    public bool CheckCanRamdomPosition(int row, int idEnemy) =>
        CheckCanChangeEnemy(idEnemy) && dataBlock != null && dataBlock.CanRandom(row);

    /// <summary>Missile enemies (9 and 10) are never replaced by a rival.</summary>
    public bool CheckCanChangeEnemy(int idEnemy) =>
        idEnemy != (int)IdEnemy.ENEMY_MISSION && idEnemy != (int)IdEnemy.ENEMY_MISSION_MOVE;

    /// <summary>Stretches the row distances by the factor; a product that comes back to within rounding of 1 is exactly 1, so freezes never leave a drift.</summary>
    public void ChangeMultiDistance(float factor)
    {
        multiDistance *= factor;
        if (MathF.Abs(multiDistance - 1f) < 1e-4f)
        {
            multiDistance = 1f;
        }
    }
}
