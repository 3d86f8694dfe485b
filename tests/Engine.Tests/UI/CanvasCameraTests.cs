/*
 * Checks which camera a screen canvas uses once the scene that made it has been replaced. Two
 * registered scenes each build their own main camera, and the first also builds two canvases that
 * outlive it. Only one of them has FollowSceneCamera set, so after the second load the test can
 * compare a canvas that is rebound with one that is not.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasCameraTests
{
    [Fact]
    public void AKeptCanvasFollowsEachLoadedScenesMainCameraAndKeepsDrawing()
    {
        using var host = new HeadlessHost();
        var cameras = new Dictionary<string, Camera>();
        Canvas? kept = null;
        Canvas? pinned = null;
        SceneManager.Register("First", scene =>
        {
            cameras["First"] = AddCamera("First", new Vector3(0f, 0f, -10f));
            kept = UiKit.Canvas(0, "Hud");
            kept.FollowSceneCamera = true;
            GameObject.DontDestroyOnLoad(kept.GameObject);
            pinned = UiKit.Canvas(0, "Pinned");
            GameObject.DontDestroyOnLoad(pinned.GameObject);
        });
        SceneManager.Register("Second", scene =>
        {
            // Created ahead of the tagged camera, so taking the first camera found instead of the
            // one with the main camera tag would fail the test.
            new GameObject("Side camera").AddComponent<Camera>();
            cameras["Second"] = AddCamera("Second", new Vector3(100f, 0f, -10f));
        });

        host.Start("First");
        Assert.Same(cameras["First"], kept!.WorldCamera);
        pinned!.WorldCamera = cameras["First"];

        SceneManager.LoadScene("Second");
        host.RunFrames(1);

        Assert.Same(cameras["Second"], kept.WorldCamera);
        // The second camera sits at x = 100, so a point straight ahead of it lands at the centre
        // of the screen.
        Assert.Equal(new Vector2(Screen.Width / 2f, Screen.Height / 2f), kept.WorldToCanvasPoint(new Vector3(100f, 0f, 0f)));

        // A canvas not bound keeps its gone camera, and converts through the main camera meanwhile.
        Assert.False(pinned.WorldCamera.Exists());
        Assert.Same(cameras["Second"], pinned.ConversionCamera);

        var backend = new RecordingBackend();
        kept.GameObject.AddComponent<Image>();
        RenderWorld.Render(backend);
        Assert.Single(backend.Calls);
    }

    private static Camera AddCamera(string name, Vector3 position)
    {
        var go = new GameObject(name + " camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }
}
