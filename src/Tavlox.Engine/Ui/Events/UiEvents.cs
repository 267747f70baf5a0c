/*
 * Matches components to listener interfaces by type and shields the caller from what they throw.
 * Nearest climbs the tree with First until a node has an enabled match; Send passes each enabled
 * match on one node to Call, which logs an exception instead of letting it out.
 */
namespace Tavlox.Engine;

/// <summary>Finds listeners and calls them, so that one that throws does not stop the frame.</summary>
static class UiEvents
{
    public static T? First<T>(SceneObject node) where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T listener and Component { Enabled: true })
                return listener;
        }
        return null;
    }

    public static SceneObject? Nearest<T>(SceneObject? node) where T : class
    {
        while (node is not null && First<T>(node) is null)
            node = node.Parent;
        return node;
    }

    public static void Send<T>(SceneObject? node, Action<T> call) where T : class =>
        Send<T, Action<T>>(node, call, static (listener, tell) => tell(listener));

    public static void Send<T, TArgument>(SceneObject? node, TArgument argument, Action<T, TArgument> call) where T : class
    {
        // Existence and count are read again before each call, since a listener may destroy the
        // node or change its components; a null node gets no call.
        for (var i = 0; node is { Exists: true } && i < node.Components.Count; i++)
        {
            if (node.Components[i] is T listener and Component { Enabled: true })
                Call(listener, argument, call);
        }
    }

    public static void Call<T, TArgument>(T listener, TArgument argument, Action<T, TArgument> call)
    {
        try
        {
            call(listener, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
