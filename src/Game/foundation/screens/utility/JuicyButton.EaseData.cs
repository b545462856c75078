using Engine;

namespace Screen.Utility;

public partial class JuicyButton
{
    /// <summary>How a button grows when held and shrinks back when let go.</summary>
    public sealed class EaseData
    {
        public float duration = 0.225f;
        public float originalScale = 1f;
        public float targetScale = 1.1f;
        public Ease easeIn = Ease.OutBack;
        public Ease easeOut = Ease.OutBack;

        public EaseData Copy() => (EaseData)MemberwiseClone();
    }
}
