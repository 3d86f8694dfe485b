using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>The desktop's notifications: the desktop has no notification area the game posts to, so nothing is scheduled.</summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public void Send(LocalNotification notification) => Log.Info("notifications (local): not available; '" + notification.Title + "' not scheduled");

    public void ClearShown()
    {
    }
}
