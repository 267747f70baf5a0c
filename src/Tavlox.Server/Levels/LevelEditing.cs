namespace Tavlox.Server.Levels;

/// <summary>
/// Changes to one level's elements, with the id counter and the level's weight kept in step. Building takes nothing from
/// the player's collection: any object may be placed any number of times, as the editor offers it. An element placed
/// while building still took one gives it back when it goes.
/// </summary>
sealed class LevelEditing(Call call, Level level)
{
    // Leaves the game's counter room to go on.
    public const int MaxId = 1_000_000_000;

    static readonly ModelQuery<Func<GameDb, int, int, Element?>> ById = new(() => EF.CompileQuery((GameDb db, int levelId, int id) =>
        db.Elements.FirstOrDefault(element => element.LevelId == levelId && element.Id == id)));

    public Level Level => level;

    public Element? Find(int id) => ById.For(call.Db)(call.Db, level.Id, id);

    /// <summary>Creates an element, or sets it again if it is there already.</summary>
    public Element Place(int id, int type, Action<Element> set)
    {
        var element = Find(id) ?? Add(id, type);
        Refusal.If(element.Type != type, "That id belongs to another element.");
        return Change(element, set);
    }

    public Element Change(int id, Action<Element> set) => Change(Find(id) ?? throw new Refusal("No such element."), set);

    public void Remove(Element element)
    {
        if (element.FromInventory)
            Inventory.PutBack(call, element.Type, 1);

        level.Grow(-element.Weigh());
        call.Db.Remove(element);
    }

    Element Add(int id, int type)
    {
        Refusal.If(id is < 1 or > MaxId, "That is not an element id.");
        var entry = call.Catalogue.GetObject(type);
        Crowding.CheckRoomFor(call, level, entry);
        var element = new Element { LevelId = level.Id, Id = id, Type = type };

        level.LastElementId = Math.Max(level.LastElementId, id);
        level.Grow(element.Weigh());
        return call.Db.Add(element).Entity;
    }

    Element Change(Element element, Action<Element> set)
    {
        var weightBefore = element.Weigh();
        set(element);
        Refusal.If(!level.Holds(element.X, element.Y), "That is outside the level.");
        level.Grow(element.Weigh() - weightBefore);
        return element;
    }
}
