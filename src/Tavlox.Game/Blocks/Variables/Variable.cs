namespace Tavlox.Blocks;

/// <summary>A named integer that every program of a level can read and change.</summary>
public sealed class Variable
{
    public int idVariable;
    public string? name;
    public int value;

    /// <summary>Whether the value that it had at the last checkpoint survives a death.</summary>
    public bool saveOnCheckPoint;

    public Variable() => idVariable = instanceCount++;

    public Variable(Variable copy) =>
        (idVariable, name, value, saveOnCheckPoint) = (copy.idVariable, copy.name, copy.value, copy.saveOnCheckPoint);

    public static int instanceCount { get; internal set; }

    [OnBoot]
    public static void Reset() => instanceCount = 0;

    public void reset() => value = 0;

    public Variable loadFromJson(Json json)
    {
        idVariable = json.Int(nameof(idVariable));
        name = json.Text(nameof(name));
        value = json.Int(nameof(value));
        saveOnCheckPoint = json.Bool(nameof(saveOnCheckPoint));
        return this;
    }
}
