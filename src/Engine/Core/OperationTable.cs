using System.Collections;
using System.Reflection;

namespace FourFronts.Engine;

/// <summary>
/// A component type's public operations by name, as scenes and delayed calls refer to them: methods that take no
/// argument or one integer, float, string or boolean. Built once per type.
/// </summary>
public sealed class OperationTable
{
    static readonly Dictionary<Type, OperationTable> cache = new();
    readonly Dictionary<string, MethodInfo[]> byName;

    OperationTable(Type type)
    {
        byName = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
            .GroupBy(m => m.Name)
            .ToDictionary(g => g.Key, g => g.OrderBy(m => m.GetParameters().Length).ToArray());
    }

    public static OperationTable For(Type type)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(type, out var t)) cache[type] = t = new OperationTable(type);
            return t;
        }
    }

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>
    /// Why a call of the operation with that argument could not be made, or null when it can: checked when a scene
    /// binds a call, so that a misspelt name or a wrong argument fails the scene's build and not a later click.
    /// <paramref name="passesValue"/> stands for a control's own value (a boolean) given as the argument.
    /// </summary>
    public string? WhyNot(string name, object? argument, bool passesValue = false)
    {
        if (!byName.TryGetValue(name, out var methods)) return $"has no operation '{name}'";
        if (passesValue) argument = false;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            // An operation without a parameter takes any call: a stored argument is ignored, as on a click.
            if (ps.Length == 0) return null;
            if (argument != null && TryConvert(argument, ps[0].ParameterType, out _)) return null;
        }
        return argument == null
            ? $"has no operation '{name}' that takes no argument"
            : $"has no operation '{name}' that takes a {argument.GetType().Name}";
    }

    /// <summary>Calls the operation; with an argument, the overload whose parameter takes it (converting between number kinds).</summary>
    public object? Invoke(object target, string name, object? argument = null)
    {
        if (!byName.TryGetValue(name, out var methods))
            throw new MissingMethodException(target.GetType().Name, name);
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (argument == null && ps.Length == 0) return Call(m, target, null);
            if (argument != null && ps.Length == 1 && TryConvert(argument, ps[0].ParameterType, out var converted))
                return Call(m, target, [converted]);
        }
        // An argument given to an operation that takes none is ignored, as a scene's stored argument would be.
        foreach (var m in methods)
            if (m.GetParameters().Length == 0) return Call(m, target, null);
        throw new MissingMethodException($"{target.GetType().Name}.{name} takes no argument of type {argument?.GetType().Name}");
    }

    static object? Call(MethodInfo m, object target, object?[]? args)
    {
        try { return m.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    internal IEnumerator StartIterator(object target, string name, object? argument)
    {
        var result = Invoke(target, name, argument);
        return result as IEnumerator ?? throw new InvalidOperationException($"{target.GetType().Name}.{name} is not a routine");
    }

    static bool TryConvert(object value, Type to, out object? converted)
    {
        converted = null;
        if (to.IsInstanceOfType(value)) { converted = value; return true; }
        try
        {
            if (to == typeof(int) && value is IConvertible) { converted = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture); return true; }
            if (to == typeof(float) && value is IConvertible) { converted = Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture); return true; }
            if (to == typeof(bool) && value is IConvertible) { converted = Convert.ToBoolean(value, System.Globalization.CultureInfo.InvariantCulture); return true; }
            if (to == typeof(string)) { converted = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture); return true; }
        }
        catch (FormatException) { }
        catch (InvalidCastException) { }
        return false;
    }
}
