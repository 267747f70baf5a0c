using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavlox.Level;

/// <summary>
/// One stored block. A program is a flat list of these in pre-order: a statement, the blocks in its argument slots,
/// its body, then the statement that follows. The order of the fields is the order of the JSON keys.
/// </summary>
public sealed partial class BlockInstance
{
    public const int UNIT_ID_NOT_SET = -1;
    public const int NoLink = -1;

    public int idBlockInstance = NextId();

    /// <summary>The id of the frame whose body this block opens.</summary>
    public int BlockChildID;

    /// <summary>The id of the block that this one follows.</summary>
    public int BlockNextID;

    public bool isLocked;
    public bool commented;
    public BlockName blockName;
    public BlockType BlockType;
    public float x;
    public float y;
    public float z;

    // For numbers, conditions and units a raised "B" flag means that a later record yields the argument (a number
    // field then holds that record's id). For choices and texts it means that this record carries one.
    public bool argValB;
    public int argVal;
    public bool argDropDownB;
    public int argDropDown;
    public bool argDropDownTwoB;
    public int argDropDownTwo;
    public bool argBoolB;
    public bool argBool;
    public bool argBoolTwoB;
    public bool argBoolTwo;
    public bool argGoIdB;
    public int argGoId = UNIT_ID_NOT_SET;
    public bool argGoIdTwoB;
    public int argGoIdTwo = UNIT_ID_NOT_SET;
    public int argOpt;
    public bool argOptB;
    public int argOptName;
    public bool argTextB;
    public string? argText;
    public bool argValTwoB;
    public int argValTwo;

    /// <summary>The function that a call names, or the level variable that a variable block names.</summary>
    public int prefabID = -1;

    /// <summary>The key of the audio source that a sound block plays on.</summary>
    public int argBrickInstanceID = -1;

    /// <summary>The statements inside a frame, at all depths, once function calls are expanded.</summary>
    public int NbChildCadre;

    public int operationName;
    public int conditionName;

    // A crowded level's stored programs are read on several threads at once.
    static int count;

    public static int instanceCount => Volatile.Read(ref count);

    [JsonIgnore]
    public bool isControlBloc => BlockType == BlockType.tControle;

    [JsonIgnore]
    public bool isEvent => BlockType == BlockType.tEvent && blockName == BlockName.EventSimple;

    [JsonIgnore]
    public bool isVariable => BlockType == BlockType.tVariable && blockName == BlockName.VariableInt;

    [JsonIgnore]
    public bool isPrefab => BlockType == BlockType.tFonction && blockName == BlockName.CustomFonction && prefabID != -1;

    [JsonIgnore]
    public bool isStandAlone => BlockType is BlockType.tControle or BlockType.tFonction or BlockType.tEvent;

    /// <summary>Whether the record counts towards the size of a frame's body.</summary>
    [JsonIgnore]
    public bool isNestable => BlockType is BlockType.tControle or BlockType.tFonction;

    [JsonIgnore]
    public bool isFirstBlocOfHierarchy => BlockChildID == NoLink && BlockNextID == NoLink && isStandAlone;

