using Game.Data;
using Engine.Controls;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// Base of a scene's root component: keeps the stack of open pop-ups and answers the back key. With no pop-up open
/// the scene's own back step runs; otherwise the top pop-up closes, unless it forbids the back key while it is up. The
/// stack is shared by every scene and emptied when the scene's root goes away.
/// </summary>
public class BaseScene : Component
{
    /// <summary>The prefix of the remembered-previous-scene keys.</summary>
    public const string keyScene = "PrevOf";

    // Open pop-ups, the last opened at the end.
    private static readonly List<BackObj> _backObjs = new(8);

    static BaseScene() => ProcessState.Register(typeof(BaseScene), static () => _backObjs.Clear());

    public static int OpenPopUpCount => _backObjs.Count;

    /// <summary>The pop-up the back key would close, or null.</summary>
    public static BackObj? TopPopUp => _backObjs.Count > 0 ? _backObjs[^1] : null;

    public static void AddNewBackObj(BackObj obj) => _backObjs.Add(obj);

    /// <summary>Takes the top entry off the stack, whichever pop-up it is; nothing when the stack is empty.</summary>
    public static void Remove()
    {
        if (_backObjs.Count > 0)
        {
            _backObjs.RemoveAt(_backObjs.Count - 1);
        }
    }

    /// <summary>
    /// Takes a closing pop-up off the stack. Pop-ups mostly close in reverse order, and then this is the top entry;
    /// one closed out of order leaves from where it is, so the pop-ups above it stay on the stack. A pop-up that is
    /// not on the stack (left open in an earlier scene) changes nothing.
    /// </summary>
    public static void Remove(BackObj obj)
    {
        int index = _backObjs.LastIndexOf(obj);
        if (index >= 0)
        {
            _backObjs.RemoveAt(index);
        }
    }

    /// <summary>The back-key rule: the scene's back step with no pop-up open, else the top pop-up closes if it allows it.</summary>
    public void ProcessBackBtn()
    {
        if (_backObjs.Count == 0)
        {
            OnBaseBack();
            return;
        }

        BackObj top = _backObjs[^1];
        if (top.allowBack)
        {
            top.DoOff();
        }
    }

    /// <summary>Stores the active scene's name as the scene <paramref name="sceneName"/> was entered from.</summary>
    public void LoadSceneSavePrev(string sceneName) => Prefs.SetString(keyScene + sceneName, SceneManager.ActiveScene.Name);

    /// <summary>The scene the active scene was entered from, or empty text.</summary>
    public string PrevScene() => StoredReads.String(keyScene + SceneManager.ActiveScene.Name, string.Empty);

    /// <summary>Quits when there is no scene to go back to; otherwise nothing.</summary>
    public void LoadPrevScene()
    {
        if (PrevScene().Length == 0)
        {
            Application.Quit();
        }
    }

    public void LoadScene(string sceneName)
    {
    }

    protected override void Update()
    {
        if (Input.BackKeyReleased)
        {
            ProcessBackBtn();
        }
    }

    /// <summary>The scene's back step when no pop-up is open; nothing in the base.</summary>
    protected virtual void OnBaseBack()
    {
    }

    protected override void OnDisable() => _backObjs.Clear();
}
