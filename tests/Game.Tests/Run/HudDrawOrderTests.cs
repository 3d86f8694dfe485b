using System.Numerics;
using Engine.Rendering;
using Game.Data;
using Game.Data.Art;

namespace Game.Tests.Run;

/// <summary>The HUD is drawn over the world: no bullet or other world picture of a run is drawn after its first HUD picture.</summary>
public sealed class HudDrawOrderTests : IDisposable
{
    private readonly OrderBackend _drawn = new();
    private readonly RunWorld _world;

    private readonly Font? _font = Font.Default;

    public HudDrawOrderTests()
    {
        // Texts draw only with a font; the recording backend never opens it.
        Font.Default = new Font("recorded", "unused.ttf");
        _world = new RunWorld(renderer: _drawn);
        ArtBook.RegisterAll();
    }

    public void Dispose()
    {
        _world.Dispose();
        Font.Default = _font;
    }

    [Fact]
    public void BulletsUnderTheScoreAreDrawnBeforeTheHudAndItsScore()
    {
        ScenePlayController run = _world.StartRun();
        run.uiScenePlayManager!.scoreGame!.OnDistanceChange(123f);

        // A car round and a gunship round where the score sits, at the top of the view.
        Camera view = run.cameraFollow!;
        Vector3 top = view.Transform.Position + new Vector3(0f, view.OrthographicSize - 0.4f, 0f);
        foreach (IdWeapon id in new[] { IdWeapon.BULLET_SHIP_BLUE, IdWeapon.BULLET_MACHINE_GUN_DFA })
        {
            Game.Tests.Shots.ShotWorld.Launch(run.poolManager!.SpawnBullet((int)id)!, new Vector2(top.X, top.Y), 0f, 0f, 1f, null);
        }

        _world.Host.RunFrames(1);

        var bullets = Enum.GetValues<IdWeapon>().Select(id => Sprites.Get(ArtNames.Bullet((int)id))).ToList();
        string score = run.uiScenePlayManager.GameObject.GetComponentInChildren<InfoPlayerViewer>(includeInactive: true)!.txtScore!.Content;
        int scoreAt = _drawn.Draws.FindIndex(d => d.Text == score);
        int lastBullet = _drawn.Draws.FindLastIndex(d => d.Texture != null && bullets.Any(b => b.Texture == d.Texture && b.Region == d.Region));
        int firstHud = _drawn.Draws.FindIndex(d => d.Screen);
        int lastWorld = _drawn.Draws.FindLastIndex(d => !d.Screen);

        Assert.True(lastBullet >= 0, "no bullet was drawn");
        Assert.True(scoreAt > lastBullet, "the score (draw " + scoreAt + ") comes before a bullet (draw " + lastBullet + ")");
        Assert.True(lastWorld < firstHud, "a world picture (draw " + lastWorld + ") is drawn after the HUD began (draw " + firstHud + ")");
    }

    /// <summary>Every draw of the last frame in order, each marked by whether it came after the world's cameras were done.</summary>
    private sealed class OrderBackend : IRenderBackend
    {
        public List<(Texture? Texture, RectF Region, string? Text, bool Screen)> Draws { get; } = new();

        public void BeginFrame(Color clear) => Draws.Clear();

        public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint) =>
            Draws.Add((texture, region, null, OnScreen));

        public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color) => Draws.Add((null, default, null, OnScreen));

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Draws.Add((null, default, null, OnScreen));

        public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color) => Draws.Add((null, default, text, OnScreen));

        public Vector2 MeasureText(Font font, string text, float size) => new(text.Length * size * 0.5f, size);

        public void BeginClip(RectF screenRect)
        {
        }

        public void EndClip()
        {
        }

        public void EndFrame()
        {
        }

        // The world is drawn camera by camera first; the screen layers (canvases) draw last, from inside a canvas.
        private static bool OnScreen => Environment.StackTrace.Contains("Canvas.", StringComparison.Ordinal);
    }
}
