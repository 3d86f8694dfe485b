using Engine.Core;

namespace Game.Core;

/// <summary>
/// The persistent root of everything that outlives a scene. Only its instance exists so far; its set-up, the
/// cross-scene controllers and its helpers come with the start-up code.
/// </summary>
public class DataController : Component
{
    public static DataController? instance;
}
