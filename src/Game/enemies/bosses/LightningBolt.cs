using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Enemies.Bosses;

/// <summary>
/// The lightning between a Helios boss and one of its drones: a stretched bolt picture laid from its start point to its
/// end point every frame, flickering and flipping so it crackles. It draws nothing until both ends are set.
/// </summary>
public sealed class LightningBolt : Component
{
    public const float FlickerRate = 14f;

    public Transform? StartObject;
    public Transform? EndObject;
    public SpriteRenderer? look;

    private float _clock;

    public void Connect(Transform? start, Transform? end)
    {
        StartObject = start;
        EndObject = end;
        Lay();
    }

    protected override void LateUpdate() => Lay();

    private void Lay()
    {
        if (look == null || StartObject == null || EndObject == null || look.Sprite == null)
        {
            return;
        }

        _clock += Time.DeltaTime;
        Vector3 a = StartObject.Position;
        Vector3 b = EndObject.Position;
        Vector3 d = b - a;
        float length = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y));
        float natural = Math.Max(0.01f, look.Sprite.Size.Y);
        Transform.Position = (a + b) * 0.5f;

        // The picture runs along its up axis; 90 degrees less than the direction's angle lays it along the line.
        Transform.Rotation = (MathF.Atan2(d.Y, d.X) * 57.29578f) - 90f;
        int beat = (int)(_clock * FlickerRate);
        float width = 0.7f + (0.3f * (beat % 3) / 2f);
        Transform.LocalScale = new Vector3(width, length / natural, 1f);
        look.FlipX = (beat & 1) == 1;
        Color c = look.Color;
        look.Color = new Color(c.R, c.G, c.B, 0.65f + (0.35f * ((beat + 1) % 2)));
    }
}
