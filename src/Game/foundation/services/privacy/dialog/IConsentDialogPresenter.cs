namespace Privacy;

/// <summary>
/// The screen that puts a consent dialog in front of the player. It draws the dialog's content, and reports the
/// player's actions back through <see cref="ConsentDialog.SetToggle"/>, <see cref="ConsentDialog.Press"/> and,
/// when the dialog is dismissible, <see cref="ConsentDialog.Dismiss"/>; it closes itself once the dialog is closed.
/// </summary>
public interface IConsentDialogPresenter
{
    void Present(ConsentDialog dialog);
}
