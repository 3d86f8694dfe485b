using Engine.Diagnostics;

namespace Game.Data;

/// <summary>Look-ups in the fixed id-to-index maps that answer -1 (logged) for an id a map lacks instead of throwing.</summary>
public static class IdTables
{
    public static int IndexOf(IReadOnlyDictionary<int, int> table, int id, string tableName)
    {
        if (table.TryGetValue(id, out int index))
        {
            return index;
        }

        Log.Warning(tableName + ": no entry for id " + id);
        return -1;
    }
}
