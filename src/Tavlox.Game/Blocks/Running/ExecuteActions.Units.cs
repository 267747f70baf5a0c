using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Blocks;

// What a program can ask about the player and the objects of the level.
public sealed partial class ExecuteActions
{
    const string PlayerTag = "Player";
    const string InvalidAttribute = "Invalid value for UnitAttribInt dropdown";

    /// <summary>
    /// Each role reuses its own record, and ReadAttribute compares a unit with these fields to
    /// recognise the acting object or the player.
    /// </summary>
    LevelObjectInstance? selfStandIn;
    LevelObjectInstance? playerStandIn;
    bool alreadySaw;

    /// <summary>
    /// A record's dropdown position is cast straight to this type, so 3 means PositionX, and moving
    /// a member changes what existing programs read.
    /// </summary>
    enum UnitAttribute { Life, Angle, Count, PositionX, PositionY, FireSpeed, MoveSpeed }

    /// <summary>The unit behind an id, if it has a scene object.</summary>
    LevelObjectInstance? GetLevelObjectOfId(int id) => id switch
    {
        UnitId.Self => StandIn(ref selfStandIn, thisObj, BrickInst.idBrickInstance),
        UnitId.Player => GetNearestPlayerFrom(thisObj) is { } player ? StandIn(ref playerStandIn, player, UnitId.Player) : null,
        _ => Settings.levelData?.unitCodeManager.getReferenceOfId(id) is { } unit && unit.obj.Exists ? unit : null,
    };

    SceneObject? ObjectOf(int id) => GetLevelObjectOfId(id)?.obj;

    /// <summary>The player and the acting object, which may be a clone, are known by their scene object alone.</summary>
    static LevelObjectInstance StandIn(ref LevelObjectInstance? record, SceneObject obj, int id)
    {
        // Each lookup points the record at the object again and zeroes both speeds, so earlier
        // values do not last in it.
        record ??= new LevelObjectInstance();
        (record.obj, record.idBrickInstance, record.fireSpeed, record.moveSpeed) = (obj, id, 0, 0);
        return record;
    }

    static SceneObject? GetNearestPlayerFrom(SceneObject from)
    {
        var nearest = BlockWorld.Player;
        var players = BlockWorld.Players;
        // With fewer than two players there is nothing to compare. In the search that follows,
        // BlockWorld.Player stays the answer if no listed player exists.
        if (nearest is null || players.Count < 2)
            return nearest;

        var shortest = float.MaxValue;
        for (var i = 0; i < players.Count; i++)
        {
            if (!players[i].Exists)
                continue;

            var distance = Vector3.Distance(players[i].Transform.Position, from.Transform.Position);
            if (distance < shortest)
                (nearest, shortest) = (players[i].SceneObject, distance);
        }

        return nearest;
    }

    int Distance(BlockInstance record)
    {
        var (first, second) = (record.argGoId, record.argGoIdTwo);
        // An unset unit gives 0 without an error, unlike one that is set but cannot be found.
        if (first == UnitId.None || second == UnitId.None)
            return 0;

        // Depth is ignored and the fraction is cut off: an offset of (3, 4) gives 5, and one of
        // (1, 1) gives 1.
        if (ObjectOf(first) is { } left && ObjectOf(second) is { } right)
            return (int)Vector2.Distance(left.Transform.Position, right.Transform.Position);

        if (IsFirstReportOf(record))
            Log.Error($"Invalid value for DistanceEntre bloc on units id : left is {first} right is {second}");
        return 0;
    }

    LevelObjectInstance? OwnerOfAttribute(BlockInstance attribute)
    {
        var unit = GetLevelObjectOfId(attribute.argGoId);
        if (unit is null && IsFirstReportOf(attribute))
            Log.Error($"Invalid value for UnitAttribInt Unit of id = {attribute.argGoId}");
        return unit;
    }

    int ReadAttribute(BlockInstance attribute)
    {
        if (OwnerOfAttribute(attribute) is not { } unit)
            return InvalidNumber;

        switch ((UnitAttribute)attribute.argDropDown)
        {
            case UnitAttribute.Life: return unit.GetLife();
            case UnitAttribute.Angle: return unit.GetAngle();
            case UnitAttribute.Count when unit == playerStandIn: return BlockWorld.Players.Count;
            // StandIn sets no levelObject, so the acting object's count is taken from BrickInst.
            // The player's case has to come before this one, which would otherwise catch it.
            case UnitAttribute.Count: return (unit == selfStandIn ? BrickInst : unit).levelObject?.Instances.Count ?? 0;
            case UnitAttribute.PositionX: return unit.GetPosX();
            case UnitAttribute.PositionY: return unit.GetPosY();
            case UnitAttribute.FireSpeed: return unit.GetFireSpeed();
            case UnitAttribute.MoveSpeed: return unit.GetMoveSpeed();
        }

        if (IsFirstReportOf(attribute))
            Log.Error(InvalidAttribute);
        return InvalidNumber;
    }

