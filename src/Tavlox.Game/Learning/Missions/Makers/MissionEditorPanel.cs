/*
 * Fills a popup with one row per catalogue object of a category and stores the count typed in
 * each. Build makes the empty window; Init, called on the placed popup, reads the mission's
 * authorizedObjects and has AddRow put the rows in the grid. When the editing of a field ends, the
 * row's MoveLimiter takes over: it saves the count and works out the category's flag again.
 */
using System.Globalization;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>The list of one category's objects, each with how many of it the player may place in the mission.</summary>
public sealed class MissionEditorPanel : Component
{
    const float RowWidth = 250;

    public SceneObject panel = null!;

    public static SceneObject Build()
    {
        var list = new MissionEditorPanel();
        var popup = new GenericPopup { data = { isPooling = false, isDestroy = true } };
        // Two columns of 250 and 40 to spare make the list 540 wide, within the window's limit of
        // 640.
        var window = Theme.Popup("MakerAllowances", null,
            Theme.Caption("MakerAllowancesCount"),
            Ui.Scroll(Ui.Grid(2, new Vector2(RowWidth, Theme.InputHeight), Theme.SmallGap).Padded(Theme.SmallGap, Theme.SmallGap)
                    .As(out list.panel))
                .Size(2 * RowWidth + 40, 360));
        var cross = window.FindDescendant("Close")!.Shown(true).Require<Button>();
        return Ui.Canvas("PopupAllowances", SortingLayerNames.Popup, 1, window.MaxSize(640)).With(list, popup.ClosedBy(cross));
    }

    // Wired once placed: a copy keeps no listener of the row it was made from.
    void AddRow(LevelObject entry, MoveLimiter.ToggleType type, int? count)
    {
        // The row goes straight under the grid, as MoveLimiter searches its parent's rows for a
        // count above zero.
        var row = Ui.Row(Theme.SmallGap,
                Ui.Text(entry.DisplayName).SingleLine().Grow(),
                Theme.Field("MakerZero", InputContent.Integer).Width(80).Named("Count" + entry.readableName))
            .Named("Allow" + entry.readableName).With(new MoveLimiter { type = type, id = entry.idBrickParent }).Clone(panel);
        var (limiter, field) = (row.Require<MoveLimiter>(), row.GetInChildren<InputField>()!);
        limiter.text = row.GetInChildren<Label>();
        if (count is { } known)
            field.SetSilently(known.ToString(CultureInfo.InvariantCulture));
        field.EndAction = _ => limiter.ChangeBlockAuthorized(field);
    }

    /// <summary>
    /// Adds to the rows already there, so it expects a fresh popup.
    /// </summary>
    public void Init(BrickType type, MoveLimiter.ToggleType toggleType)
    {
        var allowed = Settings.levelData.adventure.authorizedObjects;
        foreach (var entry in LevelManager.LevelObjectCur.Where(entry => entry.type == type))
        {
            // An object without an entry leaves its field empty, whereas a stored 0 shows as 0.
            int? count = allowed is not null && allowed.TryGetValue(entry.idBrickParent, out var known) ? known : null;
            AddRow(entry, toggleType, count);
        }
    }
}
