using Engine.Core;

namespace Game.Shots;

/// <summary>
/// Scene singleton of the shot engine: the first live component of the type in the loaded scenes, or one made on a new
/// object named after the type. Nothing keeps it across scene loads. A copy made while another is the instance
/// destroys its own object when it wakes.
/// </summary>
public abstract class KvbSingleton<T> : KvbBehaviour
    where T : KvbSingleton<T>, new()
{
    private static T? m_instance;

    static KvbSingleton() => ProcessState.Register(typeof(KvbSingleton<T>), static () => m_instance = null);

    public static T instance
    {
        get
        {
            if (!m_instance.Exists())
            {
                m_instance = GameObject.FindObjectOfType<T>();
                if (m_instance == null)
                {
                    // Made inside a scene build its Awake waits for the build's end; it is the instance already.
                    m_instance = new GameObject(typeof(T).Name).AddComponent<T>();
                }
            }

            return m_instance;
        }
    }

    /// <summary>The instance when one is alive, without making one: for steps that have nothing to do when there is none.</summary>
    public static T? existingInstance => m_instance.Exists() ? m_instance : null;

    protected override void Awake()
    {
        if (!ReferenceEquals(instance, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        OnSingletonAwake();
    }

    /// <summary>The set-up of the one instance; a destroyed copy never runs it.</summary>
    protected virtual void OnSingletonAwake()
    {
    }
}
