using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// Base of the menu badges: a count of what the player could do now, published to the button that shows it.
/// Its owner subscribes to <see cref="OnChangeStateNotify"/> and calls <see cref="Init"/> once; from then on it
/// recounts when one of <see cref="typeShows"/> is written and when its object is activated again.
/// </summary>
public abstract class BaseNotify : Component
{
    public USER_DATA_SIMPLE[] typeShows = [];
    public bool isInit;
    public Action<int>? OnChangeStateNotify;

    protected DataController? dataController;

    private Action<USER_DATA_SIMPLE>? _onUpdate;

    public virtual void Init(DataController? controller)
    {
        dataController = controller;
        if (_onUpdate == null)
        {
            _onUpdate = UpdateData;
            PlayerPrefManager.UpdateData += _onUpdate;
        }

        UpdateAllData();
        isInit = true;
    }

    /// <summary>Recounts and publishes; nothing in the base.</summary>
    public virtual void UpdateAllData()
    {
    }

    public virtual void UpdateData(USER_DATA_SIMPLE typeShow)
    {
        if (Array.IndexOf(typeShows, typeShow) >= 0)
        {
            UpdateAllData();
        }
    }

    protected override void OnEnable()
    {
        if (isInit)
        {
            UpdateAllData();
        }
    }

    protected override void OnDestroy()
    {
        if (_onUpdate != null)
        {
            PlayerPrefManager.UpdateData -= _onUpdate;
            _onUpdate = null;
        }
    }
}
