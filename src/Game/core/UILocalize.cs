using Engine.Tweens;

namespace Game.Core;

/// <summary>
/// Shows the text of <see cref="key"/> on the text of its object, when it first starts, each time it is activated
/// again and whenever the language changes. With no key, the text the widget already shows is taken as the key.
/// </summary>
public class UILocalize : LocalizeBehaviour
{
    public string key = string.Empty;

    private bool mStarted;

    /// <summary>Puts a text on the widget; an empty text changes nothing.</summary>
    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                return;
            }

            ITextTarget? text = TextTarget();
            if (text != null)
            {
                text.Text = value;
            }
        }
    }

    public override void OnLocalize()
    {
        if (string.IsNullOrEmpty(key))
        {
            ITextTarget? text = TextTarget();
            if (text != null)
            {
                key = text.Text;
            }
        }

        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        value = Localization.Get(key);
    }

    /// <summary>The UI text of its object, else a world text.</summary>
    private ITextTarget? TextTarget() => (ITextTarget?)GetComponent<Engine.UI.Text>() ?? GetComponent<Engine.Rendering.TextRenderer>();

    protected override void OnEnable()
    {
        if (mStarted)
        {
            OnLocalize();
        }
    }

    protected override void Start()
    {
        mStarted = true;
        OnLocalize();
    }
}
