/*
 * Shows one number field per kind of block, filled from the limits of the loaded level, and sends
 * each edited value to the server. Build makes the card hidden and empty, OnStart adds the rows,
 * and Toggle shows or hides it.
 */
using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>The level designer's list of how many blocks of each kind a mission allows.</summary>
public sealed class BlocklimiterMng : Component
{
    SceneObject content = null!;

    public static SceneObject Build()
    {
        var limiter = new BlocklimiterMng();
        return Theme.Card("BlockLimits",
                Ui.Row(Theme.Gap, Theme.PanelTitle("code_limits").Grow(), Theme.FlatButton("close", limiter.Toggle)),
                Ui.Scroll(Ui.Column(Theme.SmallGap).Padded(new Insets(5, 5, 14, 5)).As(out limiter.content)).Grow())
            .Stretch().With(limiter).Inactive();
    }

    public void Toggle() => SceneObject.Active = !SceneObject.Active;

    protected override void OnStart()
    {
        // Only actions, frames and operations get a row; conditions, events and variable blocks
        // cannot be limited from here.
        var kinds = BlockCatalogue.fonctionsDesc.Concat(BlockCatalogue.controlesDesc).Concat(BlockCatalogue.operationsDesc);
        foreach (var row in kinds)
            Field(row.name).SetParent(content, false);
    }

    static SceneObject Field(BlockName kind)
    {
        var row = Ui.Row(Theme.Gap,
            Ui.Text(kind.ToString()).Grow(),
            Theme.Field("0", InputContent.Integer).As(out InputField input));
        // A kind without a limit keeps an empty field, which differs from a stored limit of 0.
        if (Settings.levelData.adventure?.availableBlocs is { } limits && limits.TryGetValue(kind, out var count))
            input.SetSilently(count.ToString());
        // Text that is not a whole number, an emptied field included, is sent as 0.
        input.EditEnded += text => syncList(kind, text);
        return row.Named(kind.ToString());
    }

    // The new limit applies when the mission is next loaded.
    static void syncList(BlockName kind, string text) =>
        ApiConnection.LevelMissionEditBlockWhiteList(
            Settings.levelData.iD, (int)kind, int.TryParse(text, out var count) ? count : 0);
}
