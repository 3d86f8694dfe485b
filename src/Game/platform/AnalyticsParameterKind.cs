namespace Game.Platform;

/// <summary>The three kinds of analytics parameter values.</summary>
public enum AnalyticsParameterKind
{
    Text = 0,
    Integer = 1,
    Real = 2,
}
