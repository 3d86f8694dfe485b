using Game.Data;
using Engine.Core;
using Engine.Storage;
using Game.Platform;

namespace Game.Store;

/// <summary>The rate prompt: remembers whether the player rated; showing the prompt is a stand-in reported through <see cref="StandIn"/>.</summary>
public sealed class RateController : Component
{
    public const string KeyRated = "isRated5Star";

    public bool isRated { get; private set; }

    public bool isShowing { get; private set; }

    public void Init()
    {
        isRated = StoredReads.Int(KeyRated, 0) == 1;
        isShowing = false;
    }

    public void Show()
    {
        if (isRated || isShowing)
        {
            return;
        }

        StandIn.NotBuilt("RateController.Show");
    }
}
