using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>Desktop stand-in for the social network: initialises at once and logs what it is told.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public void Init(Action onInitialized)
    {
        IsInitialized = true;
        Log.Info("social network (local): initialised");
        onInitialized();
    }

    public void ActivateApp()
    {
        Activations++;
        Log.Info("social network (local): app activated");
    }
}
