using Engine.Core;

namespace Game.Core;

/// <summary>
/// A component singleton of the current scene: found in the loaded scenes or created on an object named after the
/// type, and gone with its scene. A duplicate removes itself through <see cref="CheckInstance"/>.
/// </summary>
public abstract class SceneSingleton<T> : Component
    where T : Component, new()
{
    private static T? instance;

    static SceneSingleton() => ProcessState.Register(typeof(SceneSingleton<T>), static () => instance = null);

    public static T Instance
    {
        get
        {
            if (instance.Exists())
            {
                return instance;
            }

            instance = GameObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>True when this component is the instance; otherwise removes this component (not its object).</summary>
    public bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this))
        {
            return true;
        }

        GameObject.Destroy(this);
        return false;
    }
}
