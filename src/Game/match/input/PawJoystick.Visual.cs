/*
 * Swings an image's alpha endlessly around the value it had at construction; PawJoystick starts
 * and stops this for its background and handle.
 */
using Engine;

public partial class PawJoystick
{
    /// <summary>One image of the stick and its pulse; killing the pulse gives the image its own colour back.</summary>
    public sealed class Visual
    {
        public const float PulseAlpha = 0.2f;
        public const float PulseSeconds = 0.3f;

        public readonly Image image;
        public readonly Color originalColor;
        public Tween? tween;

        public Visual(Image image)
        {
            this.image = image;
            originalColor = image.color;
        }

        public void Pulsate()
        {
            // Kill comes first because the old tween's OnKill resets the colour, which would undo
            // the starting alpha set next.
            tween?.Kill();
            image.color = WithAlpha(originalColor.a - PulseAlpha);
            tween = image.DOColor(WithAlpha(originalColor.a + PulseAlpha), PulseSeconds)
                .SetLoops(-1, LoopType.Yoyo)
                .OnKill(() => image.color = originalColor);
        }

        public void StopPulsate()
        {
            tween?.Kill();
            // PawJoystick.OnPointerUp hides the background only while this is null.
            tween = null;
        }

        private Color WithAlpha(float alpha)
        {
            var c = originalColor;
            // An original alpha of 0.5 pulses between 0.3 and 0.7, but 1 only between 0.8 and 1.
            c.a = Math.Clamp(alpha, 0f, 1f);
            return c;
        }
    }
}
