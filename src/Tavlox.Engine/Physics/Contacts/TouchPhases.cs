using System.Reflection;

namespace Tavlox.Engine;

/// <summary>Which phases of each kind of touch a component class hears with a method of its own.</summary>
static class TouchPhases
{
    public const int Count = 3;

    /// <summary>One bit for each phase, contacts in the low three and triggers in the next.</summary>
    public static int Of(Type type) =>
        Implemented(type, typeof(IContactListener), 0) | Implemented(type, typeof(ITriggerListener), Count);

    public static int Bit(bool ofTriggers, TouchingPair.Phase phase) => (ofTriggers ? Count : 0) + (int)phase;

    static int Implemented(Type type, Type listener, int shift)
    {
        if (!type.IsAssignableTo(listener))
            return 0;

        // A phase that the class leaves to the interface's empty default is never worth a call.
        var map = type.GetInterfaceMap(listener);
        var phases = 0;
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
        {
            if (map.TargetMethods[i].DeclaringType != listener)
                phases |= 1 << shift + PhaseOf(map.InterfaceMethods[i]);
        }
        return phases;
    }

    static int PhaseOf(MethodInfo method) =>
        method.Name.EndsWith("Enter") ? (int)TouchingPair.Phase.Enter
        : method.Name.EndsWith("Stay") ? (int)TouchingPair.Phase.Stay
        : (int)TouchingPair.Phase.Exit;
}
