/*
 * Builds the page where the player rebinds keys, and switches between its lists. Each row names an
 * action and holds one RebindButton per BindingSlot; the slot says which of a binding's four keys
 * it shows and replaces, so this class never handles a key itself. BuildPage fills the component's
 * fields, after which a tab click goes to ChangeCategory. OnEnable picks the first tab each time
 * the page is enabled, so an earlier choice is not kept.
 */
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>The controls page of the settings: one list of bindings for each of four tabs.</summary>
public sealed class ControlManager : Component
{
    const float PageWidth = 620;
    const float ListHeight = 290;
    /// <summary>
    /// With two slots a row takes 230 for the name and 2 x 160 for the buttons, 550 of the page's
    /// 620. The gaps have to fit in the remaining 70.
    /// </summary>
    const float NameWidth = 230;

    [Copied] SceneObject btnController = null!, btnPlay = null!, btnEdit = null!, btnMenu = null!;
    [Copied] SceneObject panelController = null!, panelPlay = null!, panelEdit = null!, panelMenu = null!;
    [Copied] SceneObject touchChoice = null!;

    public static SceneObject BuildPage()
    {
        // The tabs are built before the lists, so their handlers capture the page and read its
        // panel fields at the click, when the As calls have filled them.
        var page = new ControlManager();
        return Ui.Column(Theme.Gap,
            Theme.Tabs(
                Theme.Tab("ControlsPlay", () => page.ChangeCategory(page.panelPlay), "keyboard").As(out page.btnPlay),
                Theme.Tab("ControlsEdit", () => page.ChangeCategory(page.panelEdit), "hammer").As(out page.btnEdit),
                Theme.Tab("ControlsMenu", () => page.ChangeCategory(page.panelMenu), "menu").As(out page.btnMenu),
                Theme.Tab("ControlsPad", () => page.ChangeCategory(page.panelController), "gamepad").As(out page.btnController)),
            PlayList().As(out page.panelPlay),
            EditList().As(out page.panelEdit),
            MenuList().As(out page.panelMenu),
            PadList().As(out page.panelController),
            MobileControlSelector.BuildChoice().As(out page.touchChoice),
            Ui.Row(Theme.Gap, Theme.Caption("ControlsHelp").Grow(),
                Theme.Button("ControlsReset", page.ResetAllKeys, "restart").Small()))
        .Width(PageWidth).Named("Controls").With(page);
    }

    public void ChangeCategory(SceneObject panel)
    {
        // Zip pairs tabs and lists by position, so both arrays must keep the same order.
        SceneObject[] tabs = [btnController, btnPlay, btnEdit, btnMenu];
        foreach (var (tab, list) in tabs.Zip([panelController, panelPlay, panelEdit, panelMenu]))
        {
            list.Active = list == panel;
            // Set silently, so that marking a tab does not run its handler, which would call this
            // method again.
            tab.Require<Toggle>().SetSilently(list == panel);
        }
    }

    /// <summary>A player on a gamepad has no use for the keyboard's tabs.</summary>
    public void HideForController() =>
        btnPlay.Active = btnEdit.Active = btnMenu.Active = !ControllerSystem.Instance.hasController;

    /// <summary>
    /// Nothing is redrawn from here: each enabled RebindButton listens to KeyBindings.Changed and
    /// shows its key anew.
    /// </summary>
    public void ResetAllKeys() => KeyBindings.ResetAll();

    protected override void OnEnable()
    {
        // HideForController hides only the tabs, so the list chosen here must be one whose tab
        // stays visible: the gamepad's when there is a controller.
        ChangeCategory(ControllerSystem.Instance.hasController ? panelController : panelPlay);
        HideForController();
        touchChoice.Active = MobileHelper.Instance.IsPlatformMobile();
    }

