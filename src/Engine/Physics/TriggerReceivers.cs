using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The components of one object that take enters or exits, listed once and listed again only when the object gains
/// a component. Components only ever join an object at the end of its list and never come back once removed, so the
/// list is unchanged but for removals while its last component is the one it ended with when listed; removed
/// components are no longer alive and the caller skips those.
/// </summary>
internal sealed class TriggerReceivers
{
    private Receiver[] _receivers = [];
    private int _count;
    private bool _listed;
    private Component? _last;

    public int Count => _count;

    public ref readonly Receiver this[int index] => ref _receivers[index];

    /// <summary>Lists the receivers among <paramref name="components"/> again if it gained a component since the last time.</summary>
    public void Update(List<Component> components)
    {
        Component? last = components.Count > 0 ? components[^1] : null;
        if (_listed && last == _last)
        {
            return;
        }

        _listed = true;
        _last = last;
        Array.Clear(_receivers, 0, _count);
        _count = 0;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            var enter = c as ITriggerEnter2D;
            var exit = c as ITriggerExit2D;
            if (enter == null && exit == null)
            {
                continue;
            }

            if (_count == _receivers.Length)
            {
                Array.Resize(ref _receivers, Math.Max(2, _count * 2));
            }

            _receivers[_count++] = new Receiver(c, enter, exit);
        }
    }

    public readonly struct Receiver(Component component, ITriggerEnter2D? enter, ITriggerExit2D? exit)
    {
        public readonly Component Component = component;
        public readonly ITriggerEnter2D? Enter = enter;
        public readonly ITriggerExit2D? Exit = exit;
    }
}
