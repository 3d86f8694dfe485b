namespace Game.Platform;

/// <summary>The social network the game reports its activation to.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    void Init(Action onInitialized);

    void ActivateApp();
}
