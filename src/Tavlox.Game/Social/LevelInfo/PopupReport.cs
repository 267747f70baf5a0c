/*
 * Builds the report popup and takes it from opening to sending. SetModeVisible asks the server
 * whether the level has been played, and ShowPopup then resets the form and opens it. Each
 * checkbox sets valToggle through ChangeToggle, and each change of reason or text passes through
 * OnTextUpdated, which decides whether the send button can be pressed. ConfirmReport sends the
 * reason and the text for the level that PlayMenu holds at that moment.
 */
using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Reports the browser's current level to the moderators, with a reason and a few words.</summary>
public sealed class PopupReport : Component
{
    /// <summary>
    /// The numbers go to the server, from NAME as 1 to LEVEL_BUG as 4, and the names form the
    /// checkboxes' terms, such as Report/LEVEL_BUG. Reordering or renaming a member therefore
    /// changes what is sent or which text is looked up.
    /// </summary>
    public enum eReportReason { NONE, NAME, PICTURE, LEVEL_NAME, LEVEL_BUG }

    const int LongestComment = 500;

    public Toggle toggleName = null!, togglePicture = null!, toggleLevelName = null!, toggleLevelBug = null!;
    [Copied] InputField comment = null!;
    [Copied] Button btnConfirm = null!;
    /// <summary>
    /// NONE while no reason is chosen, which keeps the report from being sent.
    /// </summary>
    [Copied] eReportReason valToggle;

    OpenAndClosePopupManager openAndClose = null!;
    SceneObject playFirstTip = null!;

    public static SceneObject Build()
    {
        var report = new PopupReport();
        var panel = Theme.Popup("Report/Title", report.SetModeHide,
            Ui.Column(2,
                    report.Reason(eReportReason.NAME, out report.toggleName),
                    report.Reason(eReportReason.PICTURE, out report.togglePicture),
                    report.Reason(eReportReason.LEVEL_NAME, out report.toggleLevelName),
                    report.Reason(eReportReason.LEVEL_BUG, out report.toggleLevelBug))
                .With(new ToggleGroup()),
            Ui.Row(Theme.SmallGap, Theme.Icon("info", 18).Muted(), Theme.Caption("Report/PlayFirst").Grow())
                .As(out report.playFirstTip),
            Theme.Field(new InputField { MaxLength = LongestComment, Action = _ => report.OnTextUpdated() }, "Report/Comment")
                .MultiLine(96).As(out report.comment),
            Theme.Actions(
                Theme.Button("Cancel", report.SetModeHide),
                Theme.Button("Report/Send", report.ConfirmReport, "flag").Danger().As(out report.btnConfirm)));
        return OpenAndClosePopupManager.Around("PopupReport", panel.Width(500)).As(out report.openAndClose).With(report);
    }

    /// <summary>Opens once the server has said whether the player has played the level.</summary>
    public void SetModeVisible()
    {
        Loader.Enable();
        // An answer that is not a bool counts as a failure. The popup may be gone by the time the
        // answer comes, so its existence is checked before it is shown.
        ApiConnection.LevelAlreadyPlayed(PlayMenu.Instance.levelData.iD, (answer, _) =>
        {
            Loader.Disable();
            if (answer is not bool hasPlayed)
                Notices.Failure("ServerError");
            else if (this.Exists)
                ShowPopup(hasPlayed);
        });
    }

    public void ShowPopup(bool hasPlayed)
    {
        MenuSounds.Open();
        foreach (var toggle in new[] { toggleName, togglePicture, toggleLevelName, toggleLevelBug })
            toggle.SetSilently(false);
        // The two reasons about the level need it to have been played: without that they are
        // locked and dimmed to 0.45, while NAME and PICTURE stay open.
        foreach (var toggle in new[] { toggleLevelName, toggleLevelBug })
            (toggle.Interactable, toggle.Require<CanvasGroup>().Alpha) = (hasPlayed, hasPlayed ? 1 : 0.45f);
        playFirstTip.Active = !hasPlayed;
        comment.SetSilently("");
        // No checkbox stands for NONE, so the reason is cleared here. It comes after the comment
        // is emptied, because it also works out the send button's state again.
        ChangeToggle(eReportReason.NONE);
        openAndClose.SetModeVisible();
        ControllerSystem.Instance.SetPopinReport(this);
    }

    public void SetModeHide()
    {
        btnConfirm.Interactable = false;
        openAndClose.SetModeHide();
        ControllerSystem.Instance.QuitPopinReport();
    }

    public void ChangeToggle(eReportReason reason)
    {
        valToggle = reason;
        OnTextUpdated();
    }

    public void OnTextUpdated() => btnConfirm.Interactable = CheckValidity();

    /// <summary>
    /// A comment of spaces alone does not count, so a reason with "   " leaves the button off.
    /// </summary>
    public bool CheckValidity() => valToggle != eReportReason.NONE && !string.IsNullOrWhiteSpace(comment.Text);

    /// <summary>After a failure the popup stays, so that what was written can be sent again.</summary>
    public void ConfirmReport()
    {
        Loader.Enable();
        ApiConnection.LevelReport(PlayMenu.Instance.levelData.iD, (int)valToggle, comment.Text, (isSent, _) =>
        {
            Loader.Disable();
            if (isSent is not true)
            {
                Notices.Failure("Report/Failed");
                return;
            }
            Notices.Success("Report/Sent");
            // The player may have left while the report was under way; the notice is shown all the
            // same, and only a popup that still exists is closed.
            this.OrNull()?.SetModeHide();
        });
    }

    SceneObject Reason(eReportReason reason, out Toggle toggle) =>
        Theme.Checkbox($"Report/{reason}").Set<Toggle>(box => box.Chosen = () => ChangeToggle(reason)).Grouped().As(out toggle);
}
