/*
 * Pairs a clip with the graph's slots: Pose.Sample sends track i to Slots[i], so both must keep
 * the same order and length.
 */
namespace Tavlox.Engine;

sealed class GraphState(string name, Clip? clip, int[] slots, int speedParameter)
{
    public string Name => name;
    public Clip? Clip => clip;

    /// <summary>The graph's slot for each of the clip's tracks.</summary>
    public int[] Slots => slots;

    public int SpeedParameter => speedParameter;
    public List<Exit> Exits { get; } = [];

    public sealed record Exit(
        GraphState Target, (int Parameter, float Min, float Max)[] Tests, bool WaitsForEnd, float FadeSeconds);
}
