namespace Game.Platform;

/// <summary>The vendor services the game reaches, each a local stand-in on the desktop; tests replace them.</summary>
public static class Services
{
    public static ISocialNetwork Social { get; set; } = new LocalSocialNetwork();

    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    /// <summary>Keeps nothing until the executable points it at a file beside the saves.</summary>
    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static IStore Store { get; set; } = new LocalStore();

    public static IRewardedVideo RewardedVideo { get; set; } = new LocalRewardedVideo();

    public static IRemoteConfig RemoteConfig { get; set; } = new LocalRemoteConfig();

    public static ILocalNotifications Notifications { get; set; } = new LocalNotifications();

    /// <summary>The desktop's own services, which the executable chooses at start-up and tests return to.</summary>
    public static void UseLocal()
    {
        Social = new LocalSocialNetwork();
        Attribution = new LocalAttribution();
        Store = new LocalStore();
        RewardedVideo = new LocalRewardedVideo();
        RemoteConfig = new LocalRemoteConfig();
        Notifications = new LocalNotifications();
    }
}
