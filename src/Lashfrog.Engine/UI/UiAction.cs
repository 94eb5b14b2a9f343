/*
 * Turns a target object, a method name and an optional argument into a reflected call. Resolving
 * walks the target's components, lets Pick choose an overload on each type, and keeps the
 * component and method until the target, the name or the kind of call changes. Invoking resolves
 * first, then builds the argument list, calls the method and starts a returned IEnumerator on the
 * component. A control can also resolve without invoking, which lets it report a bad binding when
 * it is created; resolution problems come back as an error text.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>
/// A named entry point that a control calls: a public instance method of a component on <see cref="target"/>,
/// taking nothing or one int, float, string or bool. Content binds controls to game operations this way:
/// <c>{"target": {"ref": "GamePlay"}, "method": "LoadLevel_X", "argument": 3}</c>. A method that returns a
/// sequence (IEnumerator) is started on its component.
/// </summary>
public sealed class UiAction : IDeepCopyable
{
    private static readonly Type[] ArgumentTypes = [typeof(int), typeof(float), typeof(string), typeof(bool)];

    public GameObject? target;

    public string method = "";

    /// <summary>The argument passed to a one-parameter method; a toggle passes its value instead.</summary>
    public object? argument;

    /// <summary>
    /// The first three fields are the key of the cached lookup: target, name and whether a bool is
    /// passed must all match before _component and _method are reused. The argument is not part of
    /// the key, and its conversion runs again on each resolve.
    /// </summary>
    private GameObject? _resolvedFor;
    private string? _resolvedMethod;
    private bool _resolvedWithBool;
    private Component? _component;
    private MethodInfo? _method;

    /// <summary>A clone's control gets its own binding, so setting one clone's argument leaves the others alone.</summary>
    public object DeepCopy() => new UiAction { target = target, method = method, argument = argument };

    /// <summary>True when nothing is bound.</summary>
    public bool IsEmpty => string.IsNullOrEmpty(method);

    public override string ToString() => IsEmpty ? "(nothing)" : $"{target?.Path ?? "(no target)"}.{method}";

    /// <summary>Checks that the binding resolves, or explains why not.</summary>
    public bool TryResolve(bool withBoolValue, out string error) => TryResolve(withBoolValue, out _, out error);

    /// <summary>
    /// An empty binding succeeds without setting _method, so a caller that goes on to use _method
    /// must rule out IsEmpty first, as TryInvoke does. The converted value is filled only for a
    /// one-parameter method called without a toggle's value.
    /// </summary>
    private bool TryResolve(bool withBoolValue, out object? converted, out string error)
    {
        error = "";
        converted = null;
        if (IsEmpty)
            return true;
        if (target is null || target.IsDestroyed)
        {
            error = $"the target of '{method}' is missing";
            return false;
        }
        if (_resolvedFor != target || _resolvedMethod != method || _resolvedWithBool != withBoolValue || _method is null)
        {
            // Clearing first keeps a failed search from leaving the previous method behind, and
            // the null makes the next call search again.
            _method = null;
            // The first component in list order with an acceptable method wins, even if a later
            // one has an overload that suits the argument better.
            foreach (var c in target.Components)
            {
                if (c.IsDestroyed || Pick(c.GetType(), withBoolValue) is not { } found)
                    continue;
                _resolvedFor = target;
                _resolvedMethod = method;
                _resolvedWithBool = withBoolValue;
                _component = c;
                _method = found;
                break;
            }
            if (_method is null)
            {
                error = $"'{target.Path}' has no component with a public method '{method}' taking nothing or one int, float, string or bool";
                return false;
            }
        }
        var parameters = _method.GetParameters();
        // A parameterless method ignores the argument, and a toggle's value is converted in
        // TryInvoke, so neither case can fail here.
        if (parameters.Length == 1 && !withBoolValue && !TryConvert(argument, parameters[0].ParameterType, out converted))
        {
            error = $"'{method}' on '{target.Path}' needs {KindOf(parameters[0].ParameterType)} argument, and got {Describe(argument)}";
            return false;
        }
        return true;
    }

    /// <summary>Calls the bound method; a toggle passes its new value in <paramref name="boolValue"/>.</summary>
    public bool TryInvoke(bool? boolValue, out string error)
    {
        if (IsEmpty)
        {
            error = "";
            return true;
        }
        if (!TryResolve(boolValue.HasValue, out var converted, out error))
            return false;
        var parameters = _method!.GetParameters();
        // Invoke needs as many values as the method has parameters, so a toggle's value is dropped
        // when the method takes none.
        object?[] args = parameters.Length == 0 ? []
            : [boolValue is { } b ? ConvertBool(b, parameters[0].ParameterType) : converted];
        object? result;
        // Reflection wraps whatever the method throws in a TargetInvocationException; the inner
        // exception is the one worth reporting.
        try
        {
            result = _method.Invoke(_component, args);
        }
        catch (TargetInvocationException e)
        {
            error = $"'{method}' on '{target!.Path}' failed: {e.InnerException}";
            return false;
        }
        // Calling an iterator method runs none of its body, so the sequence must be started; other
        // results are discarded.
        if (result is IEnumerator routine)
            _component!.StartSequence(routine);
        return true;
    }

    /// <summary>Prefers the overload that fits what will be passed: a bool from a toggle, the argument if one is given, else none.</summary>
    private MethodInfo? Pick(Type type, bool withBoolValue)
    {
        MethodInfo? none = null, single = null, boolOne = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            // A generic method definition cannot be invoked without type arguments.
            if (m.Name != method || m.IsGenericMethodDefinition)
                continue;
            var ps = m.GetParameters();
            if (ps.Length == 0)
                none = m;
            else if (ps.Length == 1 && Array.IndexOf(ArgumentTypes, ps[0].ParameterType) >= 0)
            {
                if (ps[0].ParameterType == typeof(bool))
                    boolOne = m;
                // The held overload gives way only to one that fits when it does not fit itself.
                // With argument 3 and overloads taking a string and an int, the string one may
                // come first, but 3 is not of string kind, so the int one replaces it.
                if (single is null || Fits(ps[0].ParameterType) && !Fits(single.GetParameters()[0].ParameterType))
                    single = m;
            }
        }
        // Without a bool overload, the toggle's value goes through ConvertBool to the single
        // parameter found, or is dropped for a parameterless method.
        if (withBoolValue)
            return boolOne ?? single ?? none;
        return argument is not null ? single ?? none : none ?? single;
    }

    /// <summary>
    /// Both tests matter: 3 converts to a string without being one, and a long of 3000000000 is of
    /// int kind but does not convert to an int.
    /// </summary>
    private bool Fits(Type parameter) => TryConvert(argument, parameter, out _) && ExactKind(argument, parameter);

    /// <summary>
    /// Judges the value by its own type, not by what it could become. JSON 3 is of int kind, JSON
    /// 2.5 and 3000000000 are of float kind, and null matches nothing.
    /// </summary>
    private static bool ExactKind(object? value, Type parameter) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.String } => parameter == typeof(string),
        JsonElement { ValueKind: JsonValueKind.True or JsonValueKind.False } => parameter == typeof(bool),
        JsonElement { ValueKind: JsonValueKind.Number } e => parameter == (e.TryGetInt32(out _) ? typeof(int) : typeof(float)),
        string => parameter == typeof(string),
        bool => parameter == typeof(bool),
        int or long => parameter == typeof(int),
        float or double => parameter == typeof(float),
        _ => false,
    };

    /// <summary>
    /// Pick admits only the types in ArgumentTypes, so the last branch is reached for a string
    /// parameter.
    /// </summary>
    private static object ConvertBool(bool value, Type parameter) =>
        parameter == typeof(bool) ? value
        : parameter == typeof(int) ? (value ? 1 : 0)
        : parameter == typeof(float) ? (value ? 1f : 0f)
        : value ? "true" : "false";

    private static bool TryConvert(object? value, Type parameter, out object? converted)
    {
        converted = null;
        // Unwraps JSON so that the switch sees plain values. The cast to object keeps a whole
        // number a long; without it the conditional would widen it to double, and an int parameter
        // would refuse it.
        if (value is JsonElement e)
            value = e.ValueKind switch
            {
                JsonValueKind.String => e.GetString(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => e.TryGetInt64(out var l) ? (object)l : e.GetDouble(),
                _ => null,
            };
        switch (value)
        {
            case null:
                return false;
            case string s when parameter == typeof(string):
                converted = s;
                return true;
            case string s when parameter == typeof(int) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                converted = i;
                return true;
            // The invariant culture makes "2.5" parse the same under each system locale.
            case string s when parameter == typeof(float) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                converted = f;
                return true;
            case string s when parameter == typeof(bool) && bool.TryParse(s, out var b):
                converted = b;
                return true;
            case bool b when parameter == typeof(bool):
                converted = b;
                return true;
            case int or long or float or double when parameter == typeof(string):
                converted = Convert.ToString(value, CultureInfo.InvariantCulture);
                return true;
            case int or long when parameter == typeof(int) || parameter == typeof(float):
            {
                var l = Convert.ToInt64(value, CultureInfo.InvariantCulture);
                // A value outside the int range leaves converted null, so 3000000000 is refused
                // for an int parameter instead of wrapping round.
                if (parameter == typeof(float))
                    converted = (float)l;
                else if (l is >= int.MinValue and <= int.MaxValue)
                    converted = (int)l;
                return converted is not null;
            }
            // No case takes a float or double to an int, so 2.5 for an int parameter reaches the
            // default and is refused, not rounded.
            case float or double when parameter == typeof(float):
                converted = Convert.ToSingle(value, CultureInfo.InvariantCulture);
                return true;
            default:
                return false;
        }
    }

    private static string KindOf(Type t) =>
        t == typeof(int) ? "an int" : t == typeof(float) ? "a float" : t == typeof(bool) ? "a bool" : "a string";

    /// <summary>
    /// JSON is shown as raw text, so a quoted "3" and a bare 3 can be told apart in the error.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "no argument",
        JsonElement e => $"the argument {e.GetRawText()}",
        string s => $"the argument \"{s}\"",
        _ => $"the argument {Convert.ToString(value, CultureInfo.InvariantCulture)}",
    };
}
