namespace Engine.Tweens;

/// <summary>Anything showing a string that a typed-text tween may reveal (a UI text plugs in through this).</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
