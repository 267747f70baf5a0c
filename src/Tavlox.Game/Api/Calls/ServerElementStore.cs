/*
 * Forwards each save of a level's objects, pipes and ground to the matching ApiConnection call,
 * and passes the caller's ElementSaved along as that call's completion. Fill runs at boot and puts
 * an instance in LevelHooks.Store, through which the level code reaches these methods. The class
 * holds no state of its own.
 */
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Saves a level's elements on the server, one queue for each element and one for the ground.</summary>
public sealed class ServerElementStore : IElementStore
{
    [OnBoot]
    public static void Fill() => LevelHooks.Store = new ServerElementStore();

    /// <summary>
    /// Taking done.Invoke as a method needs a real delegate: a null done throws here, before
    /// ElementCreate is called.
    /// </summary>
    public void Create(LevelObjectInstance placed, ElementSaved done) => ApiConnection.ElementCreate(placed, done.Invoke);

    public void Update(LevelObjectInstance placed, ElementSaved done) => ApiConnection.ElementUpdate(placed, done.Invoke);

    public void UpdateProgram(LevelObjectInstance placed, ElementSaved done) =>
        ApiConnection.ElementUpdateCode(placed, done.Invoke);

    public void Delete(LevelObjectInstance placed, ElementSaved done) => ApiConnection.ElementDelete(placed, done.Invoke);

    public void Create(LevelPipe pipe, ElementSaved done) => ApiConnection.ElementCreate(pipe, done.Invoke);

    public void Delete(LevelPipe pipe, ElementSaved done) => ApiConnection.ElementDelete(pipe, done.Invoke);

    /// <summary>
    /// Both lists go in one call, so done reports on the painting and the erasing together.
    /// </summary>
    public void CreateAndDelete(List<LevelGround.Object> painted, List<LevelGround.Object> erased, ElementSaved done) =>
        ApiConnection.ElementCreateDelete(painted, erased, done.Invoke);

    public void Save(GroundPolygon? polygon, ElementSaved done) => ApiConnection.ElementCreateUpdate(polygon, done.Invoke);

    public void Delete(GroundPolygon polygon, ElementSaved done) =>
        ApiConnection.ElementDeleteGroundPolygon(polygon, done.Invoke);
}
