using Engine.Core;

namespace Game.Core;

/// <summary>
/// A component singleton kept across scene loads: found in the loaded scenes or created on first access. The first
/// component of the type becomes the instance; a later copy (say, in a scene loaded again) destroys its object.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static T? _instance;

    static Singleton() => ProcessState.Register(typeof(Singleton<T>), static () => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance.Exists())
            {
                return _instance;
            }

            _instance = GameObject.FindObjectOfType<T>();
            if (_instance == null)
            {
                T created = new GameObject().AddComponent<T>();

                // Made inside a scene build, its creation hook waits for the build to end; it is the instance already.
                _instance ??= created;
            }

            return _instance;
        }
    }

    /// <summary>The subclass's own set-up, run once by the instance only.</summary>
    protected virtual void OnAwake()
    {
    }

    protected override void Awake()
    {
        if (!_instance.Exists() || ReferenceEquals(_instance, this))
        {
            _instance = (T)(Component)this;
            GameObject.DontDestroyOnLoad(GameObject);
            OnAwake();
        }
        else
        {
            GameObject.Destroy(GameObject);
        }
    }
}
