namespace Tavlox.Blocks;

/// <summary>The button that switches between the player's own code and the code that a mission's designer locked.</summary>
public sealed class CodeLockSwitcher : Component
{
    const string LockedTextKey = "code_show_locked", CustomTextKey = "code_show_custom";

    CodeManager sheet = null!;
    Label btnText = null!;

    /// <summary>Whether the locked zone is the one shown.</summary>
    public bool isLocked { get; private set; }

    public static SceneObject Build(CodeManager sheet)
    {
        var switcher = new CodeLockSwitcher { sheet = sheet };
        return Theme.Button(LockedTextKey, switcher.switchState, "lock").Small().As(out switcher.btnText).Named("SwitchLock")
            .With(switcher);
    }

    public void switchState()
    {
        ShowLocked(!isLocked);
        CodeSounds.Play(sounds => sounds.sfxSwitchCode);
    }

    public void ShowLocked(bool locked)
    {
        isLocked = locked;
        btnText.Term = locked ? CustomTextKey : LockedTextKey;
        sheet.ShowLocked(locked);
    }
}
