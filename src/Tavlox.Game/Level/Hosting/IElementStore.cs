namespace Tavlox.Level;

/// <summary>
/// Where a level's elements are saved as they are edited. The requests for one element arrive in the order in which they
/// were made, and each ends exactly once, in a later frame.
/// </summary>
public interface IElementStore
{
    /// <summary>Ends with the server's copy of the object.</summary>
    void Create(LevelObjectInstance placed, ElementSaved done);

    void Update(LevelObjectInstance placed, ElementSaved done);

    void UpdateProgram(LevelObjectInstance placed, ElementSaved done);

    /// <summary>Ends with the deleted object.</summary>
    void Delete(LevelObjectInstance placed, ElementSaved done);

    /// <summary>Ends with the server's copy of the pipe.</summary>
    void Create(LevelPipe pipe, ElementSaved done);

    void Delete(LevelPipe pipe, ElementSaved done);

    /// <summary>Saves the cells of a level that has no polygons yet.</summary>
    void CreateAndDelete(List<LevelGround.Object> painted, List<LevelGround.Object> erased, ElementSaved done);

    /// <summary>Without a polygon it saves the marker of a level that has no ground.</summary>
    void Save(GroundPolygon? polygon, ElementSaved done);

    void Delete(GroundPolygon polygon, ElementSaved done);
}
