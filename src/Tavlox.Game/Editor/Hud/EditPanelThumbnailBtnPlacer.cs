using Tavlox.Core;

namespace Tavlox.Editor;

/// <summary>Places and scales buttons one way for the mouse and another for fingers.</summary>
public sealed class EditPanelThumbnailBtnPlacer : Component
{
    public readonly record struct Setup(UiRect Button, Vector2 PositionPC, Vector2 ScalePC, Vector2 PositionMOB,
        Vector2 ScaleMOB);

    /// <summary>Shown behind the buttons on a touch screen only.</summary>
    public SceneObject? buttonBG;

    [Copied] readonly Setup[] buttonsSetup = [];

    protected override void OnCreate()
    {
        bool mobile = MobileHelper.Instance.IsPlatformMobile();
        buttonBG?.Active = mobile;
        foreach (var setup in buttonsSetup)
        {
            setup.Button.Transform.LocalPosition = mobile ? setup.PositionMOB : setup.PositionPC;
            setup.Button.Transform.LocalScale = mobile ? setup.ScaleMOB : setup.ScalePC;
        }
    }
}
