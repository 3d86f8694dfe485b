using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>
/// Keeps the list of future local notifications that fuel regeneration and the leaderboard clock append to when
/// the game goes to the background. It sends none (a stand-in reported through <see cref="StandIn"/>): the list keeps
/// its entries.
/// </summary>
public sealed class PushNotificationManager : Component
{
    public static PushNotificationManager? instance;

    static PushNotificationManager() => ProcessState.Register(typeof(PushNotificationManager), static () => instance = null);

    public List<TimePushNotify> timePushNotifies { get; } = new();

    public void Init()
    {
        instance = this;
        timePushNotifies.Clear();
        StandIn.NotBuilt("PushNotificationManager sending");
    }

    public void AddNotification(TypeNotify type, DateTime when) => timePushNotifies.Add(new TimePushNotify(type, when));
}
