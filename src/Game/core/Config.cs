using Game.Platform;

namespace Game.Core;

/// <summary>
/// The application's identity towards the vendor services. The values live in assets/config/VendorSettings.json
/// (the game talks to local implementations of those services, so the values are local names), never in the code or the save store.
/// </summary>
public static class Config
{
    /// <summary>Developer key of the attribution service.</summary>
    public static string Attribution_Dev_Key => VendorSettings.Current.AttributionDevKey;

    /// <summary>The application's package id, also the attribution service's application id.</summary>
    public static string package_name => VendorSettings.Current.PackageName;

    /// <summary>Application key of the ads-mediation service.</summary>
    public static string MEDIATION_APP_ID => VendorSettings.Current.MediationAppId;
}
