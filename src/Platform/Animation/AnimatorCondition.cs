/*
 * Evaluates a parameter value, held as a float whatever its declared type, against a mode and
 * threshold; AnimatorParameters.Hold supplies the type and value and stops at the first condition
 * that fails.
 */
namespace Vorna.Platform.Animation;

/// <summary>One test of a transition on a parameter of the controller.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold)
{
    /// <summary>
    /// Only equality looks at the type: for an Int both sides are cut to whole numbers, so
    /// threshold 2.7 equals value 2, yet Less still compares 2 with 2.7.
    /// </summary>
    internal bool Holds(AnimatorParameterType type, float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => type == AnimatorParameterType.Int ? (int)value == (int)Threshold : value == Threshold,
        AnimatorConditionMode.NotEqual => type == AnimatorParameterType.Int ? (int)value != (int)Threshold : value != Threshold,
        _ => false,
    };

    /// <summary>
    /// Pairs outside this table give false; Holds does not consult it.
    /// </summary>
    internal static bool Allowed(AnimatorParameterType type, AnimatorConditionMode mode) => type switch
    {
        AnimatorParameterType.Int => mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual
            or AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        AnimatorParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        AnimatorParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
        AnimatorParameterType.Trigger => mode is AnimatorConditionMode.If,
        _ => false,
    };
}
