namespace Game.Platform;

/// <summary>The vendor services the game reaches, each a local stand-in on the desktop; tests replace them.</summary>
public static class Services
{
    public static ISocialNetwork Social { get; set; } = new LocalSocialNetwork();

    public static IAttribution Attribution { get; set; } = new LocalAttribution();
}
