/*
 * Checks the order in which sprite renderers are drawn: by sorting layer, then by order within the
 * layer, then by when they became live. Each test builds a RenderingHost around a
 * RecordingRenderBackend, adds the camera and then the sprites, runs frames and reads the names in
 * Drawn. AddSprite needs the camera to exist already, because it registers each sprite's name
 * under its projected screen position.
 */
using System.Numerics;
using Engine.Controls;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RenderOrderTests
{
    [Fact]
    public void RenderersDrawByLayerThenOrderThenTheOrderTheyBecameLive()
    {
        var backend = new RecordingRenderBackend();
        using var host = new RenderingHost(backend);
        SortingLayers.Define("Background", "Enemy", "Player", "Default", "UI");
        AddCamera();

        // Each sprite sits at its own x so the recording backend can name what it drew.
        AddSprite(backend, "player", 1, "Player", 0);
        // Has the highest order of the sprites here yet must draw first, which shows that the
        // layer outranks the order.
        AddSprite(backend, "bg", 2, "Background", 5);
        AddSprite(backend, "enemy-high", 3, "Enemy", 2);
        AddSprite(backend, "enemy-low", 4, "Enemy", -1);
        // Shares layer and order with "enemy-high", so only the later creation decides that it
        // draws after it.
        AddSprite(backend, "enemy-high-later", 5, "Enemy", 2);
        // A layer name that was not defined must still be drawn, and here it comes after "player".
        AddSprite(backend, "unknown-layer", 6, "NoSuchLayer", 0);
        host.RunFrame();

        Assert.Equal(new[] { "bg", "enemy-low", "enemy-high", "enemy-high-later", "player", "unknown-layer" }, backend.Drawn);
    }

    [Fact]
    public void ReorderingAndHidingRenderersKeepsTheOrderStableWithoutAllocating()
    {
        var backend = new RecordingRenderBackend();
        using var host = new RenderingHost(backend);
        AddCamera();
        var sprites = new List<SpriteRenderer>();
        // Orders run from 0 to 6 over 200 sprites, so every order is shared by many sprites and
        // ties are common.
        for (int i = 0; i < 200; i++)
        {
            sprites.Add(AddSprite(backend, "s" + i, i + 1, SortingLayers.DefaultName, i % 7));
        }

        host.RunFrames(10);
        // 100 lies above every other order, so s3 must move from the middle to the very end of the
        // list.
        sprites[3].SortingOrder = 100;
        sprites[10].GameObject.SetActive(false);
        host.RunFrame();
        Assert.Equal("s3", backend.Drawn[^1]);
        Assert.DoesNotContain("s10", backend.Drawn);

        // Lets the changed order settle before measuring, so the cost of the reordering is not
        // counted against the steady frames.
        host.RunFrames(10);
        Assert.Equal(0, SteadyAllocation.Bytes(() => host.RunFrames(100)));
    }

    [Fact]
    public void ARendererThatComesBackDrawsLastInItsGroupAndRedefinedLayersRegroupEveryone()
    {
        var backend = new RecordingRenderBackend();
        using var host = new RenderingHost(backend);
        SortingLayers.Define("Back", "Front");
        AddCamera();
        SpriteRenderer a = AddSprite(backend, "a", 1, "Front", 0);
        AddSprite(backend, "b", 2, "Front", 0);
        AddSprite(backend, "c", 3, "Back", 0);
        host.RunFrame();
        Assert.Equal(new[] { "c", "a", "b" }, backend.Drawn);

        // A frame runs while "a" is hidden, so its return counts as becoming live anew and it
        // lands behind "b".
        a.GameObject.SetActive(false);
        host.RunFrame();
        a.GameObject.SetActive(true);
        host.RunFrame();
        Assert.Equal(new[] { "c", "b", "a" }, backend.Drawn);

        // Only the layer order is swapped and no renderer is touched; "b" still precedes "a"
        // within their layer.
        SortingLayers.Define("Front", "Back");
        host.RunFrame();
        Assert.Equal(new[] { "b", "a", "c" }, backend.Drawn);
    }

    private static void AddCamera()
    {
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
    }

    /// <summary>
    /// Steps of 0.01 units along x give each sprite its own screen position. The name is bound to
    /// that position once, so neither the sprite nor the camera may move afterwards.
    /// </summary>
    private static SpriteRenderer AddSprite(RecordingRenderBackend backend, string name, int x, string layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x * 0.01f, 0f, 0f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.FromShape(name, ShapeKind.Rectangle, Vector2.One);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        Vector3 screen = Camera.Main!.WorldToScreenPoint(go.Transform.Position);
        backend.Name(new Vector2(screen.X, screen.Y), name);
        return r;
    }

    /// <summary>
    /// Feeds the engine a manual clock and scripted input, so frames advance only when a test asks
    /// for them.
    /// </summary>
    private sealed class RenderingHost(IRenderBackend backend) : EngineHost(new ManualFrameClock(), new ScriptedInput(), backend)
    {
        public void RunFrames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                RunFrame();
            }
        }
    }
}
