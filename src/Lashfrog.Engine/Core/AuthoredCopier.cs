using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Lashfrog.Engine.Core;

/// <summary>
/// Copies a component type's authored values from one instance to another without boxing, through setters
/// compiled once per type: what a pooled clone takes back from its template. Only changed values are written,
/// so a property's setter runs only for what play changed. References to objects and components, arrays, lists
/// and deep-copied values stay the copy's own (they were made for it when it was cloned).
/// </summary>
internal static class AuthoredCopier
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Lazy<Action<Component, Component>>> Cache = new();

    /// <param name="mayWait">
    /// False where the copier may still be compiling and waiting for it would stall the frame (the frame a pool
    /// was made in, a load's): the values are then copied through reflection, the same values in the same order.
    /// </param>
    public static void Copy(Component from, Component to, bool mayWait = true)
    {
        var copier = Entry(from.GetType());
        if (mayWait || copier.IsValueCreated)
            copier.Value(from, to);
        else
            CopyByReflection(from, to);
    }

    /// <summary>
    /// Compiles the copiers of <paramref name="types"/> on a worker thread: a pool made at load needs them at its
    /// first take, and compiling them there would stall that frame. A take that comes first waits for its own.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        List<Lazy<Action<Component, Component>>>? pending = null;
        foreach (var type in types)
            if (!Cache.ContainsKey(type))
                (pending ??= new()).Add(Entry(type));
        if (pending is null)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static list =>
        {
            foreach (var copier in list)
            {
                try
                {
                    _ = copier.Value;
                }
                catch (Exception)
                {
                    // Kept by the entry: the take that needs it throws it, as a copier built there would.
                }
            }
        }, pending, preferLocal: false);
    }

    /// <summary>True once the copier of <paramref name="type"/> is compiled.</summary>
    internal static bool IsCompiled(Type type) => Cache.TryGetValue(type, out var copier) && copier.IsValueCreated;

    private static Lazy<Action<Component, Component>> Entry(Type type) =>
        Cache.GetOrAdd(type, static t => new Lazy<Action<Component, Component>>(() => Build(t), LazyThreadSafetyMode.ExecutionAndPublication));

    private static Action<Component, Component> Build(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        foreach (var member in AuthoredMembers.Of(type))
        {
            if (!Copied(member.Type) || member.Member is PropertyInfo { CanWrite: false })
                continue;
            var read = Expression.MakeMemberAccess(source, member.Member);
            var write = Expression.MakeMemberAccess(target, member.Member);
            // The comparer is made here, on the compiling thread, not at the copier's first run in play.
            if (member.Type.IsValueType)
                DefaultComparer(member.Type).GetValue(null);
            var same = member.Type.IsValueType
                ? Expression.Call(Expression.Property(null, DefaultComparer(member.Type)), EqualsOf(member.Type), write, read)
                : (Expression)Expression.ReferenceEqual(write, read);
            body.Add(Expression.IfThen(Expression.Not(same), Expression.Assign(write, read)));
        }
        var block = Expression.Block([source, target], body);
        return Expression.Lambda<Action<Component, Component>>(block, from, to).Compile();
    }

    internal static void CopyByReflection(Component from, Component to)
    {
        foreach (var member in AuthoredMembers.Of(from.GetType()))
        {
            if (!Copied(member.Type))
                continue;
            var value = member.GetValue(from);
            var current = member.GetValue(to);
            if (member.Type.IsValueType ? !Equals(current, value) : !ReferenceEquals(current, value))
                member.SetValue(to, value);
        }
    }

    /// <summary>Plain values and shared references are taken back; what each clone owns is not.</summary>
    private static bool Copied(Type type)
    {
        if (type.IsValueType || type == typeof(string))
            return true;
        if (type.IsInterface || type == typeof(object) || type.IsArray)
            return false;
        return !typeof(GameObject).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type)
            && !typeof(Transform).IsAssignableFrom(type) && !typeof(IList).IsAssignableFrom(type)
            && !typeof(IDeepCopyable).IsAssignableFrom(type);
    }

    private static PropertyInfo DefaultComparer(Type type) =>
        typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<int>.Default))!;

    private static MethodInfo EqualsOf(Type type) =>
        typeof(EqualityComparer<>).MakeGenericType(type).GetMethod(nameof(EqualityComparer<int>.Equals), [type, type])!;
}