    // Both are asked of every record that a chain passes, so they are compiled into the asking code.
    [JsonIgnore]
    public bool isSkipedOnDeath
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => blockName is BlockName.MoveForward or BlockName.MoveBackward or BlockName.Jump or BlockName.TurnOver
            or BlockName.ShootAt or BlockName.Attack or BlockName.Fireball;
    }

    [JsonIgnore]
    public bool mustBeProcesBetweenTwoExecutions
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => blockName is BlockName.DrawText or BlockName.WaitUntilInput or BlockName.DrawTextWithTime or BlockName.Speak;
    }

    [OnBoot]
    public static void Reset() => Volatile.Write(ref count, 0);

    static int NextId() => Interlocked.Increment(ref count) - 1;

    public void setPos(Vector3 pos) => (x, y, z) = (pos.X, pos.Y, pos.Z);

    /// <summary>A record equal to this one in every field, its id included.</summary>
    public BlockInstance Duplicate() => (BlockInstance)MemberwiseClone();

    /// <summary>Takes another record's kind and arguments, and keeps its own identity, links and place.</summary>
    public void Copy(BlockInstance from)
    {
        (BlockType, blockName, NbChildCadre, prefabID) = (from.BlockType, from.blockName, from.NbChildCadre, from.prefabID);
        (argValB, argVal, argValTwoB, argValTwo) = (from.argValB, from.argVal, from.argValTwoB, from.argValTwo);
        (argDropDownB, argDropDown) = (from.argDropDownB, from.argDropDown);
        (argDropDownTwoB, argDropDownTwo) = (from.argDropDownTwoB, from.argDropDownTwo);
        (argBoolB, argBool, argBoolTwoB, argBoolTwo) = (from.argBoolB, from.argBool, from.argBoolTwoB, from.argBoolTwo);
        (argGoIdB, argGoId, argGoIdTwoB, argGoIdTwo) = (from.argGoIdB, from.argGoId, from.argGoIdTwoB, from.argGoIdTwo);
        (argOptB, argOpt, argOptName) = (from.argOptB, from.argOpt, from.argOptName);
        (argTextB, argText, block) = (from.argTextB, from.argText, from.block);
    }

    /// <summary>Sets every field from a stored object. An absent number reads as 0, not as the field's default.</summary>
    /// <exception cref="JsonException">One of the argument flags is absent or is not a boolean.</exception>
    public BlockInstance loadFromJson(Json json)
    {
        idBlockInstance = json.Int(nameof(idBlockInstance));
        BlockChildID = json.Int(nameof(BlockChildID));
        BlockNextID = json.Int(nameof(BlockNextID));
        isLocked = RequireFlag(json, nameof(isLocked));
        commented = json.Bool(nameof(commented));

        // Early programs capitalised this key.
        blockName = (BlockName)(json.Int("BlockName") is not 0 and var kind ? kind : json.Int(nameof(blockName)));
        BlockType = (BlockType)json.Int(nameof(BlockType));
        (x, y, z) = (json.Float(nameof(x)), json.Float(nameof(y)), json.Float(nameof(z)));

        (argValB, argVal) = (RequireFlag(json, nameof(argValB)), json.Int(nameof(argVal)));
        (argValTwoB, argValTwo) = (RequireFlag(json, nameof(argValTwoB)), json.Int(nameof(argValTwo)));
        (argDropDownB, argDropDown) = (RequireFlag(json, nameof(argDropDownB)), json.Int(nameof(argDropDown)));
        (argDropDownTwoB, argDropDownTwo) = (RequireFlag(json, nameof(argDropDownTwoB)), json.Int(nameof(argDropDownTwo)));
        (argBoolB, argBool) = (RequireFlag(json, nameof(argBoolB)), RequireFlag(json, nameof(argBool)));
        (argBoolTwoB, argBoolTwo) = (RequireFlag(json, nameof(argBoolTwoB)), RequireFlag(json, nameof(argBoolTwo)));
        (argGoIdB, argGoId) = (RequireFlag(json, nameof(argGoIdB)), json.Int(nameof(argGoId)));
        (argGoIdTwoB, argGoIdTwo) = (RequireFlag(json, nameof(argGoIdTwoB)), json.Int(nameof(argGoIdTwo)));
        (argOptB, argOpt) = (RequireFlag(json, nameof(argOptB)), json.Int(nameof(argOpt)));
        (argTextB, argText) = (RequireFlag(json, nameof(argTextB)), json.Text(nameof(argText)));

        argOptName = json.Int(nameof(argOptName));
        prefabID = json.Int(nameof(prefabID));
        argBrickInstanceID = json.Int(nameof(argBrickInstanceID));
        NbChildCadre = json.Int(nameof(NbChildCadre));
        operationName = json.Int(nameof(operationName));
        conditionName = json.Int(nameof(conditionName));
        return this;
    }

    static bool RequireFlag(Json json, string key) =>
        json[key].HasValue ? json[key].As<bool>() : throw new JsonException($"A block has no \"{key}\".");
}
