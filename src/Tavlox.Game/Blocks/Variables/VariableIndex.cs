namespace Tavlox.Blocks;

/// <summary>
/// Finds a level's variables by id without walking the list. The list is also changed from outside the manager, so a
/// found variable is checked against the place it was indexed at, and the index is rebuilt whenever that check fails or
/// the list has grown or shrunk since.
/// </summary>
sealed class VariableIndex
{
    readonly Dictionary<int, (Variable Variable, int Place)> byId = [];
    int indexedCount = -1;

    public void Forget() => indexedCount = -1;

    public Variable? Find(List<Variable> list, int id)
    {
        if (indexedCount == list.Count && byId.TryGetValue(id, out var found))
        {
            if (found.Place < list.Count && list[found.Place] == found.Variable && found.Variable.idVariable == id)
                return found.Variable;
        }
        else if (indexedCount == list.Count)
            return null;

        Rebuild(list);
        return byId.TryGetValue(id, out found) ? found.Variable : null;
    }

    // The first of two variables with one id is the one found, as when the list was walked.
    void Rebuild(List<Variable> list)
    {
        byId.Clear();
        for (var place = 0; place < list.Count; place++)
            byId.TryAdd(list[place].idVariable, (list[place], place));
        indexedCount = list.Count;
    }
}
