using Engine.Routines;

namespace Game.Core;

/// <summary>One shared game-time wait per length, so timed routines do not make a new wait object per wait.</summary>
public static class Yielders
{
    private static readonly Dictionary<float, WaitForSeconds> Waits = new(50);

    public static WaitForSeconds Get(float seconds)
    {
        if (!Waits.TryGetValue(seconds, out WaitForSeconds? wait))
        {
            wait = new WaitForSeconds(seconds);
            Waits[seconds] = wait;
        }

        return wait;
    }
}
