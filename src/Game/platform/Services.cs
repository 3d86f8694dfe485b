namespace Game.Platform;

/// <summary>The vendor services the game reaches, each a local stand-in on the desktop; tests replace them.</summary>
public static class Services
{
    public static ISocialNetwork Social { get; set; } = new LocalSocialNetwork();

    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    /// <summary>Keeps nothing until the executable points it at a file beside the saves.</summary>
    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();
}
