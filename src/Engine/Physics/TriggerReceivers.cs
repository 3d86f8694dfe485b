using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Which of an object's components take enters or exits, remembered per collider as bit masks over the object's
/// component list and looked for again only when the list changed. Components only ever join an object at the end of
/// its list and never come back once removed, so a list with the same count and the same last component as when the
/// masks were made is the same list. A raise first copies the receivers out, so handlers that add or remove components
/// disturb neither the raise in progress nor the masks (the next raise sees the change and looks again).
/// </summary>
internal static class TriggerReceivers
{
    /// <summary>Objects with more components than the masks have bits are looked over at every raise.</summary>
    private const int MaskBits = 64;

    private static Receiver[] _copied = new Receiver[8];

    /// <summary>Copies out the receivers of enters (or exits) among the components of <paramref name="self"/>'s object; returns how many.</summary>
    public static int Collect(Collider2D self, bool enter)
    {
        List<Component> components = self.GameObject.Components;
        int count = components.Count;
        Component? last = count > 0 ? components[count - 1] : null;
        if (count > MaskBits)
        {
            return CollectAll(components, enter);
        }

        if (self.ReceiversListed != count || self.ReceiversLast != last)
        {
            Look(self, components);
        }

        ulong mask = enter ? self.EnterReceivers : self.ExitReceivers;
        int n = 0;
        for (; mask != 0; mask &= mask - 1)
        {
            Add(ref n, components[BitOperations.TrailingZeroCount(mask)]);
        }

        return n;
    }

    public static Component At(int index) => _copied[index].Component;

    /// <summary>Drops the copied references, so the raise keeps nothing alive.</summary>
    public static void Release(int count) => Array.Clear(_copied, 0, count);

    private static void Look(Collider2D self, List<Component> components)
    {
        ulong enters = 0;
        ulong exits = 0;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is ITriggerEnter2D)
            {
                enters |= 1ul << i;
            }

            if (c is ITriggerExit2D)
            {
                exits |= 1ul << i;
            }
        }

        self.EnterReceivers = enters;
        self.ExitReceivers = exits;
        self.ReceiversListed = components.Count;
        self.ReceiversLast = components.Count > 0 ? components[^1] : null;
    }

    private static int CollectAll(List<Component> components, bool enter)
    {
        int n = 0;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (enter ? c is ITriggerEnter2D : c is ITriggerExit2D)
            {
                Add(ref n, c);
            }
        }

        return n;
    }

    private static void Add(ref int n, Component c)
    {
        if (n == _copied.Length)
        {
            Array.Resize(ref _copied, n * 2);
        }

        _copied[n++] = new Receiver(c);
    }

    /// <summary>A struct, so copying out stores no object references into an array of a base type.</summary>
    private readonly struct Receiver(Component component)
    {
        public readonly Component Component = component;
    }
}
