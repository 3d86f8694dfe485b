using Engine.Core;
using Game.Core;

namespace Game.Run;

/// <summary>
/// The controller of a run. So far it holds only the list of live pooled effect objects, which the object base
/// leaves when it is deactivated; the build and frame order come with the run.
/// </summary>
public class ScenePlayController : Component
{
    /// <summary>The run controller of the current run; never cleared.</summary>
    public static ScenePlayController? instance;

    public readonly List<AbsObjectController> listObjectController = new(18);
}
