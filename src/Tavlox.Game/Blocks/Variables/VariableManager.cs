/*
 * Keeps two lists: the live variables, and copies of them as of the last checkpoint. Loading fills
 * the live list from the level's stored text and takes a first snapshot; passing a checkpoint
 * replaces the snapshot, and a reset copies it back. Lookups by id go through the index, which is
 * told to forget whenever a method here removes, names, loads or restores variables. Removing and
 * naming also send the whole list to the server.
 */
using System.Text.Json;
using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>The open level's variables, and the snapshot of them that a death goes back to.</summary>
public sealed class VariableManager
{
    readonly List<Variable> variableList = [];
    readonly List<Variable> lastCheckPoint = [];
    readonly VariableIndex index = new();

    public static VariableManager Instance { get; private set; } = new();

    [OnBoot]
    public static void Reset() => Instance = new VariableManager();

    /// <summary>
    /// Hands out the live list, not a copy, so a caller's changes take effect here but are not
    /// saved by themselves.
    /// </summary>
    public List<Variable> variables() => variableList;

    // Every variable block that a program reads asks this, so it costs the same with 2,000 variables as with 4.
    public Variable? variableOfId(int id) => index.Find(variableList, id);

    /// <summary>Adds a nameless variable, which reaches the server once it is named.</summary>
    /// <returns>Its id.</returns>
    public int AddVariable()
    {
        variableList.Add(new Variable());
        return variableList[^1].idVariable;
    }

    public void RemoveVariable(int id)
    {
        if (variableOfId(id) is { } variable)
            variableList.Remove(variable);
        index.Forget();
        SaveLevelVariables();
    }

    /// <summary>
    /// The comparison is exact, so "Score" and "score" can exist side by side.
    /// </summary>
    public bool isNameAvailable(string? name) =>
        !string.IsNullOrEmpty(name) && !variableList.Exists(variable => variable.name == name);

    public void actualizeLastVariableName(string name)
    {
        if (variableList.Count == 0)
        {
            Log.Warning("No variables registered");
            return;
        }

        variableList[^1].name = name;
        index.Forget();
        SaveLevelVariables();
    }

    public void LoadLevelVariables()
    {
        Variable.Reset();
        variableList.Clear();
        index.Forget();
        lastCheckPoint.Clear();
        if (Settings.levelData is not { levelVariables: { Length: > 0 } stored and not "null" } level)
            return;

        // The stored array may come wrapped in quotes, which would make it a JSON string instead
        // of an array.
        var text = stored.Trim('"');
        try
        {
            ReadVariables(Json.Parse(text));
        }
        catch (JsonException error)
        {
            Log.Error($"Error while loading variables of level {level.iD}\n data = {text}\n error = {error.Message}");
        }

        // New ids must lie beyond the loaded ones: after ids 3 and 7 the counter stands at 8. This
        // also runs after a failed read, since the variables read before the bad item stay in the
        // list.
        foreach (var variable in variableList)
            Variable.instanceCount = Math.Max(Variable.instanceCount, variable.idVariable + 1);
        OnPassCheckpoint();
    }

    public void SaveLevelVariables()
    {
        if (Settings.levelData is { } level)
            ApiConnection.LevelUpdateVariables(level.iD, Json.Write(variableList));
    }

    public void OnPassCheckpoint()
    {
        lastCheckPoint.Clear();
        // A value of 12 is stored as 12 if it is kept, otherwise as 0.
        foreach (var variable in variableList)
            lastCheckPoint.Add(new Variable(variable) { value = variable.saveOnCheckPoint ? variable.value : 0 });
    }

    public void ResetToLastCheckpoint()
    {
        variableList.Clear();
        // Copied again, so that play cannot alter the snapshot and it serves for further deaths.
        // Variable objects fetched earlier are no longer in the list and must be looked up anew.
        foreach (var variable in lastCheckPoint)
            variableList.Add(new Variable(variable));
        index.Forget();
    }

    /// <summary>Starts a run: every value is 0, and a death before the first checkpoint comes back to that.</summary>
    public void ResetAllVariables()
    {
        foreach (var variable in variableList)
            variable.reset();
        OnPassCheckpoint();
    }

    public void PrintDebugList() =>
        Log.Info($"List of variable for level of id = {Settings.levelData?.iD}" + string.Concat(variableList.Select(v =>
            $"\n---\nVar [{v.name}]\n id = {v.idVariable}\n value = {v.value}\n saveOnCheckPoint = {v.saveOnCheckPoint}")));

    void ReadVariables(Json stored)
    {
        if (stored.HasValue && !stored.IsArray)
            throw new JsonException("The variables are not an array.");

        foreach (var item in stored.Items)
            variableList.Add(item.IsObject ? new Variable().loadFromJson(item) : throw new JsonException("Not a variable."));
    }
}
