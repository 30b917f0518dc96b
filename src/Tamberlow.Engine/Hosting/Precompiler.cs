using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tamberlow.Engine.Hosting;

/// <summary>Compiles the code of some assemblies on a spare core, before the game first calls it.</summary>
/// <remarks>
/// Otherwise the first level compiles some thousand methods in the very frame that builds it. Code that was compiled
/// ahead of time, as in a release, is only looked up, which costs little.
/// </remarks>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static int hasStarted;

    /// <summary>Starts once in a process, on a thread that gives way to all others.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref hasStarted, 1) == 1)
            return;
        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = nameof(Precompiler),
        };
        thread.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        const MethodImplAttributes bodiless = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime;
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters);
        var methods = types.SelectMany(type =>
            type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)));
        foreach (var method in methods)
        {
            bool hasBody = !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
                && (method.MethodImplementationFlags & bodiless) == 0;
            if (!hasBody || method.ContainsGenericParameters)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException)
            {
                // A method that cannot be made ready now is compiled when it is first called, as it would have been.
            }
        }
    }
}
