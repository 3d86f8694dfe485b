using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Looks along +z from its object's position. Orthographic by default, with <see cref="OrthographicSize"/> as
/// half the visible height in world units; in perspective mode the size at a point depends on its depth
/// (z minus the camera's z), which the bonus levels use. The main camera is the first live one tagged "MainCamera",
/// else the first live camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> LiveCameras = new();
    private float _orthographicSize = 5f;

    public event Action<Camera>? SizeChanged;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (_orthographicSize != value)
            {
                _orthographicSize = value;
                SizeChanged?.Invoke(this);
            }
        }
    }

    public bool Orthographic { get; set; } = true;

    /// <summary>Vertical field of view in degrees, for perspective mode.</summary>
    public float FieldOfView { get; set; } = 60f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    public float Aspect => Screen.Aspect;

    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < LiveCameras.Count; i++)
            {
                if (LiveCameras[i].GameObject.Tag == MainCameraTag)
                {
                    return LiveCameras[i];
                }
            }

            return LiveCameras.Count > 0 ? LiveCameras[0] : null;
        }
    }

    internal static List<Camera> LiveList => LiveCameras;

    /// <summary>Screen pixels per world unit at a depth (distance along z from the camera).</summary>
    public float PixelsPerUnitAt(float depth)
    {
        if (Orthographic)
        {
            return Screen.Height / (2f * Math.Max(1e-4f, _orthographicSize));
        }

        float d = Math.Max(1e-3f, depth);
        float halfHeight = d * MathF.Tan(FieldOfView * (MathF.PI / 360f));
        return Screen.Height / (2f * halfHeight);
    }

    /// <summary>World point to screen pixels; z of the result is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 cam = Transform.Position;
        float depth = world.Z - cam.Z;
        float ppu = PixelsPerUnitAt(depth);
        return new Vector3((Screen.Width / 2f) + ((world.X - cam.X) * ppu), (Screen.Height / 2f) + ((world.Y - cam.Y) * ppu), depth);
    }

    /// <summary>Screen pixels to a world point; the z of <paramref name="screen"/> is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 cam = Transform.Position;
        float ppu = PixelsPerUnitAt(screen.Z);
        return new Vector3(cam.X + ((screen.X - (Screen.Width / 2f)) / ppu), cam.Y + ((screen.Y - (Screen.Height / 2f)) / ppu), cam.Z + screen.Z);
    }

    /// <summary>Viewport point (0..1 from the bottom left) to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            LiveCameras.Add(this);
        }
        else
        {
            LiveCameras.Remove(this);
        }
    }

    internal static void Reset() => LiveCameras.Clear();
}
