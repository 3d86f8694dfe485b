using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Run.World;

/// <summary>
/// Keeps the four "ZoneWeapon" trigger boxes just outside the visible area, where bullets that leave the screen are
/// taken away; they follow every zoom frame.
/// </summary>
public sealed class ChangeSizeZoneBoxColliderWeapon : Component
{
    /// <summary>The gap between the view's edge and a box.</summary>
    public const float offsize = 0.2f;

    public Transform? tranZoneUp;
    public Transform? tranZoneDown;
    public Transform? tranZoneLeft;
    public Transform? tranZoneRight;

    /// <summary>The game camera; its object carries the <see cref="CameraController"/>.</summary>
    public Camera? cam;

    public float distanceFromBgToCam;
    public Vector3 cachePosisionSizeZone;

    protected override void Start()
    {
        CameraController? controller = cam?.GetComponent<CameraController>();
        if (controller != null)
        {
            controller.ChangeCameraSize += ChangeZoneWeapon;
        }

        distanceFromBgToCam = 12f;
        ChangeZoneWeapon();
    }

    public void ChangeZoneWeapon()
    {
        if (cam == null)
        {
            return;
        }

        Place(cam.Orthographic, cam.OrthographicSize, cam.FieldOfView, cam.Aspect);
    }

    /// <summary>Places the boxes for a view of this kind and aspect; both vertical boxes use the up box's height, both side boxes the right box's width.</summary>
    internal void Place(bool orthographic, float orthographicSize, float fieldOfView, float aspect)
    {
        float h = orthographic ? orthographicSize : distanceFromBgToCam * MathF.Tan(fieldOfView * 0.5f * (MathF.PI / 180f));
        float w = h * aspect;
        float upHeight = SizeOf(tranZoneUp).Y;
        float rightWidth = SizeOf(tranZoneRight).X;
        float y = h + (upHeight / 2f) + offsize;
        float x = w + (rightWidth / 2f) + offsize;
        Set(tranZoneUp, 0f, y);
        Set(tranZoneDown, 0f, -y);
        Set(tranZoneRight, x, 0f);
        Set(tranZoneLeft, -x, 0f);
    }

    private static Vector2 SizeOf(Transform? box)
    {
        BoxCollider2D? collider = box?.GameObject.GetComponent<BoxCollider2D>();
        return collider == null ? Vector2.Zero : collider.Size * new Vector2(MathF.Abs(box!.LossyScale.X), MathF.Abs(box.LossyScale.Y));
    }

    private void Set(Transform? box, float x, float y)
    {
        if (box == null)
        {
            return;
        }

        cachePosisionSizeZone = new Vector3(x, y, 0f);
        box.Position = cachePosisionSizeZone;
    }
}
