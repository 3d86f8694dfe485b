/*
 * Carries one event value tagged with its kind; each Of overload fills the slot its Kind names,
 * and LocalAnalytics reads the slot back by Kind.
 */
using System.Globalization;

namespace Game.Platform;

/// <summary>One named parameter of an analytics event: text, a 64-bit integer or a 64-bit real.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsParameterKind Kind, string Text, long Integer, double Real)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsParameterKind.Text, value, 0, 0d);

    /// <summary>
    /// An int argument binds here rather than to the double overload, so Of("n", 3) is an Integer.
    /// </summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsParameterKind.Integer, string.Empty, value, 0d);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsParameterKind.Real, string.Empty, 0, value);

    /// <summary>
    /// Invariant culture keeps the decimal point in every locale: 1.5 never prints as 1,5.
    /// </summary>
    public override string ToString() => Kind switch
    {
        AnalyticsParameterKind.Integer => Name + "=" + Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsParameterKind.Real => Name + "=" + Real.ToString("R", CultureInfo.InvariantCulture),
        _ => Name + "=\"" + Text + "\"",
    };
}
