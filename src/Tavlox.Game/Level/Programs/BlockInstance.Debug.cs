/*
 * Writes block records to the log for inspection, one log entry a record, and holds two links to
 * live objects that JsonIgnore keeps out of the stored JSON.
 */
using System.Text.Json.Serialization;

namespace Tavlox.Level;

public sealed partial class BlockInstance
{
    /// <summary>The widget that this record was last read from or built into.</summary>
    [JsonIgnore]
    public Component? block;

    /// <summary>
    /// Duplicate carries this link over along with the widget, while Copy takes the widget only and
    /// leaves this link as it was.
    /// </summary>
    [JsonIgnore]
    public BlockInstance? blockParent;

    public static void PrintDebugForList(List<BlockInstance> list) => list.ForEach(record => record.PrintDebug(""));

    /// <summary>
    /// The table is filled by hand, so a field added to the record is printed only once it is
    /// listed here too.
    /// </summary>
    public void PrintDebug(string debugPrefix)
    {
        (string Name, object? Value)[] fields =
        [
            (nameof(idBlockInstance), idBlockInstance), (nameof(NbChildCadre), NbChildCadre),
            (nameof(BlockChildID), BlockChildID), (nameof(BlockNextID), BlockNextID), (nameof(prefabID), prefabID),
            (nameof(BlockName), blockName), (nameof(BlockType), BlockType),
            (nameof(block), block?.SceneObject.Name ?? "null"), (nameof(blockParent), blockParent),
            (nameof(x), x), (nameof(y), y), (nameof(argValB), argValB), (nameof(argVal), argVal),
            (nameof(argDropDownB), argDropDownB), (nameof(argDropDown), argDropDown),
            (nameof(argDropDownTwoB), argDropDownTwoB), (nameof(argDropDownTwo), argDropDownTwo),
            (nameof(argBoolB), argBoolB), (nameof(argBool), argBool),
            (nameof(argBoolTwoB), argBoolTwoB), (nameof(argBoolTwo), argBoolTwo),
            (nameof(argGoIdB), argGoIdB), (nameof(argGoId), argGoId),
            (nameof(argGoIdTwoB), argGoIdTwoB), (nameof(argGoIdTwo), argGoIdTwo),
            (nameof(argOpt), argOpt), (nameof(argOptB), argOptB), (nameof(argOptName), argOptName),
            (nameof(argTextB), argTextB), (nameof(argText), argText),
            (nameof(argValTwoB), argValTwoB), (nameof(argValTwo), argValTwo),
        ];
        // A null value prints as nothing after the equals sign, except a missing widget, which
        // prints as "null"; an argVal of 5 gives the line "argVal = 5".
        Log.Info($"{debugPrefix} -----{blockName}-----" + string.Concat(fields.Select(f => $"\n {f.Name} = {f.Value}")));
    }
}
