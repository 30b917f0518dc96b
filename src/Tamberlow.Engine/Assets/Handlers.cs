/*
 * Makes a delegate from each Class.Method entry in content and combines them in written order.
 * BindOne finds the class and method during binding, so a bad name fails there, and leaves a maker
 * that looks up the target among the objects it is given. A method whose parameters match the
 * event gets the event's arguments; otherwise a prepared call runs and ignores them.
 */
using System.Reflection;

namespace Tamberlow.Engine.Assets;

/// <summary>Binds events to the methods that content names as <c>Class.Method</c>.</summary>
internal static class Handlers
{
    public static ValueMaker Bind(DataNode node, Type delegateType, ObjectPlan scope, TypeCatalog types)
    {
        ValueMaker[] handlers = [.. node.AsItems().Select(item => BindOne(item, delegateType, scope, types))];
        // An empty list combines to null, which leaves the event without handlers.
        return objects => Delegate.Combine([.. handlers.Select(make => (Delegate?)make(objects))]);
    }

    private static ValueMaker BindOne(DataNode node, Type delegateType, ObjectPlan scope, TypeCatalog types)
    {
        // Only the first dot splits: 'A.B.C' gives 'A' and 'B.C'.
        if (node.Text.Split('.', 2) is not [var className, var callText])
            throw node.Error($"expected Class.Method, not '{node.Text}'");

        var named = types.Find(className, typeof(object)) ?? throw node.Error($"there is no class '{className}'");
        var call = MethodCall.Parse(callText, node.Source);
        Type[] passed = [.. ParameterTypes(delegateType.GetMethod("Invoke")!)];
        var direct = call.Arguments.Length > 0 ? null : call.Candidates(named).FirstOrDefault(method =>
            method.ReturnType == typeof(void) && ParameterTypes(method).SequenceEqual(passed));
        var method = direct ?? call.FindOn(named)
            ?? throw node.Error($"{className} has no fitting method '{call.Name}'");

        // An instance method runs on the scope's nearest holder of the class; a static one needs
        // no target.
        ValueMaker target = method.IsStatic
            ? _ => null
            : (scope.Nearest(named) ?? throw node.Error($"this template has no {className}")).Reference(named);
        if (direct is not null)
            return objects => direct.CreateDelegate(delegateType, target(objects));

        var callOn = call.Prepare(method);
        if (passed.Length == 0)
            return objects => callOn(target(objects));

        // The event's argument type is known only at run time, so the wrapper is closed over it by
        // reflection.
        var adapter = typeof(Handlers).GetMethod(nameof(IgnoreArgument), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(passed);
        return objects => adapter.Invoke(null, [callOn(target(objects))]);
    }

    private static IEnumerable<Type> ParameterTypes(MethodInfo method) =>
        method.GetParameters().Select(parameter => parameter.ParameterType);

    private static Action<T> IgnoreArgument<T>(Action action) => _ => action();
}
