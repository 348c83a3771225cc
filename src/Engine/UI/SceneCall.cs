using System.Globalization;

namespace FourFronts.Engine.UI;

/// <summary>
/// One entry of a control's event list as a scene stores it: a target (a component, or a scene object for its own
/// operations such as <c>SetActive</c>), the name of a public operation and an optional argument of one integer,
/// float, string or boolean. With <see cref="PassesValue"/> the control's own value (a toggle's state) is the argument.
/// </summary>
public sealed class SceneCall
{
    public SceneCall(object target, string operation, object? argument = null, bool passesValue = false)
    {
        if (target is not (Component or SceneObject)) throw new ArgumentException("a scene call targets a component or a scene object", nameof(target));
        if (argument is not (null or int or float or string or bool)) throw new ArgumentException($"a scene call takes an int, float, string or bool argument, not {argument.GetType().Name}", nameof(argument));
        if (OperationTable.For(target.GetType()).WhyNot(operation, argument, passesValue) is { } why)
            throw new ArgumentException($"{Describe(target)} {why}", nameof(operation));
        Target = target;
        Operation = operation;
        Argument = argument;
        PassesValue = passesValue;
    }

    static string Describe(object target) =>
        target is Component c ? c.GetType().Name + " on '" + c.Owner?.Name + "'" : "'" + target + "'";

    public object Target { get; }
    public string Operation { get; }
    /// <summary>Null, or an int, float, string or bool.</summary>
    public object? Argument { get; }
    public bool PassesValue { get; }

    /// <summary>False once the target is destroyed (the call is then skipped).</summary>
    public bool TargetAlive => Target switch
    {
        Component c => c.Stage != ComponentStage.Destroyed && c.Owner is { IsDestroyed: false },
        SceneObject o => !o.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// Whether this entry calls that operation and, when <paramref name="argumentText"/> is given, with that argument
    /// as written in a script ("3", "0.5", "true", "Frozen"): compared as the kind of the stored argument.
    /// </summary>
    public bool Matches(string operation, string? argumentText = null)
    {
        if (!string.Equals(Operation, operation, StringComparison.Ordinal)) return false;
        if (argumentText == null) return true;
        var inv = CultureInfo.InvariantCulture;
        return Argument switch
        {
            int i => int.TryParse(argumentText, NumberStyles.Integer, inv, out var v) && v == i,
            float f => float.TryParse(argumentText, NumberStyles.Float, inv, out var v) && v == f,
            bool b => bool.TryParse(argumentText, out var v) && v == b,
            string s => s == argumentText,
            _ => false,
        };
    }

    internal void Invoke(object? value)
    {
        var argument = PassesValue ? value : Argument;
        OperationTable.For(Target.GetType()).Invoke(Target, Operation, argument);
    }

    public override string ToString() =>
        $"{Describe(Target)}.{Operation}({(PassesValue ? "value" : Convert.ToString(Argument, CultureInfo.InvariantCulture))})";
}
