using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Car;

/// <summary>
/// The crackle along the dragon's beam: a lightning bolt from its own point along its up axis whose tip grows by
/// <see cref="speed"/> a frame up to the top of the view, its texture tiled by the length reached. A beam that
/// points sideways or down has no top of the view ahead of it: its tip then grows up to <see cref="MaxRange"/>.
/// A texture of no height keeps one copy.
/// </summary>
public sealed class Lightning : Component
{
    public const float PixelPerUnit = 100f;

    /// <summary>The longest tip when the view's top gives no limit.</summary>
    public const float MaxRange = 30f;

    public float speed = 0.5f;
    public TexturedLineRenderer? line;
    public LightningBolt? bolt;
    public Transform? tranPos1;
    public Transform? tranPos2;
    public Camera? cam;

    private float _cacheRange;
    private Vector2 _max;
    private float _currentTip;

    protected override void Start()
    {
        _currentTip = 0f;
        cam ??= Camera.Main;
    }

    protected override void OnEnable() => _currentTip = 0f;

    protected override void Update()
    {
        if (cam != null)
        {
            Vector3 top = cam.ViewportToWorldPoint(new Vector3(0.99f, 1f, cam.Orthographic ? 0f : MathF.Abs(cam.Transform.Position.Z)));
            _max = new Vector2(top.X, top.Y);
        }

        float range = Range();
        if (tranPos2 != null && tranPos1 != null)
        {
            Vector2 up = Transform.Up;
            tranPos2.Position = tranPos1.Position + new Vector3(up.X * range, up.Y * range, 0f);
        }

        if (line != null && tranPos1 != null && tranPos2 != null)
        {
            line.SetPosition(0, tranPos1.Position);
            line.SetPosition(1, tranPos2.Position);
        }

        _cacheRange = range;
        UpdateObjectTexture(range);
        _currentTip = _cacheRange + speed;
    }

    /// <summary>The tip so far, capped by the top of the view along the up axis when that axis climbs.</summary>
    public float Range()
    {
        float cos = Vector2.Dot(Vector2.UnitY, Transform.Up);
        float limit = cos > 1e-3f ? MathF.Max(0f, (_max.Y - Transform.Position.Y) / cos) : MaxRange;
        return MathF.Min(MathF.Min(limit, MaxRange), _currentTip);
    }

    /// <summary>The texture's copies along the bolt: its length in pixels over the texture's height.</summary>
    public void UpdateObjectTexture(float range)
    {
        if (line == null)
        {
            return;
        }

        int height = line.Texture?.Height ?? 0;
        line.TilesPerUnit = height > 0 ? PixelPerUnit / height : 0f;
    }
}
