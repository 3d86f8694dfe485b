using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Enemies.Kinds;

/// <summary>
/// The optional display parts of an enemy template: the HP bar's fill, the body and light sprites and the anchor of
/// attached effects. Every operation skips a part the template lacks.
/// </summary>
public class PublicInfoEnemy : Component
{
    public Transform? fillHP;
    public SpriteRenderer? spEnemy;
    public SpriteRenderer? spHeadLight;
    public SpriteRenderer? spTailLight;
    public Transform? tranPositionEffect;
    public float scaleFillHP = 1f;
    public Vector3 v3ScaleFillHP = Vector3.One;

    public virtual void InitFirst()
    {
        if (fillHP != null)
        {
            v3ScaleFillHP = fillHP.LocalScale;
            scaleFillHP = v3ScaleFillHP.X;
        }
    }

    public virtual void Init()
    {
        if (fillHP != null)
        {
            fillHP.LocalScale = v3ScaleFillHP;
        }
    }

    /// <summary>The fill never shrinks below zero width, however far HP went below 0.</summary>
    public virtual void SetHP(float hpMax, float hpCurrent)
    {
        if (fillHP == null)
        {
            return;
        }

        float ratio = hpMax > 0f ? MathF.Max(hpCurrent / hpMax, 0f) : 0f;
        fillHP.LocalScale = new Vector3(v3ScaleFillHP.X * ratio, v3ScaleFillHP.Y, v3ScaleFillHP.Z);
    }

    public virtual void SetSprite(Sprite sprite)
    {
        if (spEnemy != null)
        {
            spEnemy.Enabled = true;
            spEnemy.Sprite = sprite;
        }
    }

    public virtual void SetHeadLight(Sprite sprite)
    {
        if (spHeadLight != null)
        {
            spHeadLight.Enabled = true;
            spHeadLight.Sprite = sprite;
        }
    }

    public virtual void SetTailLight(Sprite sprite)
    {
        if (spTailLight != null)
        {
            spTailLight.Enabled = true;
            spTailLight.Sprite = sprite;
        }
    }

    public virtual void ActiveEnemySprite(bool isActive) => spEnemy?.GameObject.SetActive(isActive);

    public virtual float GetHeightVehicle() => spEnemy?.Sprite == null ? 0f : spEnemy.Sprite.Size.Y * spEnemy.Transform.LossyScale.Y;
}
