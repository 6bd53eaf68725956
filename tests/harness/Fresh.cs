using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Frostivo.Tests.Harness;

/// <summary>Runs a lambda against a new copy of the game's assemblies, as if the process had just started.</summary>
/// <remarks>
/// The lambda must be static and synchronous. Only the standard library's types and our enums can be passed in or out,
/// since every other type exists twice. A restart is two runs on one <see cref="TempFolder"/>.
/// </remarks>
public static class Fresh
{
    public static void Run(Action body) => Invoke(body);

    public static void Run<T>(T argument, Action<T> body) => Invoke(body, argument);

    public static void Run<T1, T2>(T1 first, T2 second, Action<T1, T2> body) => Invoke(body, first, second);

    public static void Run<T1, T2, T3>(T1 first, T2 second, T3 third, Action<T1, T2, T3> body) =>
        Invoke(body, first, second, third);

    public static TResult Get<T, TResult>(T argument, Func<T, TResult> body) => (TResult)Invoke(body, argument)!;

    static object? Invoke(Delegate body, params object?[] arguments)
    {
        if (
            body.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            is [_, ..]
        )
            throw new ArgumentException("The lambda must be static: what it captures would not come along.");
        if (body.Method.IsDefined(typeof(AsyncStateMachineAttribute)))
            throw new ArgumentException("The lambda must not be async: its failure would go unseen.");

        var assembly = new Copy().LoadFromAssemblyName(body.Method.Module.Assembly.GetName());
        var method = assembly.ManifestModule.ResolveMethod(body.Method.MetadataToken)!;
        var target = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        object?[] carried =
        [
            .. method
                .GetParameters()
                .Zip(
                    arguments,
                    (to, value) => to.ParameterType.IsEnum ? Enum.ToObject(to.ParameterType, value!) : value
                ),
        ];
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, carried, null);
    }

    // Not collectible: code in a collectible context compiles and runs several times slower.
    sealed class Copy : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("frostivo", StringComparison.OrdinalIgnoreCase)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
