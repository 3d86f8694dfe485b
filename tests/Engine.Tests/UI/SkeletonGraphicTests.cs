/*
 * Places a two-bone skeleton on a canvas and checks, from the recorded draw calls, where it
 * appears at rest and after an animation. Skeleton units are scaled by PixelsPerUnit and measured
 * from the centre of the element's rectangle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.UI;

namespace Engine.Tests.UI;

public class SkeletonGraphicTests
{
    [Fact]
    public void ASkeletonOnACanvasIsDrawnInItsRectAtItsScaleAndNotInTheWorld()
    {
        using var host = new HeadlessHost();
        // With a camera present the world is rendered too, so a single recorded call proves the
        // skeleton is not drawn there as well.
        new GameObject("Camera").AddComponent<Camera>();
        var data = new SkeletonData("ui-test");
        data.AddBone("root");
        data.AddBone("body", "root", new Vector2(0f, 1f), attachment: new Attachment(Sprite.FromShape("body", ShapeKind.Rectangle, new Vector2(1f, 2f))));
        data.AddAnimation("lift", 1f).Translate("body", (0f, Vector2.Zero), (1f, new Vector2(0f, 1f)));
        RectTransform rect = UiKit.Box(UiKit.Canvas(), 100f, 100f, 200f, 200f, "Preview");
        SkeletonGraphic graphic = rect.GameObject.AddComponent<SkeletonGraphic>();
        graphic.PixelsPerUnit = 50f;
        graphic.Skeleton.Initialize(data);
        var backend = new RecordingBackend();

        RenderWorld.Render(backend);
        RecordingBackend.Call atRest = Assert.Single(backend.Calls);
        // The rect's centre is (200, 200) and the body sits one unit up, so y is 200 + 50. Its 1 x
        // 2 shape becomes 50 x 100.
        Assert.Equal(new Vector2(200f, 250f), atRest.Position);
        Assert.Equal(new Vector2(50f, 100f), atRest.Size);

        graphic.Skeleton.SetAnimation(0, "lift", false);
        // Runs just past the one-second animation, which then holds its last key: one more unit
        // up, 250 + 50 = 300.
        host.RunSeconds(1.1f);
        RenderWorld.Render(backend);
        Assert.Equal(new Vector2(200f, 300f), Assert.Single(backend.Calls).Position);
        Assert.False(graphic.RaycastTarget);
    }
}
