/*
 * Builds the wallet strip that PlayerStash.Add loads by its template path, and wires its parts to
 * the PlayerStash component. The outer widget carries that component, the button and the canvas
 * group, while an inner root holds what the player reads. Counter makes the coin and bone counters
 * alike, and Build then gives each its own change event. The level badge is put together in place,
 * since it has a bar as well as a text.
 */
using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The wallet strip: a dark glassy pill in the top-right corner of its screen with the coins, the bones and a level
/// badge whose bar fills towards the next level. The exclamation mark sits on its left end.
/// </summary>
internal static class PlayerStashTemplate
{
    private static readonly Vector2 Size = new(560f, 74f);
    private static readonly Color Glass = Palette.Ink.WithAlpha(0.72f);
    private static readonly Color BarBack = Color.FromBytes(0x2A, 0x20, 0x1B);

    [Template(PlayerStash.TemplatePath)]
    private static SceneObject Build()
    {
        var corner = new Vector2(1f, 1f);
        // Built without a parent; PlayerStash.Add supplies one later and keeps this corner
        // placement.
        var widget = Element("PlayerStash", null, corner, corner, corner, new Vector2(-22f, -18f), Size);
        var stash = widget.sceneObject.AddComponent<PlayerStash>();
        stash.canvasGroup = widget.sceneObject.AddComponent<CanvasGroup>();
        // Fully transparent, yet it takes raycasts, so the whole strip can be tapped and not just
        // its icons.
        var hit = Fill(widget, new Color(1f, 1f, 1f, 0f), raycast: true);
        var button = widget.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "player_stash";
        button.targetGraphic = hit;
        stash.button = button;

        // The root is separate from the widget because UpdateValues switches it off and on and
        // Shake rotates it. The PlayerStash component, its button and the exclamation mark lie
        // outside and are not touched by either.
        var root = Stretched("Root", widget);
        stash.root = root.sceneObject;
        Fill(root, Glass, ImageShape.RoundedRectangle, Size.Y / 2f);

        // Left edges along the strip: coins cover 22 to 198, bones 212 to 388, and the level badge
        // 388 to 544 of 560.
        stash.coins = Counter<TotalCoinsUI>(root, "Coins", 22f, MenuIcons.Coin);
        stash.coins.m_totalCoinsChangedEvent = Resources.Load<GameEvent>(WalletAssets.TotalCoinsChanged);
        stash.bones = Counter<TotalBonesUI>(root, "Bones", 212f, MenuIcons.Bone);
        stash.bones.m_totalBonesChangedEvent = Resources.Load<GameEvent>(WalletAssets.TotalBonesChanged);

        var level = Element("Level", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(388f, 0f), new Vector2(156f, 56f));
        Fill(level, Palette.Sky, ImageShape.RoundedRectangle, 28f);
        Icon(Element("Star", level, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(26f, 2f), new Vector2(38f, 38f)), MenuIcons.Star, Palette.Sun);
        var exp = level.sceneObject.AddComponent<LevelSystemUI>();
        stash.exp = exp;
        exp.m_text = Label(Element("Text", level, Vector2.Zero, Vector2.One, Center, new Vector2(20f, 7f), new Vector2(-44f, -18f)),
            "", 24, Palette.White, TextAnchor.MiddleCenter, bold: true);
        // The trough is 156 - 62 = 94 wide, and the bar inside has the same fixed width.
        // LevelSystemUI scales the bar by the progress, so 0.5 covers 47; change both widths
        // together.
        var barBack = Element("BarBack", level, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(20f, 8f), new Vector2(-62f, 10f));
        Fill(barBack, BarBack, ImageShape.RoundedRectangle, 5f);
        // Pivoted at its left end, so scaling it sideways fills it from the left.
        var bar = Element("Bar", barBack, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(94f, 0f));
        exp.levelBar = Fill(bar, Palette.Sun, ImageShape.RoundedRectangle, 5f);

        var dark = Stretched("BlackOverlay", widget);
        // Starts at alpha 0 and so stays invisible until PlayerStash.Darken fades it.
        stash.blackOverlay = Fill(dark, new Color(0f, 0f, 0f, 0f), ImageShape.RoundedRectangle, Size.Y / 2f);

        var excl = Element("Exclamation", widget, new Vector2(0f, 1f), new Vector2(0f, 1f), Center, new Vector2(6f, -6f), new Vector2(38f, 38f));
        Icon(excl, MenuIcons.Exclamation, Palette.White);
        excl.sceneObject.AddComponent<PulsateElement>();
        // Shown by default; PlayerStash.Init hides it when no invitation is due, and the first
        // accepted tap hides it too.
        stash.exclImage = excl.sceneObject;
        return widget.sceneObject;
    }

    /// <summary>
    /// The change event is declared on the concrete counters, not set here, so the caller must
    /// assign it on the result. The text spans 54 to 170 of the holder's 176, right of the icon,
    /// which ends at 50.
    /// </summary>
    private static T Counter<T>(RectTransform root, string name, float x, Sprite icon) where T : BalanceUI, new()
    {
        var holder = Element(name, root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(176f, 56f));
        Fill(holder, new Color(0f, 0f, 0f, 0.25f), ImageShape.RoundedRectangle, 28f);
        Icon(Element("Icon", holder, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(28f, 0f), new Vector2(44f, 44f)), icon, Palette.White);
        var counter = holder.sceneObject.AddComponent<T>();
        counter.m_text = Label(Element("Text", holder, Vector2.Zero, Vector2.One, Center, new Vector2(24f, 0f), new Vector2(-60f, 0f)),
            "0", 30, Palette.White, TextAnchor.MiddleCenter, bold: true);
        return counter;
    }
}
