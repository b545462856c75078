/*
 * Registers a builder under BackButton.TemplatePath that assembles the button back to front, since
 * later siblings draw over earlier ones, and hands the overlay and button to the BackButton
 * component on the root.
 */
using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>A round sunny button with a back arrow, in the top-left corner of the screen it is added to.</summary>
internal static class BackButtonTemplate
{
    private const float Size = 104f;

    [Template(BackButton.TemplatePath)]
    private static SceneObject Build()
    {
        var root = Element("BackButton", null, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f, -28f), new Vector2(Size, Size));
        root.sceneObject.AddComponent<CanvasGroup>();
        var back = root.sceneObject.AddComponent<BackButton>();

        // Added before the button and set 7 units lower, so only a sliver shows beneath it as a
        // shadow.
        var shade = Centered("DarkOverlay", root, new Vector2(0f, -7f), new Vector2(Size, Size));
        back.backButtonDarkOverlay = Fill(shade, Palette.Shadow, ImageShape.Circle);

        var buttonRt = Centered("Button", root, Vector2.Zero, new Vector2(Size, Size));
        Fill(buttonRt, Palette.SunShade, ImageShape.Circle, raycast: true);
        // At 96 units in a 104-unit disc and raised by 4, the face meets the disc's top edge and
        // leaves an 8-unit rim below.
        var face = Centered("Face", buttonRt, new Vector2(0f, 4f), new Vector2(Size - 8f, Size - 8f));
        var faceImage = Fill(face, Palette.Sun, ImageShape.Circle);
        Icon(Centered("Icon", face, new Vector2(-2f, 0f), new Vector2(54f, 54f)), Icons.BackArrow, Palette.Ink);

        var button = buttonRt.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "back";
        button.targetGraphic = faceImage;
        back.button = button;
        return root.sceneObject;
    }
}
