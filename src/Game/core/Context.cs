using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using Game.Platform;

namespace Game.Core;

/// <summary>The one-time application start-up, run by the start scene's loader.</summary>
public static class Context
{
    /// <summary>Name of the object that receives the attribution service's callbacks.</summary>
    public const string AttributionReceiverName = "StartSceneLoader";

    public static bool IsInit { get; private set; }

    static Context() => ProcessState.Register(typeof(Context), static () => IsInit = false);

    public static void Init()
    {
        if (IsInit)
        {
            return;
        }

        ISocialNetwork social = Services.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Init(social.ActivateApp);
        }

        Application.RunInBackground = true;
        Time.TargetFrameRate = 60;

        // A desktop screen has no sleep timeout the game could hold off.
        Log.Info("screen sleep: never (nothing to do on the desktop)");

        IAttribution attribution = Services.Attribution;
        attribution.SetDeveloperKey(Config.Attribution_Dev_Key);
        attribution.SetAppId(Config.package_name);
        attribution.Start(Config.Attribution_Dev_Key, AttributionReceiverName);

        IsInit = true;
    }
}
