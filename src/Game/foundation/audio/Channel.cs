namespace Audio;

/// <summary>The mixer channel a sound plays on; stored by name in save keys.</summary>
public enum Channel
{
    None = 0,
    SFX = 1,
    Ambience = 2,
    Music = 3,
}
