namespace Challenges;

/// <summary>What a challenge counts; the challenges sheet names these values and saved sets store their numbers.</summary>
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
