using Engine.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// The subscription of a badge or widget to the profile's simple-value event: added once, removed when its owner is
/// destroyed, and silent for an owner that is already gone (one that was set up but never woke has no destroy call).
/// </summary>
internal sealed class ProfileListener
{
    private readonly Component _owner;
    private readonly Action<USER_DATA_SIMPLE> _onChanged;
    private readonly Action<USER_DATA_SIMPLE> _handler;
    private bool _listening;

    public ProfileListener(Component owner, Action<USER_DATA_SIMPLE> onChanged)
    {
        _owner = owner;
        _onChanged = onChanged;
        _handler = Handle;
    }

    public void Listen()
    {
        if (!_listening)
        {
            PlayerPrefManager.UpdateData += _handler;
            _listening = true;
        }
    }

    public void Stop()
    {
        if (_listening)
        {
            PlayerPrefManager.UpdateData -= _handler;
            _listening = false;
        }
    }

    private void Handle(USER_DATA_SIMPLE type)
    {
        if (!_owner.IsAlive)
        {
            Stop();
            return;
        }

        _onChanged(type);
    }
}
