using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>Every click of the button on its object plays the button sound.</summary>
public sealed class ButtonSound : Component
{
    private readonly Action _play = static () => AudioAssistant.Shot(StringHelper.SOUND_BUTTON);

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(_play);
}
