using Engine.Rendering;

namespace Game.Platform;

/// <summary>The local-notification package: schedule a notification on the device, and clear the ones already shown.</summary>
public interface ILocalNotifications
{
    void Send(LocalNotification notification);

    void ClearShown();
}

/// <summary>One notification to schedule, <see cref="Delay"/> from now.</summary>
public sealed record LocalNotification(
    int Id, TimeSpan Delay, string Title, string Message, Color Colour, bool Sound, bool Vibration, bool Lights, string BigIcon, string Channel);
