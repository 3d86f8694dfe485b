using Engine.Core;

namespace Game.Menu;

/// <summary>One banner of the lobby's slider; <see cref="isActive"/> says whether its offer applies now.</summary>
public sealed class UILobbyElement : Component
{
    public bool isActive;
    public GameObject? thisObject;

    public GameObject ThisObject => thisObject ??= GameObject;
}
