namespace Challenges;

/// <summary>What a challenge counts; the challenges sheet names these values. The challenge service completes this area.</summary>
public enum Action
{
    BARK = 0,
    HOLD_BONE = 1,
    SUPER_BARK = 2,
    POO = 3,
    ZOOMIES = 4,
    CAPTURE = 5,
    BARK_AT_DOG = 6,
    PLACEMENT = 7,
    HOLD_TERRITORY = 8,
    BLADDER = 9,
}
