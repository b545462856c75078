using Engine;

namespace Screen;

/// <summary>An empty layer over the round for screen-space effects; it never takes the pointer.</summary>
internal static class GameEffectsScreenTemplate
{
    [Template(Display.Path + nameof(GameEffectsScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenKit.ScreenRoot<GameEffectsScreen>(nameof(GameEffectsScreen));
        var group = screen.sceneObject.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = false;
        group.interactable = false;
        return screen.sceneObject;
    }
}
