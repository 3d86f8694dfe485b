using Engine.Core;

namespace Game.Core;

/// <summary>
/// Base of every screen and scene controller. Its owner calls <see cref="InitConstant"/> once; from then on every
/// reactivation refreshes it through <see cref="InitState"/>. Subclasses that override OnEnable call the base.
/// </summary>
public abstract class AbsController : Component
{
    public GameObject? thisObject;
    public bool isInit;

    /// <summary>The menu pop-up number of this screen, -1 unless it is a numbered pop-up.</summary>
    public int indexExtraUI = -1;

    /// <summary>Whether the menu underneath is hidden while this pop-up is open.</summary>
    public bool isHideUnderPanel = true;

    protected DataController? dataController;

    /// <summary>The one-time set-up; overrides do these three steps too, or call the base, before their own.</summary>
    public virtual void InitConstant()
    {
        dataController = DataController.instance;
        thisObject = GameObject;
        isInit = true;
    }

    /// <summary>Refresh from the profile.</summary>
    public virtual void InitState()
    {
    }

    /// <summary>The per-frame step, called by the screen's owner.</summary>
    public virtual void UpdateState()
    {
    }

    /// <summary>Called about once a second by the owner's tick.</summary>
    public virtual void UpdateEachSecond()
    {
    }

    public void SetActivePanel(bool isActive)
    {
        if (thisObject == null)
        {
            Engine.Diagnostics.Log.Warning(GetType().Name + ": shown or hidden before its set-up");
            return;
        }

        thisObject.SetActive(isActive);
    }

    protected override void OnEnable()
    {
        if (isInit)
        {
            InitState();
        }
    }
}