    /// <summary>
    /// Left and right each join two bindings, because the arrows and the letters are separate ones:
    /// by default the left row shows the negative keys of KHorizontal and KHorizontal2, Left and A.
    /// SkipDialog has one slot here, since its secondary key is the gamepad button that PadList
    /// offers.
    /// </summary>
    static SceneObject PlayList() => List("Play",
        Row("BindLeft", new("KHorizontal", Negative: true), new("KHorizontal2", Negative: true)),
        Row("BindRight", new("KHorizontal"), new("KHorizontal2")),
        Both("BindUp", new("KVertical")),
        Both("BindDown", new("KVertical", Negative: true)),
        Both("BindJump", new("KJump")),
        Both("BindFire", new("KFire")),
        Both("BindGrip", new("MWallGrip")),
        Row("BindSkipDialog", new BindingSlot("SkipDialog")));

    // The editor and the menus are worked with the mouse's own clicks, which would do the panning or go back as well.
    static SceneObject EditList() => List("Edit",
        Row("BindCameraLeft",
            Keyboard("CameraHorizontalArrow", negative: true), Keyboard("CameraHorizontal", negative: true)),
        Row("BindCameraRight", Keyboard("CameraHorizontalArrow"), Keyboard("CameraHorizontal")),
        Row("BindCameraUp", Keyboard("CameraVerticalArrow"), Keyboard("CameraVertical")),
        Row("BindCameraDown",
            Keyboard("CameraVerticalArrow", negative: true), Keyboard("CameraVertical", negative: true)));

    /// <summary>
    /// One slot a row: the secondary keys of these bindings hold gamepad buttons in the default
    /// scheme, as with Submit, which has Enter first and PadSouth second.
    /// </summary>
    static SceneObject MenuList() => List("Menu",
        Row("BindLeft", Keyboard("HorizontalX", negative: true)),
        Row("BindRight", Keyboard("HorizontalX")),
        Row("BindUp", Keyboard("VerticalY")),
        Row("BindDown", Keyboard("VerticalY", negative: true)),
        Row("BindSubmit", Keyboard("Submit")),
        Row("BindCancel", Keyboard("Cancel")),
        Row("BindEscape", Keyboard("Escape")));

    /// <summary>
    /// The names are those of the first gamepad; BindingSlot.Bind carries a change to Jump over to
    /// JumpP2 and the rest. Bindings shared with the keyboard use their secondary key here, while
    /// EditPlace and EditCancel have their button as the primary one.
    /// </summary>
    static SceneObject PadList() => List("Gamepad",
        Both("BindJump", new("Jump", OnPad: true)),
        Both("BindFire", new("Fire", OnPad: true)),
        Both("BindGrip", new("WallGrip", OnPad: true)),
        Row("BindSkipDialog", new BindingSlot("SkipDialog", Secondary: true, OnPad: true)),
        Row("BindPlace", new BindingSlot("EditPlace", OnPad: true)),
        Row("BindDropTool", new BindingSlot("EditCancel", OnPad: true)),
        Row("BindSubmit", new BindingSlot("Submit", Secondary: true, OnPad: true)),
        Row("BindCancel", new BindingSlot("Cancel", Secondary: true, OnPad: true)));

    /// <summary>
    /// OnPad stays false, so such a slot refuses gamepad buttons as well as the three mouse
    /// buttons.
    /// </summary>
    static BindingSlot Keyboard(string uniqueName, bool negative = false) => new(uniqueName, negative, TakesMouse: false);

    static SceneObject List(string name, params SceneObject[] rows) =>
        Ui.ScrollColumn(Theme.SmallGap, rows).Height(ListHeight).Named(name + " bindings");

    /// <summary>
    /// The copy keeps the sign and the device of the first slot: for BindDown, the pair is the
    /// negative primary and negative secondary key of KVertical, by default Down and S.
    /// </summary>
    static SceneObject Both(string term, BindingSlot primary) => Row(term, primary, primary with { Secondary = true });

    // The name stands level with the keys' labels, which sit on their buttons' faces, above the lip.
    static SceneObject Row(string term, params BindingSlot[] slots) =>
        Ui.Row(Theme.Gap,
        [
            Ui.Row(0, Theme.Body(term).Grow()).Padded(new Insets(0, 0, 0, Theme.Lip)).Width(NameWidth),
            .. slots.Select((slot, index) => RebindButton.Build(slot).Named($"{term} {index + 1}")),
        ]);
}
