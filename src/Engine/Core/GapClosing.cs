namespace Engine.Core;

/// <summary>
/// The choice an array with gaps makes when it closes them: move the live items after the first gap down, or those
/// before the last gap up (sliding the block to the start afterwards), whichever moves fewer.
/// </summary>
internal static class GapClosing
{
    /// <summary>
    /// Finds the first and last gap of <paramref name="items"/> up to <paramref name="end"/> (the last is -1 when there
    /// is none) and tells whether moving up moves fewer; <paramref name="before"/> is how many that would move.
    /// </summary>
    public static bool UpMovesFewer<TEntry>(TEntry[] items, int end, out int first, out int last, out int before)
        where TEntry : struct, ISlotGap
    {
        first = 0;
        while (first < end && !items[first].IsEmpty)
        {
            first++;
        }

        last = end - 1;
        while (last >= 0 && !items[last].IsEmpty)
        {
            last--;
        }

        int after = 0;
        before = first;
        for (int i = first; i < end; i++)
        {
            if (!items[i].IsEmpty)
            {
                after++;
                before += i < last ? 1 : 0;
            }
        }

        return before < after;
    }

    /// <summary>Slots past <paramref name="past"/> start again from 0: every item is then told, from the array's start.</summary>
    public static bool Renumbers(ref int first, ref int slotBase, int past)
    {
        if (slotBase < past)
        {
            return false;
        }

        first = 0;
        slotBase = 0;
        return true;
    }

    /// <summary>
    /// Positions <paramref name="from"/> to the end hold the live items once they are moved up: slides them to the
    /// start, the base growing by as much, so no item's slot changes. Returns how far they slid.
    /// </summary>
    public static int SlideToStart<TEntry>(TEntry[] items, int from, ref int end, ref int slotBase)
    {
        int live = end - from;
        Array.Copy(items, from, items, 0, live);
        Array.Clear(items, live, end - live);
        slotBase += from;
        end = live;
        return from;
    }
}
