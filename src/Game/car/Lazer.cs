using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The dragon's laser: a beam that grows 0.5 units a frame up to 12 units above its start, follows the dragon's x,
/// scrolls its texture, and burns the first enemy it meets for <see cref="m_Damage"/> once per <see cref="m_FireRate"/>
/// seconds of contact (the timer grows only in frames with a hit and carries over from one enemy to the next). The
/// ray is as long as the beam's grown length, so whatever the beam visibly passes through is hit; a hit shortens the
/// drawn beam to the hit point from the next frame on. Its loop sound repeats once per length of its clip.
/// </summary>
public sealed class Lazer : Component
{
    public const string CACHE_NAME_MAIN_TEXTURE_LAZER = "_MainTex";
    public const float MAX_DISTANCE_LAZER = 12f;
    public const float GrowthPerFrame = 0.5f;

    public float m_Speed = 2f;
    public float m_Damage = 25f;
    public float m_FireRate = 0.2f;
    public float textureOffset;
    public TexturedLineRenderer? lineRen;
    public Vector3 v3_PositionStart;
    public Vector3 v3_PositionEnd;
    public Vector2 v2_TextureOffset;
    public Vector3 direction;
    public float f_PositionEndY;
    public float f_PositionStartY;
    public Routine? startLazer;
    public AbsEnemyController? hitEnemy;
    public RaycastHit2D hit;
    public float timePlaySoundLazerLoop;
    public bool isInit;
    public float f_TempTimeLoopSound;
    public float f_TempTimeCountDown;

    private bool _hasHit;

    public void InitFirst()
    {
        f_PositionEndY = f_PositionStartY = Transform.Position.Y;
        v3_PositionStart = v3_PositionEnd = new Vector3(Transform.Position.X, f_PositionStartY, 0f);
        lineRen?.SetPosition(0, v3_PositionStart);
        lineRen?.SetPosition(1, v3_PositionEnd);
        AudioClip? loop = Audio.Clip(StringHelper.DRAGON_LASER_LOOP);
        timePlaySoundLazerLoop = loop?.Length ?? 1f;
        _hasHit = false;
        GameObject.SetActive(true);
    }

    public void Init()
    {
        startLazer = StartRoutine(Grow());
        AudioAssistant.Shot(StringHelper.DRAGON_LASER_START);
        isInit = true;
    }

    public void UpdateFrame()
    {
        if (!isInit)
        {
            return;
        }

        textureOffset -= Time.DeltaTime * m_Speed;
        if (textureOffset < 0f)
        {
            textureOffset += 10f;
        }

        v2_TextureOffset = new Vector2(textureOffset, 0f);
        if (lineRen != null)
        {
            lineRen.Offset = textureOffset;
        }

        float x = Transform.Position.X;
        v3_PositionStart = new Vector3(x, f_PositionStartY, 0f);
        v3_PositionEnd = new Vector3(x, f_PositionEndY, 0f);
        lineRen?.SetPosition(0, v3_PositionStart);
        lineRen?.SetPosition(1, _hasHit ? new Vector3(hit.Point.X, hit.Point.Y, 0f) : v3_PositionEnd);

        direction = v3_PositionEnd - v3_PositionStart;
        float length = direction.Length();
        _hasHit = EnemyRay.Cast(new Vector2(x, f_PositionStartY), new Vector2(direction.X, direction.Y), length, out hit, out AbsEnemyController? enemy);
        if (_hasHit)
        {
            hitEnemy = enemy;
            EnemyHPMinus(enemy);
        }

        f_TempTimeLoopSound += Time.DeltaTime;
        if (f_TempTimeLoopSound > timePlaySoundLazerLoop)
        {
            AudioAssistant.Shot(StringHelper.DRAGON_LASER_LOOP);
            f_TempTimeLoopSound = 0f;
        }
    }

    public void EnemyHPMinus(AbsEnemyController? enemy)
    {
        f_TempTimeCountDown += Time.DeltaTime;
        if (f_TempTimeCountDown > m_FireRate)
        {
            f_TempTimeCountDown = 0f;
            enemy?.HP(m_Damage, true);
        }
    }

    public void EndFrame()
    {
        AudioAssistant.Shot(StringHelper.DRAGON_LASER_END);
        GameObject.SetActive(false);
        isInit = false;
    }

    private IEnumerator Grow()
    {
        while (f_PositionEndY < Transform.Position.Y + MAX_DISTANCE_LAZER)
        {
            f_PositionEndY += GrowthPerFrame;
            yield return null;
        }
    }
}
