/*
 * Builds the island screen: the slots on their scenery, the hidden bubble and the two question
 * popups. Build makes the manager first, so that the helpers can store nodes in its fields and
 * bind buttons to its methods, and attaches it to the finished tree at the end.
 */
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Menus;

public sealed partial class CreateMenuManager
{
    const int BubbleOrder = 8;
    const float BubbleWidth = 370;

    public static SceneObject Build()
    {
        var manager = new CreateMenuManager();
        return new SceneObject("IlesCreate",
                IslandScenery.Around(Ui.Node("Islands", [.. Enumerable.Range(0, SlotCount).Select(manager.Slot)])),
                manager.Bubble().Inactive().As(out manager.bulleLevel),
                Question("Island/Replace", "restart").As(out manager.popupCreateNewLevel),
                Question("Island/Delete", "delete").As(out manager.popupDeleteLevel))
            .With(manager);
    }

    /// <summary>
    /// The term is the stem of the texts: Island/Delete leads to Island/DeleteTitle and
    /// Island/DeleteConfirm. The confirm button has no action of its own and is handed to the popup
    /// as onComfirm.
    /// </summary>
    static SceneObject Question(string term, string icon)
    {
        var popup = new PopupChoice { data = { isPooling = false } };
        var window = PopupTypes.Window(term, popup, term + "Title", Theme.Actions(
            Theme.Button("Island/Keep", popup.PressClose).Default(),
            Theme.Button(term + "Confirm", null, icon).Danger().As(out popup.onComfirm)));
        var dim = Theme.Dim().OnClick(popup.PressClose).Unnavigable();
        window.Containing(dim);
        // As the first child, the dim lies behind the window's content and does not take its
        // clicks; a click on it closes the popup.
        dim.MoveToFirst();
        return window;
    }

    /// <summary>Three rows of three, which spread as they come nearer.</summary>
    SceneObject Slot(int index)
    {
        var (row, column) = Math.DivRem(index, 3);
        // Index 5 is row 1, column 2: x is 314 + 44 = 358, or 388 with the 30 added below, and y
        // is 140 - 186 = -46. The middle row is shifted by 44 and the middle column sits 8 lower.
        var (x, y) = ((column - 1) * (290 + row * 24) + (row == 1 ? 44 : 0), 140 - row * 186 + (column == 1 ? -8 : 0));
        return Ui.Node("Point", LevelElement.Build(index + 1).At(Anchor.Centre).As(out gridPoint[index]))
            .At(Anchor.Centre, x + 30, y);
    }

    /// <summary>
    /// The panels for all the modes share one popup, and ShowBulleLevel turns on the one it needs,
    /// so a new mode needs a panel here and a case there. The tail is a child of the popup and
    /// moves with it.
    /// </summary>
    SceneObject Bubble() =>
        Ui.Canvas("Bubble", SortingLayerNames.UI, BubbleOrder,
            Ui.Blocker().With(new EditMenuSelector { manager = this }),
            Theme.Popup("", closeBulleLevel,
                    Ui.Column(Theme.Gap,
                        Theme.Body("Island/FreeHint").Centred(),
                        Theme.Button("Island/Create", createGame, "hammer").Primary().As(out btnEmptyNew))
                            .As(out bulleLevelEmptyPanel),
                    Theme.Body("Island/BlockedHint").Centred().As(out bulleLevelBlockedPanel),
                    BuySlot.Build().As(out bulleLevelBuyablePanel),
                    BubbleLevelCreated.Build(this).As(out bulleLevelCreatedPanel))
                .Width(BubbleWidth).At(Anchor.Centre).As(out bubbleTitle).As(out bulleLevelPanel)
                .Set<Button>(close => btnClose = close.SceneObject)
                .Containing(Ui.Image("ui/island:tail").Size(26, 36).At(Anchor.Left).As(out tail)));
}
