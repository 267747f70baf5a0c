using System.Globalization;
using Tavlox.Api;
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// One row or switch of the mission editor: an ability of the player, a tool of the editor, or how many of one catalogue
/// object the player may place.
/// </summary>
public sealed class MoveLimiter : Component
{
    public enum ToggleType
    {
        Jetpack, Dash, Melee, Shoot, Move, Jump, CenterCamera, Tools, Code, SelectionTools,
        LD_IA, LD_BONUS, LD_TILE, LD_DECO, MoveObj, RotateObj, DeleteObj, SetLayerObj,
    }

    delegate ref bool Flag(LevelData.Adventure rules);

    // The switches that the mission record has a flag for. The per-object ones have none: their rights are the placed
    // object's own, which the permissions panel sets.
    static readonly Dictionary<ToggleType, Flag> Flags = new()
    {
        [ToggleType.Jetpack] = rules => ref rules.hasJetpack,
        [ToggleType.Dash] = rules => ref rules.hasDash,
        [ToggleType.Melee] = rules => ref rules.hasMelee,
        [ToggleType.Shoot] = rules => ref rules.hasShoot,
        [ToggleType.Move] = rules => ref rules.hasMove,
        [ToggleType.Jump] = rules => ref rules.hasJump,
        [ToggleType.CenterCamera] = rules => ref rules.CenterCamera,
        [ToggleType.Tools] = rules => ref rules.Tools,
        [ToggleType.Code] = rules => ref rules.Code,
        [ToggleType.SelectionTools] = rules => ref rules.SelectionTools,
    };

    public ToggleType type;
    public Label? text;
    public int id;
    public SceneObject? iconLock, iconUnlock, iconNotEditable;

    static LevelData Mission => Settings.levelData;

    public static bool HasFlag(ToggleType type) => Flags.ContainsKey(type);

    public static bool Read(ToggleType type) => Flags.TryGetValue(type, out var flag) && flag(Mission.adventure);

    bool IsOn => Get<Toggle>()?.IsOn == true;

    /// <summary>The end of editing a row's count; a count that is not a whole number changes nothing.</summary>
    public void ChangeBlockAuthorized(InputField field)
    {
        if (!int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            return;

        Mission.adventure.authorizedObjects ??= [];
        Mission.adventure.authorizedObjects[id] = count;
        ApiConnection.LevelMissionEditInventory(Mission.iD, id, count);
        SetFlagsCategory();
    }

    /// <summary>Tells the level whether any object of this row's category may be placed.</summary>
    public void SetFlagsCategory()
    {
        var allowed = Mission.adventure.authorizedObjects;
        var any = SceneObject.Parent?.GetAllInChildren<MoveLimiter>()
            .Any(row => allowed?.GetValueOrDefault(row.id) > 0) == true;
        switch (type)
        {
            case ToggleType.LD_IA: Mission.LD_IA = any; break;
            case ToggleType.LD_BONUS: Mission.LD_BONUS = any; break;
            case ToggleType.LD_TILE: Mission.LD_TILE = any; break;
            case ToggleType.LD_DECO: Mission.LD_DECO = any; break;
        }
    }

    public void changeStatus()
    {
        if (Flags.TryGetValue(type, out var flag))
            flag(Mission.adventure) = IsOn;
    }

    /// <summary>Sends the player's seven abilities, the mission's own for those this switch is not.</summary>
    public void UpdateActionsList()
    {
        if (LessonsManager.instance is not { } run)
            return;

        if (type <= ToggleType.CenterCamera)
            run.actions[(int)type] = IsOn ? 1 : 0;
        ApiConnection.LevelMissionPlayerAction(Mission.iD, run.actions);
    }

    /// <summary>The editor's tools have no place among the abilities: they travel on their own.</summary>
    public void UpdateToolsList()
    {
        if (type is ToggleType.Tools or ToggleType.Code or ToggleType.SelectionTools)
            ApiConnection.LevelMissionUpdateTools(Mission.iD, Mission.adventure);
    }

    public void ChangeIconEdit() =>
        iconNotEditable?.Active = LevelEditor.LevelObjectInstance is { editable: false };

    public void ChangeIconLock()
    {
        var byMakers = LevelEditor.LevelObjectInstance is { wasPlacedByLD: true };
        iconLock?.Active = byMakers;
        iconUnlock?.Active = !byMakers;
    }
}
