/*
 * A click hands the chosen control type to `MobileHelper`, then every selector under the same
 * parent redraws itself from that shared value. No selector remembers whether it is chosen.
 */
using Tavlox.Core;

namespace Tavlox.App;

/// <summary>One of the two buttons that choose between arrows and a joystick. The chosen one is greyed out.</summary>
public sealed class MobileControlSelector : Component
{
    [Copied] MobileHelper.ControllerType _buttonType;

    public static SceneObject BuildChoice() => Theme.Actions(
        Choice("TouchArrows", "right", MobileHelper.ControllerType.BUTTONS),
        Choice("TouchJoystick", "move", MobileHelper.ControllerType.JOYSTICK));

    public void Toogle()
    {
        if (_buttonType == MobileHelper.ControllerType.BUTTONS)
            MobileHelper.Instance.SetControlsToButtons();
        else
            MobileHelper.Instance.SetControlsToJoystick();

        // The other button must refresh too, or it would stay greyed out; this relies on both
        // sharing a parent.
        foreach (var choice in SceneObject.Parent!.GetAllInChildren<MobileControlSelector>())
            choice.Refresh();
    }

    protected override void OnEnable() => Refresh();

    static SceneObject Choice(string term, string icon, MobileHelper.ControllerType type)
    {
        var selector = new MobileControlSelector { _buttonType = type };
        return Theme.Button(term, selector.Toogle, icon).With(selector);
    }

    /// <summary>
    /// The chosen button cannot be clicked again, which is also what greys it out.
    /// </summary>
    void Refresh() => Require<Button>().Interactable = _buttonType != MobileHelper.Instance.controllerType;
}
