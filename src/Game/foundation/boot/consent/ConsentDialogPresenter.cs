using Privacy;
using Screen;

/// <summary>Puts every consent dialog on the screen canvas as the consent dialog screen.</summary>
public sealed class ConsentDialogPresenter : IConsentDialogPresenter
{
    public void Present(ConsentDialog dialog) => Display.Add<ConsentDialogScreen>().Init(dialog);
}
