using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades, locks or hides from touches a whole UI subtree. Nested groups combine: alphas multiply, and a subtree is
/// interactable or hit only while every enabled group above it (its own included) allows it.
/// A group that is not interactable still takes touches (they neither reach the world nor press its buttons); one that
/// does not block raycasts lets touches pass through to what is below, another canvas or the world.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group on <paramref name="obj"/> and its ancestors is interactable.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is CanvasGroup { Live: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }
}
