using System.Reflection;
using System.Runtime.CompilerServices;
using Carom.Manager;
using Carom.Services;

namespace Carom.Content;

/// <summary>
/// What the first busy moments of play would otherwise do on the spot: compiling the game's code, which a path never
/// run before pays for in the frame that first runs it, and building the effects and weapons copied from templates.
/// The boot does both behind its bar, so that the first explosion of a run is as smooth as the rest of it.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    private static Assembly[] GameAssemblies =>
        [typeof(Runtime).Assembly, typeof(ServiceHub).Assembly, typeof(GameManager).Assembly, typeof(CodeWarmUp).Assembly];

    // What runs in play. The content's own code builds scenes and levels, which happens behind the bar or a level's
    // transition anyway, and compiling it ahead would only cost memory.
    private static Assembly[] CompiledAssemblies =>
        [typeof(Runtime).Assembly, typeof(ServiceHub).Assembly, typeof(GameManager).Assembly, Physics.LibraryCode];

    /// <summary>
    /// Compiles every method of the engine, the services, the game's rules and the physics, on as many threads as
    /// there are; touches no state.
    /// </summary>
    public static void Compile() =>
        Parallel.ForEach(CompiledAssemblies.SelectMany(TypesOf), static type =>
        {
            try
            {
                foreach (var method in type.GetMethods(Declared))
                    Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared))
                {
                    if (!constructor.IsStatic)
                        Prepare(constructor);
                }

                if (type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type))
                    PrepareAsync(type);
            }
            catch (Exception error) when (error is ArgumentException or InvalidOperationException or
                AmbiguousMatchException or TypeLoadException or NotSupportedException)
            {
                // Whatever of the type is left is compiled where it is first used, and the other types go on.
            }
        });

    /// <summary>Builds every template the content and the game keep; on the main thread, as it makes scene objects.</summary>
    public static void BuildTemplates()
    {
        foreach (var type in GameAssemblies.SelectMany(TypesOf))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.FieldType == typeof(Template) && field.GetValue(null) is Template template)
                    _ = template.Prototype;
            }
        }
    }

    // An async method's first wait builds a box for its state that is code of its own, made for that method alone.
    private static void PrepareAsync(Type machine)
    {
        if (machine.ContainsGenericParameters || VoidResult == null || Box == null)
            return;
        var builder = machine.GetField("<>t__builder", Declared)?.FieldType;
        Type? result = builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder)
            ? VoidResult
            : builder is { IsGenericType: true } generic &&
              generic.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
                ? generic.GetGenericArguments()[0]
                : null;
        if (result == null)
            return;
        try
        {
            var box = Box.MakeGenericType(result, machine);
            foreach (var method in box.GetMethods(Declared))
                Prepare(method);
            foreach (var constructor in box.GetConstructors(Declared))
                Prepare(constructor);
            var typed = typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result);
            Prepare(typed.GetMethod("GetStateMachineBox", Declared)?.MakeGenericMethod(machine));
            // The game awaits tasks and the frame loop's waits.
            Type[] awaiters = [typeof(TaskAwaiter), typeof(ValueTaskAwaiter)];
            foreach (var owner in (Type[])[typed, typeof(AsyncTaskMethodBuilder)])
            {
                foreach (var awaitOn in owner.GetMethods(Declared).Where(IsAwaitOn))
                {
                    foreach (var awaiter in awaiters)
                        Prepare(awaitOn.MakeGenericMethod(awaiter, machine));
                }
            }

            Prepare(typeof(AsyncTaskMethodBuilder).GetMethod(nameof(AsyncTaskMethodBuilder.Start))?
                .MakeGenericMethod(machine));
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            // Left to be compiled at the method's first wait.
        }
    }

    private static bool IsAwaitOn(MethodInfo method) =>
        method.Name == nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted) && method.GetGenericArguments().Length == 2;

    private static readonly Type? VoidResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    private static readonly Type? Box =
        typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    private static IEnumerable<RuntimeTypeHandle> Instantiation(MethodBase method)
    {
        var owner = method.DeclaringType!;
        var types = owner.IsGenericType ? owner.GetGenericArguments() : [];
        if (method.IsGenericMethod)
            types = [.. types, .. method.GetGenericArguments()];
        return types.Select(static type => type.TypeHandle);
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    // Code that cannot be compiled on its own (open generics, abstract and external methods) is compiled where it is
    // first used, as before.
    private static void Prepare(MethodBase? method)
    {
        if (method == null || method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType is not { } owner ||
            owner.ContainsGenericParameters ||
            (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) != MethodImplAttributes.IL ||
            (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. Instantiation(method)]);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException or
            BadImageFormatException)
        {
            // Left to be compiled where it is first used.
        }
    }
}
