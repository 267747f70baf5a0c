/*
 * Turns one JSON element into a placed object, ground cell data or pipe data. A placed object is
 * read in two steps: Placed fills its fields, then its program is read from a stored text that may
 * be damaged. ObjectAnywhere only reports such damage, so that it can run on worker threads; the
 * caller then passes the same object and element to WithProgram on its own thread. Object does
 * both steps at once.
 */
using System.Text.Json;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Reads one element of a level: a placed object, a ground cell or a pipe.</summary>
static class ElementReader
{
    const int FrontLayer = 3;

    public static LevelObjectInstance Object(Json element) => WithProgram(Placed(element), element);

    /// <summary>The placed object and its program, on any thread; the program is left out if it is damaged.</summary>
    public static (LevelObjectInstance Placed, bool IsDamaged) ObjectAnywhere(Json element)
    {
        var placed = Placed(element);
        try
        {
            // If there is no program, the object keeps the block list it was made with.
            placed.blockList = Stored.WholeProgram(ProgramText(element)) ?? placed.blockList;
            return (placed, false);
        }
        catch (JsonException)
        {
            // The object is still usable here, with the block list it was made with, so damage
            // costs only the program and not the element.
            return (placed, true);
        }
    }

    /// <summary>Reads a program that <see cref="ObjectAnywhere"/> found damaged as far as it goes, and reports the damage.</summary>
    public static LevelObjectInstance WithProgram(LevelObjectInstance placed, Json element)
    {
        // Changes the object it is given and returns the same one. A null program leaves its block
        // list alone.
        if (Stored.Program(ProgramText(element)) is { } program)
            placed.blockList = program;
        return placed;
    }

    static string? ProgramText(Json element) => element["ApiElementCode"].Text("codeBlock");

    /// <summary>
    /// The fields are spread over three places: identity, position, layer and health on the
    /// element, rotation and statistics in ApiElementObject, and permissions in ApiElementMission.
    /// </summary>
    static LevelObjectInstance Placed(Json element)
    {
        var values = element["ApiElementObject"];
        var permissions = element["ApiElementMission"];
        var placed = new LevelObjectInstance
        {
            idBrickInstance = element.Int("idElement"),
            BrickParent_idBrickParent = element.Int("type"),
            health = element.Int("health"),
            x = element.Float("positionX"),
            y = element.Float("positionY"),
            l = element.Int("layer"),
            f = values.Float("rotationY"),
            r = values.Float("rotationZ"),
            fireSpeed = values.Float("fireSpeed"),
            moveSpeed = values.Float("moveSpeed"),
            gravity = values.Int("gravity"),
            idPrefab = values.Int("apiPrefabObjectIdPrefabObject"),
            isGhost = permissions.Flag("ghost"),
            wasPlacedByLD = permissions.Flag("wasPlacedByLD"),
            canMove = permissions.Flag("canMove"),
            canRotate = permissions.Flag("canRotate"),
            canFlip = permissions.Flag("canFlip"),
            canProgram = permissions.Flag("canProgram"),
            canDelete = permissions.Flag("canDelete"),
            canClone = permissions.Flag("canClone"),
            canSetLayer = permissions.Flag("canSetLayer"),
        };
        // Only layer 3 is given a name here; on other layers the object keeps the name it was made
        // with.
        if (placed.l == FrontLayer)
            placed.layerName = "PreForground";
        return placed;
    }

    /// <summary>
    /// The ghost flag becomes a number, 1 or 0, because ground cells keep it as an int while placed
    /// objects keep a bool.
    /// </summary>
    public static LevelGround.Object.Data Cell(Json element) => new()
    {
        iD = element.Int("idElement"),
        health = element.Int("health"),
        pos = new(element.Float("positionX"), element.Float("positionY")),
        ghost = element["ApiElementMission"].Flag("ghost") ? 1 : 0,
    };

    public static LevelPipe.Data Pipe(Json element)
    {
        // The path is an object stored inside complexData, the counterpart of what ElementForms
        // writes as ComplexData. The id and position come from the element itself.
        var path = Stored.Object(element["ApiElementComplex"]["complexData"]);
        return new LevelPipe.Data
        {
            iD = element.Int("idElement"),
            pos = new Point2f(element.Float("positionX"), element.Float("positionY")),
            skin = path.Int("skin"),
            points = Point2f.VectorToPoint(path.List("points", Stored.Point)),
        };
    }
}