    void setLocalVariable(BlockInstance attribute, int value)
    {
        if (OwnerOfAttribute(attribute) is not { } unit)
            return;

        var choice = (UnitAttribute)attribute.argDropDown;
        if (choice == UnitAttribute.FireSpeed)
            unit.fireSpeed = value;
        else if (choice == UnitAttribute.MoveSpeed)
            unit.moveSpeed = value;

        // The speeds are stored on every call; only the logging from here on is limited to the
        // first report.
        if (!IsFirstReportOf(attribute))
            return;

        Log.Info($"setLocalVariable {attribute.argGoId} of {attribute.blockName}");
        if (choice is UnitAttribute.Life or UnitAttribute.Angle or UnitAttribute.PositionX or UnitAttribute.PositionY)
            Log.Warning($"Implement Set{choice} method here");
        else if (choice is not (UnitAttribute.FireSpeed or UnitAttribute.MoveSpeed))
            Log.Error(InvalidAttribute);
    }

    bool HasState(BlockInstance record)
    {
        if (GetLevelObjectOfId(record.argGoId) is not { obj: { } obj } unit)
            return false;

        // Without a TogglableEntity the comparison is with null, which equals neither true nor
        // false, so the object fails both the activated and the deactivated options.
        return record.argDropDown switch
        {
            0 => unit.GetGroundTouch(),
            1 => !unit.GetGroundTouch(),
            2 or 4 => obj.Get<TogglableEntity>()?.IsActivated() == true,
            3 or 5 => obj.Get<TogglableEntity>()?.IsActivated() == false,
            _ => false,
        };
    }

    /// <summary>
    /// Null means that the test could not be made, because a unit or the observer's IABehaviour is
    /// missing; false means that it was made and nothing was seen.
    /// </summary>
    bool? Sees(BlockInstance record)
    {
        if (ObjectOf(record.argGoId) is not { } observer || GetLevelObjectOfId(record.argGoIdTwo) is not { obj: { } target } unit)
            return null;

        if (observer.Get<IABehaviour>() is not { } eyes)
        {
            if (IsFirstReportOf(record))
                Log.Error("NO IABEHAVIOR");
            return null;
        }

        // Any player in the line of sight will do, so players are looked for by tag.
        var targetId = target.Tag == PlayerTag ? UnitId.None : unit.idBrickInstance;
        Vector2 direction = target.Transform.Position - observer.Transform.Position;
        ProgramBudget.Spend(ProgramBudget.Sight);
        var sees = eyes.CanSee(direction.LengthSquared, targetId, direction, observer, target.Tag);
        // Feedback comes only when sight is gained, not while it lasts. The flag belongs to the
        // chain, not to the record, and a test that returns null leaves it alone.
        if (sees && !alreadySaw)
            blockManager.ActivateFeedBack(feedBack.See);
        alreadySaw = sees;
        return sees;
    }

    bool? IsInZone(BlockInstance record)
    {
        if (ObjectOf(record.argGoId) is not { } first || ObjectOf(record.argGoIdTwo) is not { } second)
            return null;

        // Either unit may be the zone. The first is used if it has a Trigger, even when the second
        // has one too; with no Trigger on either, the result is null.
        return first.Get<Trigger>() is { } zone
            ? zone.gameObjectsInTrigger.Contains(second)
            : second.Get<Trigger>()?.gameObjectsInTrigger.Contains(first);
    }

    bool TestIfTouching(BlockInstance record)
    {
        // The first unit has to be resolved before the second, since each call may move index onto
        // the next record.
        var first = UnitOrGroup(record.argGoIdB, record.argGoId);
        var second = UnitOrGroup(record.argGoIdTwoB, record.argGoIdTwo);
        if (UnitId.IsGroup(first))
            return checkTouchCondition(first, BodyOf(second));
        if (UnitId.IsGroup(second))
            return checkTouchCondition(second, BodyOf(first));
        return BodyOf(first) is { } one && BodyOf(second) is { } other && one.IsTouching(other);
    }

    /// <summary>The "any" and "every" blocks are records of their own, which leave their host's unit unset.</summary>
    int UnitOrGroup(bool isSubBlock, int id)
    {
        if (!isSubBlock || id != UnitId.None || index + 1 >= blockList.Length || blockList[index + 1].BlockType != BlockType.tUnit)
            return id;

        // Moving index consumes the sub-block: from index 4, a UnitEvery record at 5 leaves index
        // at 5 and returns Every.
        return blockList[++index].blockName == BlockName.UnitEvery ? UnitId.Every : UnitId.Any;
    }

    PhysicController? BodyOf(int id) => ObjectOf(id)?.Get<PhysicController>();

    static bool checkTouchCondition(int group, PhysicController? body)
    {
        if (body is null)
            return false;

        var (members, touching) = (0, 0);
        Count(BlockWorld.Player);
        if (Settings.levelData is { } level)
        {
            foreach (var unit in level.unitCodeManager.References)
                Count(unit.instance.obj);
        }

        // With 2 of 3 members touching, "any" holds and "every" does not. A group without members
        // satisfies neither, because at least one must touch.
        return touching > 0 && (group == UnitId.Any || touching == members);

        void Count(SceneObject? member)
        {
            ProgramBudget.Spend(ProgramBudget.Touch);
            // The tested body is no member of its own group, and objects without physics are left
            // out, so neither can stop "every" from holding. Each candidate is charged before this
            // check.
            if (!member.Exists || member!.Get<PhysicController>() is not { } other || other == body)
                return;

            members++;
            if (other.IsTouching(body))
                touching++;
        }
    }
}
