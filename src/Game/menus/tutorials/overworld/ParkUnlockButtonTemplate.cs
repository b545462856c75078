/*
 * Builds the button prefab that ParkUnlockTutorialSequence loads by UnlockButtonPath in Awake and
 * copies onto its overlay, where the press is hooked up.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Tutorial.Game;

/// <summary>The unlock button of the first walkthrough: a grassy pill with a bone, low on the screen under the park's padlock.</summary>
internal static class ParkUnlockButtonTemplate
{
    private static readonly Vector2 Size = new(340f, 100f);

    [Template(ParkUnlockTutorialSequence.UnlockButtonPath)]
    private static SceneObject Build()
    {
        var rt = Element("ParkUnlockButton", null, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Center, new Vector2(0f, 190f), Size);
        Fill(rt, Palette.GrassShade, ImageShape.RoundedRectangle, Size.Y / 2f, raycast: true);
        var face = Element("Face", rt, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 5f), new Vector2(0f, -10f));
        // The face is 10 shorter than the 100 high pill and raised by 5, so it covers heights 10
        // to 100 and leaves a darker lip below. Its radius is half its own height, 45.
        var faceImage = Fill(face, Palette.Grass, ImageShape.RoundedRectangle, (Size.Y - 10f) / 2f);
        var label = Stretched("Label", face);
        label.sizeDelta = new Vector2(-24f, 0f);
        Word(label, WordIds.Front.Unlock, 38, Palette.White, bold: true);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "tutorial_unlock";
        button.targetGraphic = faceImage;
        return rt.sceneObject;
    }
}
