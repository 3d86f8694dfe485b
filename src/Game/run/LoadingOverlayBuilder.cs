using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Run;

/// <summary>The loading overlay as the root carries it: a kept object with its canvas over everything and a full-screen image, hidden until a run is entered.</summary>
public static class LoadingOverlayBuilder
{
    public const int SortingOrder = 1000;

    /// <summary>Adds the overlay to <paramref name="owner"/> (the root, which is kept across scenes).</summary>
    public static LoadingSceneController AddTo(GameObject owner)
    {
        var canvasObject = new GameObject("Loading canvas");
        canvasObject.Transform.SetParent(owner.Transform, false);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;

        var image = new GameObject("Loading image");
        image.Transform.SetParent(canvasObject.Transform, false);
        RectTransform rect = image.AddComponent<RectTransform>();
        rect.Stretch();
        image.AddComponent<Image>().Color = Color.FromHex("#10141c");

        var title = new GameObject("Loading title");
        title.Transform.SetParent(image.Transform, false);
        title.AddComponent<RectTransform>().Stretch();
        Text text = title.AddComponent<Text>();
        text.Content = GameInfo.Title;
        text.FontSize = 48f;
        text.Alignment = TextAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Color = Color.FromHex("#ffcc33");
        image.SetActive(false);

        LoadingSceneController loading = owner.AddComponent<LoadingSceneController>();
        loading.canvasLoading = canvas;
        loading.imgBackGround = image;
        return loading;
    }
}
