/*
 * Opens a popup with the objects and allowed counts of the category whose button is pressed. Build
 * ties each button to a handler, the handler pairs a BrickType with a ToggleType, and
 * GeneratePopupLDRestriction makes, fills and opens the popup under the PopupManager. No popup is
 * kept here between presses, so each one reads the mission's counts anew.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>The makers' page of a mission's allowances: one button a category, each opening its list of objects.</summary>
public sealed class MissionEditorRestriction : Component
{
    public Func<SceneObject> popupLD_Restriction = MissionEditorPanel.Build;

    public static SceneObject Build()
    {
        var page = new MissionEditorRestriction();
        return Ui.Column(Theme.Gap,
                Theme.Caption("MakerAllowancesHint"),
                Ui.Grid(2, new Vector2(180, Theme.ButtonHeight), Theme.Gap,
                    Theme.Button("MakerEnemies", page.OnClickLD_IA, "unit").Named("AllowEnemies"),
                    Theme.Button("MakerGround", page.OnClickLD_TILE, "cell").Named("AllowGround"),
                    Theme.Button("MakerObjects", page.OnClickLD_OBJECT, "gift").Named("AllowObjects"),
                    Theme.Button("MakerDecorations", page.OnClickLD_DECO, "palette").Named("AllowDecorations")))
            .With(page).Named("ObjectsPage");
    }

    /// <summary>
    /// The two values must agree: the BrickType chooses the rows, the ToggleType the mission flag
    /// that their counts set.
    /// </summary>
    public void OnClickLD_IA() => GeneratePopupLDRestriction(BrickType.IA, MoveLimiter.ToggleType.LD_IA);
    public void OnClickLD_TILE() => GeneratePopupLDRestriction(BrickType.TILE, MoveLimiter.ToggleType.LD_TILE);
    public void OnClickLD_OBJECT() => GeneratePopupLDRestriction(BrickType.OBJECT, MoveLimiter.ToggleType.LD_BONUS);
    public void OnClickLD_DECO() => GeneratePopupLDRestriction(BrickType.DECO_BACK, MoveLimiter.ToggleType.LD_DECO);

    public void GeneratePopupLDRestriction(BrickType type, MoveLimiter.ToggleType toggleType)
    {
        var host = PopupManager.instance;
        var popup = popupLD_Restriction().Clone(host.SceneObject);
        popup.UiRect?.Stretch();
        // Filled after the copy is placed, because a copied row would lose its field's action, and
        // before the popup opens.
        popup.Require<MissionEditorPanel>().Init(type, toggleType);
        host.OpenPersonalPopin(popup.Require<GenericPopup>());
    }
}
