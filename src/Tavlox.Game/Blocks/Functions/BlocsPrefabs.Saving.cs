namespace Tavlox.Blocks;

// A function on the server. Nothing is sent in a mission, and what is asked before the id is known waits for it.
public sealed partial class BlocsPrefabs
{
    /// <summary>It has left the palette, but the programs that call it still find it until the profile is loaded again.</summary>
    public bool IsDeleted { get; private set; }

    bool CanSend => IsStored && !Settings.InMission;

    public static BlocsPrefabs From(Block chain)
    {
        var function = new BlocsPrefabs { name = DefaultName };
        chain.WriteChain(function.blockList, isLocked: false);
        function.blockList[0].setPos(Vector3.Zero);
        function.nbBlocs = function.blockList.Count;
        function.jsonString = BlockJson.Write(function.blockList);
        return function;
    }

    /// <param name="done">Told whether the function is there to stay.</param>
    public void Create(Action<bool> done)
    {
        if (Settings.InMission)
        {
            done(true);
            return;
        }

        ApiConnection.CodeCreate(jsonString, (result, _) =>
        {
            if (result is int id)
                OnCreated(id);
            else
                IsDeleted = true;
            done(result is int);
        });
    }

    public void UpdateName(string newName)
    {
        name = newName;
        if (CanSend)
            ApiConnection.CodeUpdateName(idBlocsPrefabs.ToString(), name);
    }

    public void Delete()
    {
        IsDeleted = true;
        if (CanSend)
            ApiConnection.CodeDelete(idBlocsPrefabs.ToString());
    }

    void OnCreated(int id)
    {
        var localId = idBlocsPrefabs;
        idBlocsPrefabs = id;
        foreach (var caller in BlockWorld.LevelObjects)
        {
            var calls = caller.blockList.FindAll(record => record.isPrefab && record.prefabID == localId);
            calls.ForEach(call => call.prefabID = id);
            if (calls.Count > 0)
                caller.SendProgram();
        }

        if (IsDeleted)
            Delete();
        else if (name != DefaultName)
            UpdateName(name);
    }
}
