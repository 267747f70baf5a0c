using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>Lets the player drag the menu's camera sideways, and glides it to where navigation points.</summary>
public sealed class MenuCamera : Component
{
    const float FollowRate = 8;

    public static readonly Vector3 Home = new(0, 0, -10);

    [Copied] bool AllowsPan = true;
    [Copied] Vector3 PanTarget = Home;

    /// <summary>Only in the menus, and only if the main camera is one of these.</summary>
    public static void AllowPan(bool allowed)
    {
        if (Settings.state == Settings.State.None)
            Camera.Main?.Get<MenuCamera>()?.AllowsPan = allowed;
    }

    public void CenterCameraOnPosLateral(Vector3 position) => PanTarget = position;

    public void GoHome(bool follows) => (Transform.Position, PanTarget, Enabled) = (Home, Home, follows);

    protected override void OnLateUpdate()
    {
        if (AllowsPan && Input.Held(Key.MouseLeft) && !UiPointer.IsOverUi)
            PanTarget -= new Vector3(Input.MouseDelta.X / Camera.MainView.ScaleAt(0), 0, 0);

        var position = Transform.Position;
        Transform.Position = position with { X = Maths.Lerp(position.X, PanTarget.X, FollowRate * Time.UnscaledDelta) };
    }
}
