using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Resources;

namespace Game.Data;

/// <summary>
/// One authored block of enemy rows: its kind, its text (five lane cells of enemy ids per row), the rows whose enemies
/// keep their lanes and the rows with their own distance to the next row.
/// </summary>
public sealed class DataBlock
{
    public int idBlock;
    public TypeBlock typeBlock;

    /// <summary>Path of the block's text under assets/config; <see cref="block"/> is read from it.</summary>
    public string blockFile = string.Empty;

    [JsonIgnore]
    public TextAsset? block;

    public List<int>? rowNotRandomPosition = new();

    // The block's cells and row distances as last read, and what they were read from (see DataBlockManager).
    internal List<int>? parsedCells;
    internal float[]? parsedRowDistances;
    internal TextAsset? parsedFrom;
    internal IntFloatDictionary? parsedDistances;
    public IntFloatDictionary? distanceToSpawnNextRow = new();

    /// <summary>Whether the enemies of a row may leave their authored lanes; with no row listed, none may.</summary>
    public bool CanRandom(int row)
    {
        if (rowNotRandomPosition == null || rowNotRandomPosition.Count == 0)
        {
            return false;
        }

        return !rowNotRandomPosition.Contains(row);
    }

    /// <summary>Reads the block's text from its file; a missing file leaves <see cref="block"/> empty for the check to report.</summary>
    public void LoadText()
    {
        if (blockFile.Length == 0)
        {
            block = null;
            return;
        }

        string relative = "config/" + blockFile;
        string? text = Assets.Exists(relative) ? Assets.ReadText(relative) : null;
        block = text == null ? null : new TextAsset(blockFile, text);
    }

    /// <summary>Reports what is missing and replaces a missing map or row list by an empty one.</summary>
    public void OnValidate() => OnValidateNullPointer();

    private void OnValidateNullPointer()
    {
        if (block == null)
        {
            LogMissing("DataBlock");
        }

        if (distanceToSpawnNextRow == null)
        {
            LogMissing("distanceToSpawnNextRow");
            distanceToSpawnNextRow = new IntFloatDictionary();
        }

        if (rowNotRandomPosition == null)
        {
            LogMissing("rowNotRandomPosition");
            rowNotRandomPosition = new List<int>();
        }
    }

    private void LogMissing(string what) => Log.Error(what + ": block " + typeBlock + " " + idBlock + "  = null");
}
