using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// The pairs of colliders touching since an earlier step, each stamped with the last step that found it touching.
/// Kept in a dense array (removal swaps the last one in) with a map from pair key to slot; both keep their
/// capacity, so steady play allocates nothing.
/// </summary>
internal sealed class ContactTable
{
    private readonly Dictionary<ulong, int> _slots = new(1024);
    private Contact[] _contacts = new Contact[1024];
    private int _count;

    public int Count => _count;

    /// <summary>The key of a pair: both contact ids, the lower one in the high half, so (a, b) and (b, a) share it.</summary>
    public static ulong KeyOf(int idA, int idB)
    {
        uint x = (uint)idA;
        uint y = (uint)idB;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }

    /// <summary>
    /// Marks the pair, given with the contact ids of its sides, as touching in this step; true if it was not touching
    /// before (a new contact). A new contact lists the side with the lower id first.
    /// </summary>
    public bool Touch(Collider2D a, int idA, Collider2D b, int idB, int stamp)
    {
        ulong key = KeyOf(idA, idB);
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_slots, key, out bool exists);
        if (exists)
        {
            _contacts[slot].Stamp = stamp;
            return false;
        }

        if (_count == _contacts.Length)
        {
            Array.Resize(ref _contacts, _count * 2);
        }

        bool aFirst = (uint)idA < (uint)idB;
        slot = _count;
        _contacts[_count] = new Contact(aFirst ? a : b, aFirst ? b : a, key, stamp);
        _count++;
        return true;
    }

    /// <summary>Removes the pairs not touched in this step and hands them to <paramref name="ended"/>, in table order.</summary>
    public void RemoveUntouched(int stamp, PairEventList ended)
    {
        int i = 0;
        while (i < _count)
        {
            ref Contact c = ref _contacts[i];
            if (c.Stamp == stamp)
            {
                i++;
                continue;
            }

            ended.Add(c.A, c.B, c.Key);
            RemoveAt(i);
        }
    }

    public void Remove(ulong key)
    {
        if (_slots.TryGetValue(key, out int slot))
        {
            RemoveAt(slot);
        }
    }

    public void Clear()
    {
        Array.Clear(_contacts, 0, _count);
        _count = 0;
        _slots.Clear();
    }

    private void RemoveAt(int slot)
    {
        _slots.Remove(_contacts[slot].Key);
        int last = _count - 1;
        if (slot != last)
        {
            _contacts[slot] = _contacts[last];
            _slots[_contacts[slot].Key] = slot;
        }

        _contacts[last] = default;
        _count = last;
    }

    private struct Contact(Collider2D a, Collider2D b, ulong key, int stamp)
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;
        public readonly ulong Key = key;
        public int Stamp = stamp;
    }
}
