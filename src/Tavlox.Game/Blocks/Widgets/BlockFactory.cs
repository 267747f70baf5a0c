/*
 * Builds block widgets piece by piece from the signature of their kind. The public Create methods
 * choose a kind, a caption and sometimes a picture, hand them to Build, and then store on the
 * finished block what the signature cannot tell, such as a number, an id or a function. Build adds
 * the pieces in signature order; an argument with a default calls back into CreateNumber or
 * CreateUnit, so one call can make nested blocks. Methods that look something up return null
 * before they build, so a failed lookup leaves no widget behind. The player's edits to a choice or
 * a field end in Edited.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Blocks.BlockPart;

namespace Tavlox.Blocks;

/// <summary>Makes block widgets. The palette and the code use the same ones, so a block looks and acts alike in both.</summary>
public static class BlockFactory
{
    const float UnitPictureSize = 22, MaxUnitNameWidth = 110;

    /// <summary>A new block of the kind, with its default arguments.</summary>
    public static Block Create(BlockName kind) => Build(kind, caption: null);

    public static Block CreateNumber(int number)
    {
        var block = Create(BlockName.IntValue);
        block.SetText(number.ToString());
        return block;
    }

    /// <returns>Null for a music, or for a number that is not in the catalogue.</returns>
    public static Block? CreateSound(int number)
    {
        if (SoundsManager.IsMusic(number) || SoundsManager.GetName(number) is not { } name)
            return null;

        // The icon is passed as the picture, so it stands in the row ahead of the sound's name.
        var block = Build(BlockName.Sound, name, Theme.Icon("music", 16).At(Anchor.TopLeft));
        block.CustomId = number;
        return block;
    }

    /// <returns>Null when the level has no such variable.</returns>
    public static Block? CreateVariable(int id)
    {
        if (VariableManager.Instance.variableOfId(id) is not { } variable)
            return null;

        // A variable without a name shows "?"; a null caption would make the block show the name
        // of its kind instead.
        var block = Build(BlockName.VariableInt, variable.name ?? "?");
        block.CustomId = id;
        return block;
    }

    public static Block CreateExistingPrefab(BlocsPrefabs function)
    {
        // A function that still has the default name passes no caption, so PieceFor falls back to
        // the display name of the kind.
        var block = Build(BlockName.CustomFonction, function.name == BlocsPrefabs.DefaultName ? null : function.name);
        block.Function = function;
        // This replaces the name that Build gave the object, "f_" and the kind, with one made from
        // the function's own name.
        block.SceneObject.Named("f_" + function.name).Add<PrefabHelp>();
        return block;
    }

    /// <returns>Null when the id is neither a special unit's nor that of an object of the level.</returns>
    public static Block? CreateUnit(int id)
    {
        // Only a positive id is looked up among the objects of the level. Zero, a negative id or
        // an object that is not found leaves the entry null, and then the id must be a special
        // one.
        var entry = id > 0 ? BlockWorld.ObjectOfId(id)?.levelObject : null;
        if (entry is null && !UnitId.IsSpecial(id))
            return null;

        var block = entry is null
            ? Build(BlockName.Unit, Localisation.Translate("unit_" + SpecialUnitName(id)), SpecialUnitPicture(id))
            : Build(BlockName.Unit, Localisation.TranslateOrTerm(entry.readableName),
                BlockPieces.Picture(entry.thumbnail, UnitPictureSize));
        block.SceneObject.Add(new UnitBlockInfo { idBrick = id });
        // Without level data the block is still made, but its reference to the unit is not
        // recorded.
        Settings.levelData?.unitCodeManager.addBlocToReference(block.SceneObject, id);
        return block;
    }

    public static Block CreateComplexUnit(BlockName kind) =>
        Build(kind, caption: null, SpecialUnitPicture(kind == BlockName.UnitAny ? UnitId.Any : UnitId.Every));

    public static string DisplayName(BlockName kind)
    {
        // The spaced term is the translation key and also the text to fall back on. An empty
        // translation counts as missing: it is logged, and the block shows the term marked with
        // "[!]".
        var term = Utils.SetSpaceBeforeUpperCase(kind.ToString());
        if (Localisation.Translate(term) is { Length: > 0 } name)
            return name;

        Log.Warning($"No localization found for block {kind}");
        return "[!] " + term;
    }

    /// <summary>
    /// The name serves both as the end of a translation key ("unit_self") and as a sprite name
    /// ("blocks/units:self"), so a change here must be made in both places. An id that is not
    /// listed counts as the player.
    /// </summary>
    static string SpecialUnitName(int id) => id switch
    {
        UnitId.Self => "self",
        UnitId.Every => "every",
        UnitId.Any => "any",
        UnitId.Enemy => "enemy",
        UnitId.Object => "object",
        _ => "player",
    };

    static SceneObject SpecialUnitPicture(int id) =>
        BlockPieces.Picture(Sprite.Named("blocks/units:" + SpecialUnitName(id)), UnitPictureSize);

    /// <summary>
    /// The order matters: the colour is found from the signature, and the appearance must be set
    /// before the parts are made, because a choice picks its shade from the owner's colour. A
    /// picture goes ahead of the signature's parts.
    /// </summary>
    static Block Build(BlockName kind, string? caption, SceneObject? picture = null)
    {
        var signature = BlockSignature.Of(kind);
        var block = new Block { fName = kind, Signature = signature };
        block.Apparence = new BlockApparence { Block = block, Color = BlockStyle.ColourOf(kind, signature) };
        block.Handler = new DragHandler { Block = block };
        BlockPieces.Piece("f_" + kind).With(block, block.Apparence, block.Handler);

        if (picture is not null)
            AddToRow(block, picture);
        foreach (var part in signature.Parts)
            AddToRow(block, PieceFor(block, part, caption));

        // Arguments are stored in the order of their roles, whatever the order in which they read best.
        block.Arguments.Sort((a, b) => a.Part!.Is.CompareTo(b.Part!.Is));
        // Controls and events get a slot for their body, and blocks that stand alone get one for
        // what follows. A block can have both.
        if (block.type is BlockType.tControle or BlockType.tEvent)
            block.Child = AddAnchor(block, "child");
        if (block.isStandAlone)
            block.Next = AddAnchor(block, "next");
        block.EnableInteractions();
        return block;
    }

    static void AddToRow(Block block, SceneObject piece)
    {
        piece.SetParent(block.SceneObject, false);
        block.Row.Add(piece.Require<UiRect>());
    }

    /// <summary>
    /// The anchor has no part, so it accepts only blocks that yield nothing. It joins neither Row
    /// nor Arguments, which keeps it out of the line of pieces and out of the search for argument
    /// slots.
    /// </summary>
    static Slot AddAnchor(Block block, string name)
    {
        var anchor = BlockPieces.Socket(block, name);
        anchor.SceneObject.SetParent(block.SceneObject, false);
        return anchor;
    }

    static SceneObject PieceFor(Block block, BlockPart part, string? caption) => part.Is switch
    {
        Role.Name when block.fName == BlockName.Unit => BlockPieces.Word(caption!, MaxUnitNameWidth),
        Role.Name => BlockPieces.Word(caption ?? DisplayName(block.fName)),
        Role.Word => BlockPieces.Word(Localisation.TranslateOrTerm(part.Terms[0])),
        Role.Choice => AddChoice(block, part.Terms),
        Role.TextField or Role.NumberField => AddField(block, part.Is == Role.NumberField),
        _ => AddArgument(block, part),
    };

    /// <summary>
    /// The slot is listed even when it stays empty. A default is read as a number if the slot
    /// accepts one, and otherwise as a unit's id; an id for which CreateUnit finds nothing leaves
    /// the slot empty.
    /// </summary>
    static SceneObject AddArgument(Block block, BlockPart part)
    {
        var slot = BlockPieces.Socket(block, part.Is.ToString(), part);
        block.Arguments.Add(slot);
        if (part.Default is { } value)
            (part.Accepts == BlockReturnType.rtInt ? CreateNumber(value) : CreateUnit(value))?.DropInSlot(slot);
        return slot.SceneObject;
    }

    static SceneObject AddChoice(Block block, string[] terms)
    {
        block.Choice = BlockPieces.Choice(block, terms);
        // The first term is chosen before the handler is attached, so making a block is not
        // committed as an edit.
        block.SetChoice(0);
        block.Choice.Changed += choice =>
        {
            block.SetChoice(choice);
            Edited(block);
        };
        return block.Choice.SceneObject;
    }

    static SceneObject AddField(Block block, bool isNumber)
    {
        var field = block.Field = BlockPieces.Field(isNumber);
        block.SetText(isNumber ? "1" : "");
        // Each keystroke only resizes and scrolls. The change is committed once, when the edit
        // ends.
        field.Changed += _ =>
        {
            BlockPieces.FitToText(field);
            block.RebuildLayout();
            CodePanel.Instance?.Viewport.FollowTyping(field);
        };
        field.EditEnded += _ =>
        {
            // The minimum comes from the slot that holds the block, and is applied only after
            // typing so that half-typed numbers are left alone. With a minimum of 1, a typed 0
            // becomes 1; with no host or no minimum, the number stands.
            if (isNumber)
                block.SetText(Math.Max(block.GetIntValue(), block.Host?.Part?.Minimum ?? int.MinValue).ToString());
            Edited(block);
        };
        return field.SceneObject;
    }

    static void Edited(Block block)
    {
        block.RebuildLayout();
        CodePanel.Instance?.CommitChange();
    }
}
