using Engine.Core;
using Engine.Skeletal;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The second bonus level's dragon, which rides with the car. The car shows it 2 s after each fever-2 start: it
/// plays its appear animation at 0.7 speed and then floats; once the appear animation's own length has passed its
/// laser starts. At the fever's end it plays its disappear animation, stops the laser, and hides once that
/// animation's length has passed. The car steps the laser while it is in fever 2. It listens to the bonus-level
/// end from its first appearance in a run on, once.
/// </summary>
public sealed class DragonFever2Controller : Component
{
    public const float AppearTimeScale = 0.7f;

    public Lazer? lazerDragon;
    public string appearAnimationName = DragonSkeleton.Appear;
    public string floatAnimationName = DragonSkeleton.Float;
    public string disappearAnimationName = DragonSkeleton.Disappear;
    public SkeletonAnimation? skeletonAnimation;
    public ScenePlayController? scenePlayController;
    public float timeAppear;
    public float timeDisappear;

    /// <summary>The object that shows and hides; the component itself stays on the car.</summary>
    public GameObject? dragonObject;

    private bool _listening;
    private readonly Action _startLaser;
    private readonly Action _hide;

    public DragonFever2Controller()
    {
        _startLaser = StartLaser;
        _hide = Hide;
    }

    public void InitFirst(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        if (skeletonAnimation != null && !skeletonAnimation.IsInitialized)
        {
            skeletonAnimation.Initialize(DragonSkeleton.Get());
        }

        SkeletonData? data = skeletonAnimation?.Data;
        timeAppear = data?.FindAnimation(appearAnimationName)?.Duration ?? 0f;
        timeDisappear = data?.FindAnimation(disappearAnimationName)?.Duration ?? 0f;
    }

    /// <summary>The dragon shows up; a fever 2 that ended before its call brings none.</summary>
    public void Init()
    {
        if (scenePlayController?.shipController is { } car && !car.stateParameterShip.isFever2)
        {
            return;
        }

        lazerDragon?.InitFirst();
        dragonObject?.SetActive(true);
        SetUpAnimation();
        if (!_listening && scenePlayController?.evenGamePlayManager != null)
        {
            _listening = true;
            scenePlayController.evenGamePlayManager.OnEndBonusLevel += OnEndBonusLevel;
        }

        AudioAssistant.Shot(StringHelper.DRAGON_TRANSFORM);
    }

    public void SetUpAnimation()
    {
        if (skeletonAnimation != null && skeletonAnimation.IsInitialized)
        {
            skeletonAnimation.SetAnimation(0, appearAnimationName, false).TimeScale = AppearTimeScale;
            skeletonAnimation.AddAnimation(0, floatAnimationName, true, 0f);
        }

        Invoke(_startLaser, timeAppear);
    }

    /// <summary>The laser's step; the car calls it every frame of fever 2.</summary>
    public void UpdateFrame() => lazerDragon?.UpdateFrame();

    public void OnEndBonusLevel(IdBonusLevel idBonusLevel)
    {
        if (idBonusLevel != IdBonusLevel.FEVER2)
        {
            return;
        }

        CancelInvokes();
        if (skeletonAnimation != null && skeletonAnimation.IsInitialized)
        {
            skeletonAnimation.SetAnimation(0, disappearAnimationName, false);
        }

        lazerDragon?.EndFrame();
        Invoke(_hide, timeDisappear);
    }

    private void StartLaser() => lazerDragon?.Init();

    private void Hide() => dragonObject?.SetActive(false);
}
