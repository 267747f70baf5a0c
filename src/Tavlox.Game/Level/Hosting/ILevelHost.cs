namespace Tavlox.Level;

/// <summary>
/// What the level model asks of the game around it: the state of the level, the editor's hand, the player's rights, the
/// look of the ground, and how the editor reopens a level whose change the server refused.
/// </summary>
public interface ILevelHost
{
    /// <summary>The level is open in one of the editing modes.</summary>
    bool IsEdited { get; }

    /// <summary>The game is in its edit state, as a piece made now should start.</summary>
    bool StartsInEdit { get; }

    /// <summary>The open level's catalogue.</summary>
    List<LevelObject> Catalogue { get; }

    /// <summary>The open level's ground piece, if its universe and theme have one.</summary>
    SceneObject? GroundTemplate { get; }

    Color GroundTint { get; }

    TerrainStyle? GroundStyle { get; }

    /// <summary>A template or picture of the catalogue, found by its path.</summary>
    T? Asset<T>(string path) where T : class;

    /// <summary>The layer that a decoration is placed on.</summary>
    int DecorationLayer { get; }

    /// <summary>The object in the editor's hand: its floating preview, or the one it moves.</summary>
    LevelObjectInstance? Held { get; }

    /// <summary>Gives the object in hand the colour that says whether it may be put down.</summary>
    void ResetHeldColor();

    bool PointerOverScreen { get; }

    /// <summary>The puff of an object put down.</summary>
    void RaiseDust(Vector2 box, Transform target);

    /// <summary>The eraser takes an object, so that undo can bring it back.</summary>
    void Erase(LevelObjectInstance placed);

    bool MayDeleteGhosts { get; }

    /// <summary>The first-time road to publishing is under way, whose first object the server never holds.</summary>
    bool InFastPublish { get; }

    /// <summary>Opens the level afresh from the server, ending any stroke of the editor first.</summary>
    void ReopenForEditing(LevelData level);
}
