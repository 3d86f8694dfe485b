using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The short text a buff pick-up leaves where it was taken ("+1 bullet", "x2"): pooled, stepped in the run's object
/// list, it rises and fades for a second of game time and then switches itself off, back into its pool.
/// </summary>
public sealed class ItemNotice : AbsObjectController
{
    public const float LifeTime = 1f;
    public const float RiseSpeed = 1.2f;

    public TextRenderer? text;
    public Color colour = Color.White;

    private float _age;

    /// <summary>Takes the notice from the pools, lists it in the run and shows it at the point.</summary>
    public static void Show(ScenePlayController? scene, IdObjIngame id, Vector3 position)
    {
        GameObject? obj = scene?.poolManager?.SpawnGameObj((int)id);
        AbsObjectController? notice = obj?.GetComponent<AbsObjectController>();
        if (obj == null || notice == null)
        {
            return;
        }

        scene!.listObjectController.Add(notice);
        notice.Init(position);
        obj.SetActive(true);
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        _age = 0f;
        if (text != null)
        {
            text.Color = colour;
        }
    }

    public override void UpdateFrame()
    {
        float dt = Time.DeltaTime;
        _age += dt;
        Transform.Position += new Vector3(0f, RiseSpeed * dt, 0f);
        if (text != null)
        {
            text.Color = colour.WithAlpha(Math.Clamp(1f - (_age / LifeTime), 0f, 1f));
        }

        if (_age >= LifeTime)
        {
            GameObject.SetActive(false);
        }
    }
}
