using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// Base of the text and bar widgets bound to one profile value. Once set up it hears every simple-value write and
/// lets its kind decide whether that value concerns it; it refreshes when its object becomes active again and stops
/// listening when it is destroyed. A widget that was never set up stays as it was built.
/// </summary>
public class SimpleDataUIShow : Component
{
    public USER_DATA_SIMPLE typeShow;
    public DataController? dataController;
    public bool isInit;

    private readonly ProfileListener _listener;

    public SimpleDataUIShow() => _listener = new ProfileListener(this, OnProfileChanged);

    public virtual void Init(DataController dataController)
    {
        this.dataController = dataController;
        _listener.Listen();
        UpdateData(typeShow);
        isInit = true;
    }

    /// <summary>Refreshes from the profile when <paramref name="typeShow"/> is a value this widget shows.</summary>
    public virtual void UpdateData(USER_DATA_SIMPLE typeShow)
    {
    }

    /// <summary>The profile of the root the widget was set up with; none before set-up.</summary>
    protected UserProfileController? Profile => dataController?.UserProfile;

    /// <summary>Whether a write of <paramref name="type"/> concerns this widget: its value, a view to write to and a profile.</summary>
    protected bool Concerns(USER_DATA_SIMPLE type, object? view, out UserProfileController profile)
    {
        profile = Profile!;
        return type == typeShow && view != null && profile != null;
    }

    protected override void OnEnable()
    {
        if (isInit)
        {
            UpdateData(typeShow);
        }
    }

    protected override void OnDestroy() => _listener.Stop();

    private void OnProfileChanged(USER_DATA_SIMPLE type) => UpdateData(type);
}
