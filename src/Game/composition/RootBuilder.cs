/*
 * Assembles the object tree that holds the cross-scene services and returns its DataController.
 * Build makes the root and its canvases, takes the two configuration assets from GameBootConfig,
 * waiting there if a background read is still running, and creates the remaining children while
 * filling the DataController's fields. BuildLoading and BuildHeartSpawner each hang a small
 * subtree under the root and hand back the component the DataController keeps.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Store;

using Game.Core;

namespace Game.Composition;

/// <summary>
/// Builds the persistent root: its object with the profile component, one child per cross-scene controller, the
/// cross-scene canvas and the loading overlay, and the configuration and art assets read from assets/config.
/// The root component itself goes on last, so its set-up runs once everything it initialises is awake.
/// </summary>
public static class RootBuilder
{
    /// <summary>Sorting order of the cross-scene canvas (reward icons) and of the loading overlay, above every menu screen.</summary>
    public const int GlobalCanvasOrder = 50;
    /// <summary>
    /// Higher than GlobalCanvasOrder, so the overlay also covers the reward icons.
    /// </summary>
    public const int LoadingCanvasOrder = 100;

    /// <summary>
    /// Makes a new root on each call. GameBootConfig.Take hands out the assets read ahead only
    /// once, so a second call would load both again.
    /// </summary>
    public static DataController Build()
    {
        var root = new GameObject("DataController");
        root.AddComponent<UserProfileController>();

        Canvas canvasGlobal = Child(root, "CanvasGlobal").AddComponent<Canvas>();
        canvasGlobal.SortingOrder = GlobalCanvasOrder;
        SpawnCurrrency spawnCurrency = Child(canvasGlobal.GameObject, "SpawnCurrency").AddComponent<SpawnCurrrency>();
        spawnCurrency.GameObject.AddComponent<RectTransform>().Stretch();

        LoadingSceneController loading = BuildLoading(root);
        (DataInputController input, DataResource resource) = GameBootConfig.Take();

        // The initialiser runs to its end before AddComponent receives the instance, so the child
        // controllers exist and these fields are set when the root component is attached. Adding
        // it first and assigning afterwards would attach it with the fields still empty.
        DataController dataController = root.AddComponent(new DataController
        {
            dataInput = input,
            dataResource = resource,
            canvasGlobal = canvasGlobal,
            spawnCurrency = spawnCurrency,
            sceneLoader = loading,
            musicController = Child(root, "Music").AddComponent<MusicController>(),
            audioAssitant = Child(root, "Audio").AddComponent<AudioAssistant>(),
            inAppController = Child(root, "Store").AddComponent<InAppController>(),
            popUpManager = MessageBoxBuilder.Build(Child(root, "PopUp")),
            exchangecontroller = Child(root, "Exchange").AddComponent<ExchangeController>(),
            energyRegener = Child(root, "EnergyRegener").AddComponent<EnergyRegener>(),
            leaderboarderRegener = Child(root, "LeaderBoardRegener").AddComponent<LeaderBoardRegener>(),
            pushNotifiManager = Child(root, "Notifications").AddComponent<PushNotificationManager>(),
            fxHeartSpawner = BuildHeartSpawner(root),
            videoRewardController = Child(root, "VideoReward").AddComponent<VideoRewardController>(),
            rateController = Child(root, "Rate").AddComponent<RateController>(),
        });
        return dataController;
    }

    /// <summary>
    /// The object is parented before it is returned, so components the callers add to it already
    /// have their place in the tree.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static LoadingSceneController BuildLoading(GameObject root)
    {
        GameObject holder = Child(root, "Loading");
        Canvas canvas = holder.AddComponent<Canvas>();
        canvas.SortingOrder = LoadingCanvasOrder;
        LoadingSceneController loading = holder.AddComponent<LoadingSceneController>();
        loading.canvasLoading = canvas;

        GameObject image = Child(holder, "LoadingImage");
        image.AddComponent<RectTransform>().Stretch();
        image.AddComponent<Image>().Color = Color.FromHex("#0b0f17");

        GameObject label = Child(image, "LoadingText");
        RectTransform labelRect = label.AddComponent<RectTransform>();
        labelRect.SizeDelta = new System.Numerics.Vector2(400f, 60f);
        Text text = label.AddComponent<Text>();
        // nameof passes the member's name, not its value, so renaming that member changes the key
        // looked up here and the one given to UILocalize below.
        text.Content = Localization.Get(nameof(KeyLocalizationConfig.loading_lb_loading));
        text.FontSize = 36f;
        text.Alignment = TextAlignment.Center;
        label.AddComponent<UILocalize>().key = nameof(KeyLocalizationConfig.loading_lb_loading);

        // Only the image is switched off, which hides the label under it too; the holder stays
        // active with the loading controller, which reaches the image through imgBackGround.
        image.SetActive(false);
        loading.imgBackGround = image;
        return loading;
    }

    private static FXHeartSpawner BuildHeartSpawner(GameObject root)
    {
        GameObject holder = Child(root, "HeartFx");
        FXHeartSpawner spawner = holder.AddComponent<FXHeartSpawner>();
        GameObject fx = Child(holder, "Hearts");
        ParticleEffect hearts = fx.AddComponent<ParticleEffect>();
        hearts.BurstCount = 8;
        hearts.Lifetime = 0.8f;
        hearts.StartColor = Color.FromHex("#ff4d6d");
        // Same colour as the start with alpha 0, so the hearts fade out over their 0.8 seconds
        // without changing hue.
        hearts.EndColor = Color.FromHex("#ff4d6d").WithAlpha(0f);
        hearts.SortingLayerName = StringHelper.SORT_LAYER_TOP;
        spawner.fxHeart = hearts;
        return spawner;
    }
}
