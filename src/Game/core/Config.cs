namespace Game.Core;

/// <summary>
/// The application's identity towards the vendor services. The game talks to local stand-ins of those services,
/// so these are our own placeholder identities in the expected shapes.
/// </summary>
public static class Config
{
    /// <summary>Developer key of the attribution service: 22 letters and digits.</summary>
    public static readonly string Attribution_Dev_Key = "LanefireLocalAttrib001";

    /// <summary>The application's package id, also the attribution service's application id.</summary>
    public static readonly string package_name = "com.dravix.vevidivaz.dodivoziruva";

    /// <summary>Application key of the ads-mediation service: 8 hexadecimal digits.</summary>
    public static readonly string MEDIATION_APP_ID = "1f4e2a9c";
}
