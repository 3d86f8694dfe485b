using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// Base of the widgets that show one profile value. Its owner calls <see cref="Init"/> once; from then on it
/// refreshes when that value is written and when its object is activated again, and it stops listening when it is
/// destroyed.
/// </summary>
public abstract class SimpleDataUIShow : Component
{
    public USER_DATA_SIMPLE typeShow;
    public bool isInit;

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

        UpdateData(typeShow);
        isInit = true;
    }

    /// <summary>The profile event's handler; nothing in the base.</summary>
    public virtual void UpdateData(USER_DATA_SIMPLE type)
    {
    }

    protected UserProfileController? Profile => dataController?.UserProfile;

    protected override void OnEnable()
    {
        if (isInit)
        {
            UpdateData(typeShow);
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
