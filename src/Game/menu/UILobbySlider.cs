using System.Collections;
using Engine.Core;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// Rotates the lobby's offer banners: two seconds after the lobby opens it takes the avatar area's place and then
/// shows the next banner that applies every five seconds; with none applying the panel hides. It never shows during
/// the first-time tutorial.
/// </summary>
public sealed class UILobbySlider : Component
{
    public const float StartDelay = 2f;
    public const float SlideTime = 5f;

    public UILobbyElement[] listElement = [];
    public GameObject? objPanelelement;
    public GameObject? objAvatar;
    public int index;
    public bool isStartShow;

    public void StartSlider()
    {
        if (MainMenuTutorialManager.IsFirstTimeTutorial)
        {
            GameObject.SetActive(false);
            return;
        }

        foreach (UILobbyElement element in listElement)
        {
            _ = element.ThisObject;
        }

        StartRoutine(Rotate());
    }

    /// <summary>Shows the next banner that applies from the current position on, or hides the panel when none does.</summary>
    public void SkipCurrentSlide()
    {
        if (!isStartShow)
        {
            return;
        }

        int found = -1;
        for (int step = 0; step < listElement.Length; step++)
        {
            int at = (index + step) % listElement.Length;
            if (listElement[at].isActive)
            {
                found = at;
                break;
            }
        }

        if (found < 0)
        {
            objPanelelement?.SetActive(false);
            return;
        }

        objPanelelement?.SetActive(true);
        for (int i = 0; i < listElement.Length; i++)
        {
            listElement[i].ThisObject.SetActive(i == found);
        }

        index = (found + 1) % listElement.Length;
    }

    private IEnumerator Rotate()
    {
        yield return Yielders.Get(StartDelay);
        objAvatar?.SetActive(false);
        isStartShow = true;
        while (true)
        {
            SkipCurrentSlide();
            yield return Yielders.Get(SlideTime);
        }
    }
}
