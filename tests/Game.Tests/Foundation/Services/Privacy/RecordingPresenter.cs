using Privacy;

namespace Game.Tests.Foundation.Services.Privacy;

/// <summary>Stands in for the dialog screen: keeps every dialog it was asked to show.</summary>
internal sealed class RecordingPresenter : IConsentDialogPresenter
{
    public List<ConsentDialog> Shown { get; } = new();

    public void Present(ConsentDialog dialog) => Shown.Add(dialog);
}
