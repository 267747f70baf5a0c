using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>The shop button of the menus and of the editor, which also hints at the shop when an object runs out.</summary>
public sealed class BtnShop : Component
{
    const float HintSeconds = 0.35f;

    public static BtnShop? instance { get => field.OrNull(); private set; }

    /// <summary>The hint's effect, or none.</summary>
    public Transform? particleSystem;

    /// <summary>The shop sells only to a player with an account; a guest who plays a shared level has none.</summary>
    public static bool ShopIsOpen => !string.IsNullOrEmpty(Main.UserData.token);

    /// <summary>From the menus and the editor; a gamepad's shop shortcut asks for the chests.</summary>
    public static void OpenShop() => OpenShop((int)ShopManager.eCategoryShop.ID_CHESTCATEGORY);

    public static void OpenShop(int category)
    {
        if (TutoShop.instance is { isInAnimDisplay: true })
            return;

        var openPromos = !Main.inFTUEFastPublish && TutoShop.instance is null;
        ShopManager.Instance.OpenShop((ShopManager.eCategoryShop)category, "BtnShop", openPromos);
        ControllerSystem.Instance.SetShop();
    }

    /// <summary>The player picked an object of which none are left: the button bumps, scaled to the editor's zoom.</summary>
    public static void OnNotEnoughtItems()
    {
        // A mission hides the editor's button, and nothing should burst from where it would be.
        if (instance is not { SceneObject.ActiveInTree: true } button)
            return;

        if (button.particleSystem is { } effect && LevelEditor.CameraEditInternal is { } camera)
        {
            var scale = camera.zoomDistCur / camera.mobileZoomDistDefault;
            effect.LocalScale = Vector3.One * scale;
            foreach (var child in effect.SceneObject.Children)
                child.Transform.LocalScale = Vector3.One * scale;
        }
        button.SceneObject.Parent?.Get<Animator>()?.SetTrigger("play");
        PanelMotion.PopIn(button.SceneObject, HintSeconds);
        UiBurst.From(button.SceneObject, "ui/tokens:coin", count: 8, size: 20, reach: 70);
    }

    protected override void OnCreate()
    {
        instance = this;
        var parent = SceneObject.Parent;
        particleSystem = parent is { Children.Count: >= 3 } ? parent.Children[2].Children.FirstOrDefault()?.Transform : null;
    }
}
