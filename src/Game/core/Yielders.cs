using Engine.Core;
using Engine.Routines;

namespace Game.Core;

/// <summary>One shared game-time wait per length, so timed routines do not make a new wait object per wait.</summary>
public static class Yielders
{
    private static readonly Dictionary<float, WaitForSeconds> Waits = new(50);

    static Yielders() => ProcessState.Register(typeof(Yielders), static () => Waits.Clear());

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
