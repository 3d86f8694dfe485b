using System.Numerics;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// A quad of <see cref="Size"/> world units covered by a repeat-wrapped texture whose picture slides by
/// <see cref="Offset"/> (texture units: 1 is the whole texture; raising y moves the picture down, as a road does under
/// a car driving up). An overlay (road markings over the road) follows another renderer's offset through
/// <see cref="OffsetSource"/>, so both layers scroll as one. The texture is sampled repeat-wrapped wherever it is drawn.
/// </summary>
public sealed class ScrollingSpriteRenderer : Renderer
{
    private Vector2 _offset;
    private ScrollingSpriteRenderer? _offsetSource;

    public Texture? Texture { get; set; }

    /// <summary>Width and height of the quad in world units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the quad's position sits on it, as a fraction from the bottom-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>How many copies of the texture span the quad on each axis.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>The picture's slide in texture units, kept within [0, 1) on each axis so long runs keep their precision.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => _offset = new Vector2(Wrap(value.X), Wrap(value.Y));
    }

    /// <summary>Texture units per second added to <see cref="Offset"/> each frame (game time unless <see cref="UseRealTime"/>).</summary>
    public Vector2 ScrollSpeed { get; set; }

    public bool UseRealTime { get; set; }

    /// <summary>When set (and alive), this renderer draws with that renderer's offset instead of its own.</summary>
    public ScrollingSpriteRenderer? OffsetSource
    {
        get => _offsetSource;
        set
        {
            for (ScrollingSpriteRenderer? r = value; r != null; r = r._offsetSource)
            {
                if (r == this)
                {
                    throw new ArgumentException("a scrolling renderer cannot follow its own offset", nameof(value));
                }
            }

            _offsetSource = value;
        }
    }

    /// <summary>The offset this renderer draws with: its source's when it follows one, else its own.</summary>
    public Vector2 EffectiveOffset
    {
        get
        {
            ScrollingSpriteRenderer r = this;
            while (r._offsetSource != null && r._offsetSource.IsAlive)
            {
                r = r._offsetSource;
            }

            return r._offset;
        }
    }

    protected override void LateUpdate()
    {
        if (ScrollSpeed != Vector2.Zero)
        {
            Offset = _offset + (ScrollSpeed * (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
        }
    }

    internal override void Draw(IRenderBackend backend, Camera camera)
    {
        Texture? texture = Texture;
        if (texture == null || Color.A <= 0f)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(Transform.Position);
        if (screen.Z < 0f && !camera.Orthographic)
        {
            return;
        }

        float ppu = camera.PixelsPerUnitAt(screen.Z);
        Vector3 scale = Transform.LossyScale;
        Vector2 size = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        backend.DrawTextureRepeated(texture, EffectiveOffset, Tiling, new Vector2(screen.X, screen.Y), size, Pivot, Transform.Rotation, Color);
    }

    private static float Wrap(float v)
    {
        float w = v - MathF.Floor(v);

        // A tiny negative value can round up to exactly 1 after the subtraction.
        return w >= 1f ? 0f : w;
    }
}
