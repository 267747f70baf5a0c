/*
 * Holds a layer's states in order; a playhead starts in the first, so the list must not be empty
 * by then.
 */
namespace Tavlox.Engine;

sealed class GraphLayer(string name)
{
    public string Name => name;
    public List<GraphState> States { get; } = [];

    /// <summary>
    /// Case matters, and the first match wins.
    /// </summary>
    public GraphState? Find(string stateName)
    {
        foreach (var state in States)
        {
            if (state.Name == stateName)
                return state;
        }
        return null;
    }

    public GraphState Require(string stateName) =>
        Find(stateName) ?? throw new ArgumentException($"No state '{stateName}' in '{name}'");
}
