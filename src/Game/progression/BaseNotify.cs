using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// Base of the menu badges that count what the player could do now (claim a job, buy an upgrade). Once set up it
/// recounts when one of <see cref="typeShows"/> is written and when its object becomes active again, and publishes the
/// count through <see cref="OnChangeStateNotify"/>; the owner shows it or hides the badge at 0.
/// </summary>
public class BaseNotify : Component
{
    public USER_DATA_SIMPLE[] typeShows = Array.Empty<USER_DATA_SIMPLE>();
    public DataController? dataController;
    public bool isInit;

    /// <summary>The count after each recount; the owner subscribes before calling <see cref="Init"/>.</summary>
    public Action<int>? OnChangeStateNotify;

    private readonly ProfileListener _listener;

    public BaseNotify() => _listener = new ProfileListener(this, OnProfileChanged);

    public virtual void Init(DataController dataController)
    {
        this.dataController = dataController;
        _listener.Listen();
        UpdateAllData();
        isInit = true;
    }

    /// <summary>Counts and publishes; a kind computes its count here and calls <see cref="Publish"/>.</summary>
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

    protected void Publish(int count) => OnChangeStateNotify?.Invoke(count);

    protected override void OnEnable()
    {
        if (isInit)
        {
            UpdateAllData();
        }
    }

    protected override void OnDestroy() => _listener.Stop();

    private void OnProfileChanged(USER_DATA_SIMPLE type) => UpdateData(type);
}
