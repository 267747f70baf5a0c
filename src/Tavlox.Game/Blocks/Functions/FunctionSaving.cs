/*
 * From turns a chain into a function, and Create sends it and waits for the server's id. Until
 * then programs call it by a local id, which OnCreated replaces in the level's objects before it
 * sends on a deletion or new name that came in meanwhile.
 */
using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>A function on the server. Nothing is sent in a mission, and what is asked before the id is known waits for it.</summary>
public static class FunctionSaving
{
    extension(BlocsPrefabs)
    {
        public static BlocsPrefabs From(Block chain)
        {
            var function = new BlocsPrefabs { name = BlocsPrefabs.DefaultName };
            chain.WriteChain(function.blockList, isLocked: false);
            // The first block's place in the zone is dropped before the JSON is written, so it is
            // not stored with the function.
            function.blockList[0].setPos(Vector3.Zero);
            function.nbBlocs = function.blockList.Count;
            function.jsonString = BlockJson.Write(function.blockList);
            return function;
        }
    }

    extension(BlocsPrefabs function)
    {
        /// <param name="done">Told whether the function is there to stay.</param>
        public void Create(Action<bool> done)
        {
            // In a mission the function counts as created at once and keeps its local id.
            if (Settings.InMission)
            {
                done(true);
                return;
            }

            ApiConnection.CodeCreate(function.jsonString, (result, _) =>
            {
                if (result is int id)
                    OnCreated(function, id);
                else
                    function.IsDeleted = true;
                done(result is int);
            });
        }

        public void UpdateName(string newName)
        {
            function.name = newName;
            // The new name is kept even when it can't be sent, and OnCreated compares it with the
            // default later.
            if (CanSend(function))
                ApiConnection.CodeUpdateName(function.idBlocsPrefabs.ToString(), function.name);
        }

        public void Delete()
        {
            function.IsDeleted = true;
            if (CanSend(function))
                ApiConnection.CodeDelete(function.idBlocsPrefabs.ToString());
        }
    }

    static bool CanSend(BlocsPrefabs function) => function.IsStored && !Settings.InMission;

    static void OnCreated(BlocsPrefabs function, int id)
    {
        // Needed to find the calls, since the next line overwrites it.
        var localId = function.idBlocsPrefabs;
        function.idBlocsPrefabs = id;
        foreach (var caller in BlockWorld.LevelObjects)
        {
            var calls = caller.blockList.FindAll(record => record.isPrefab && record.prefabID == localId);
            calls.ForEach(call => call.prefabID = id);
            if (calls.Count > 0)
                caller.SendProgram();
        }

        // Deletion wins over renaming. Both calls repeat an earlier request, which can go out now
        // that the id is known.
        if (function.IsDeleted)
            function.Delete();
        else if (function.name != BlocsPrefabs.DefaultName)
            function.UpdateName(function.name);
    }
}
