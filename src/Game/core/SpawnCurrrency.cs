using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The reward fly: small reward icons spring out of where a reward appeared and fly to the counter that receives it,
/// one every 0.05 s, all in real time so the effect runs at full speed while the game is slowed or paused. The icons
/// are UI images under this component's object, which lies in a canvas; they follow world positions through it.
/// Callers credit the reward themselves.
/// </summary>
public sealed class SpawnCurrrency : Component
{
    public const float SpawnEvery = 0.05f;
    public const float RestAtSource = 0.2f;
    public const float BurstSeconds = 0.2f;
    public const float FlySeconds = 0.5f;
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>Builds one icon: an image under this object.</summary>
    public Template imageCurrency = new("reward icon", BuildIcon);

    /// <summary>Range of the burst distance, in world units.</summary>
    public float minDistance = 0.8f;
    public float maxDistance = 1.6f;

    /// <summary>The burst angle, distance and point of the icon being made.</summary>
    public float angle;
    public float distance;
    public Vector3 targetPos;

    /// <summary>Starts the effect with <paramref name="amount"/> icons and returns at once.</summary>
    /// <param name="currency">The icon's sprite.</param>
    /// <param name="objFx">An effect copied onto each icon, or null.</param>
    /// <param name="startPos">Where the reward appeared (world).</param>
    /// <param name="endPos">The counter that receives it (world).</param>
    public void Spawn(Sprite? currency, Template? objFx, Vector3 startPos, Vector3 endPos, int amount)
    {
        if (amount > 0)
        {
            StartRoutine(SpawnIcons(currency, objFx, startPos, endPos, amount));
        }
    }

    private static GameObject BuildIcon()
    {
        var icon = new GameObject("reward icon");
        icon.SetActive(false);
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(56f, 56f);
        icon.AddComponent<Image>().RaycastTarget = false;
        return icon;
    }

    private IEnumerator SpawnIcons(Sprite? currency, Template? objFx, Vector3 startPos, Vector3 endPos, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            yield return CoroutineUtil.WaitForRealSeconds(SpawnEvery);
            GameObject icon = imageCurrency.Instantiate(Transform);
            icon.SetActive(true);
            if (icon.GetComponent<Image>() is { } image)
            {
                image.Sprite = currency;
            }

            icon.Transform.LocalPosition = Vector3.Zero;
            icon.Transform.LocalScale = Vector3.One;
            FlyingIcon flying = icon.AddComponent<FlyingIcon>();
            flying.Bind(GetComponentInParent<Canvas>(), GetComponent<RectTransform>());
            flying.SetWorld(startPos);
            objFx?.Instantiate(icon.Transform);

            distance = Rng.Range(minDistance, maxDistance);
            angle = Rng.Range(0, 360) * DegreesToRadians;
            targetPos = startPos + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);

            // From here on every tween made with default settings runs in real time; the HUD and the fade rely on it too.
            Engine.Tweens.Tweens.DefaultIgnoreTimeScale = true;
            Engine.Tweens.Tweens.Sequence()
                .Append(Engine.Tweens.Tweens.To(flying.GetWorld, flying.SetWorld, targetPos, BurstSeconds).SetEase(Ease.OutCubic))
                .Append(Engine.Tweens.Tweens.To(flying.GetWorld, flying.SetWorld, endPos, FlySeconds).SetEase(Ease.InCubic))
                .SetDelay(RestAtSource)
                .SetTarget(icon)
                .OnComplete(flying.Finish);
        }
    }

    /// <summary>Keeps an icon at a world position: UI is placed by its rect, so the point goes through the canvas.</summary>
    private sealed class FlyingIcon : Component
    {
        private Canvas? _canvas;
        private RectTransform? _parent;
        private RectTransform? _rect;
        private Vector3 _world;

        public void Bind(Canvas? canvas, RectTransform? parent)
        {
            _canvas = canvas;
            _parent = parent;
            _rect = GetComponent<RectTransform>();
            if (_rect != null)
            {
                _rect.AnchorMin = Vector2.Zero;
                _rect.AnchorMax = Vector2.Zero;
            }
        }

        public Vector3 GetWorld() => _world;

        public void SetWorld(Vector3 world)
        {
            _world = world;

            // The transform carries the world point too, so an effect under the icon drawn in the world follows it.
            Transform.Position = world;
            if (_rect == null)
            {
                return;
            }

            Vector2 point = _canvas.Exists() ? _canvas.WorldToCanvasPoint(world) : new Vector2(world.X, world.Y);
            RectF origin = _parent.Exists() ? _parent.GetScreenRect() : default;
            _rect.AnchoredPosition = point - new Vector2(origin.X, origin.Y);
        }

        public void Finish() => GameObject.Destroy(GameObject);
    }
}
