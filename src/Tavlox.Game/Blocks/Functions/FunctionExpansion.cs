/*
 * Expand copies a program record by record through Append, which hands each call to Insert, which
 * in turn runs Append on the called function's records. All levels share one result list and one
 * id counter, so ids stay unique across nested copies. The program's list is refilled only at the
 * end, and only if something was inserted.
 */
using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>Replaces the function calls of a program by copies of the functions' records, linked into their place.</summary>
sealed class FunctionExpansion
{
    // The editor never puts a call inside a function; these bound what stored data made otherwise can ask for.
    const int MaxDepth = 16;
    /// <summary>
    /// Checked before a function goes in, not after, so the last one may carry the total past this
    /// number.
    /// </summary>
    const int MaxInsertedRecords = 10_000;

    readonly List<BlockInstance> result = [];
    readonly List<BlocsPrefabs> expanding = [];
    BlocsPrefabs? only;
    int lastId;
    int insertedRecords;
    bool refusalLogged;

    /// <returns>Whether any call was replaced. The records that the list held before are left untouched.</returns>
    public static bool Expand(List<BlockInstance> program, BlocsPrefabs? only)
    {
        if (!program.Exists(record => record.isPrefab))
            return false;

        var lastId = Math.Max(0, program.Max(record => record.idBlockInstance));
        var expansion = new FunctionExpansion { only = only, lastId = lastId };
        expansion.Append(program, call: null);
        if (expansion.insertedRecords == 0)
            return false;

        program.Clear();
        program.AddRange(expansion.result);
        return true;
    }

    /// <returns>The new id of the last statement of the outermost chain, which a call's follower hangs from.</returns>
    int Append(List<BlockInstance> source, BlockInstance? call)
    {
        Dictionary<int, int> ids = [];
        // Filled before any copying, so that links to records further down the list resolve too.
        // The program keeps its own ids; inserted records get fresh ones.
        foreach (var record in source)
            ids[record.idBlockInstance] = call is null ? record.idBlockInstance : ++lastId;

        var tail = source[0].idBlockInstance;
        for (var i = 0; i < source.Count; i++)
        {
            var original = source[i];
            var copy = Renumber(original, ids);
            if (call is not null)
                Inherit(copy, call, takesItsPlace: i == 0);

            // BlockNextID names the statement above, so this walks down the chain.
            if (original.isStandAlone && original.BlockNextID == tail)
                tail = original.idBlockInstance;

            // Followers listed after the call now link to the inserted tail. With statements 1,
            // call 2 and 3, a function of two statements becomes 4 and 5: 4 hangs from 1, and 3
            // from 5.
            if (FunctionCalledBy(copy) is { } function)
                ids[original.idBlockInstance] = Insert(function, copy);
            else
                result.Add(copy);
        }

        return ids[tail];
    }

    int Insert(BlocsPrefabs function, BlockInstance call)
    {
        insertedRecords += function.blockList.Count;
        expanding.Add(function);
        var tail = Append(function.blockList, call);
        expanding.Remove(function);
        return tail;
    }

    /// <summary>
    /// With null the call stays in the program as it is. Only functions being expanded at this
    /// moment count as recursion, so calling one twice in a row is fine.
    /// </summary>
    BlocsPrefabs? FunctionCalledBy(BlockInstance record)
    {
        if (!record.isPrefab || BlockPrefabsManager.Instance.prefabOfId(record.prefabID) is not { blockList.Count: > 0 } function)
            return null;

        if (only is not null && function != only)
            return null;

        if (!expanding.Contains(function) && expanding.Count < MaxDepth && insertedRecords < MaxInsertedRecords)
            return function;

        if (!refusalLogged)
            Log.Error($"Could not expand function {function.name} : it calls itself or is too large");
        refusalLogged = true;
        return null;
    }

    static BlockInstance Renumber(BlockInstance original, Dictionary<int, int> ids)
    {
        var copy = original.Duplicate();
        copy.idBlockInstance = NewId(copy.idBlockInstance);
        copy.BlockNextID = NewId(copy.BlockNextID);
        copy.BlockChildID = NewId(copy.BlockChildID);
        if (copy.argValB)
            copy.argVal = NewId(copy.argVal);
        if (copy.argValTwoB)
            copy.argValTwo = NewId(copy.argValTwo);
        return copy;

        int NewId(int id) => id == BlockInstance.NoLink ? id : ids.GetValueOrDefault(id, id);
    }

    /// <summary>
    /// A nested call inherits these flags before it is expanded itself, so they reach the records
    /// at every depth.
    /// </summary>
    static void Inherit(BlockInstance copy, BlockInstance call, bool takesItsPlace)
    {
        copy.isLocked = call.isLocked;
        copy.commented |= call.commented;
        if (takesItsPlace)
            (copy.BlockNextID, copy.BlockChildID, copy.x, copy.y) = (call.BlockNextID, call.BlockChildID, call.x, call.y);
    }
}
