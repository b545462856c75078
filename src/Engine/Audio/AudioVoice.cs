namespace Engine;

/// <summary>How a playing sound should sound this frame: gain 0..1, pitch (speed), pan -1 (left) .. 1 (right), looping.</summary>
public readonly record struct AudioVoice(float Volume, float Pitch, float Pan, bool Loop);
