namespace Audio.Synthesis;

/// <summary>
/// A resonant two-pole filter (state variable): low-pass to muffle, band-pass to give a noise or a buzz a voice
/// (a bark's mouth, a drum's body), high-pass to keep only the hiss. Resonance 0 is gentle, near 1 it rings.
/// </summary>
public struct Filter
{
    private float _low, _band;
    private float _cutoff = -1f, _resonance, _f, _damp;

    public Filter() { }

    public float LowPass(float input, float cutoff, float resonance = 0f)
    {
        Run(input, cutoff, resonance, out _);
        return _low;
    }

    public float BandPass(float input, float cutoff, float resonance = 0.5f)
    {
        Run(input, cutoff, resonance, out _);
        return _band;
    }

    public float HighPass(float input, float cutoff, float resonance = 0f)
    {
        Run(input, cutoff, resonance, out var high);
        return high;
    }

    private void Run(float input, float cutoff, float resonance, out float high)
    {
        if (cutoff != _cutoff || resonance != _resonance) Tune(cutoff, resonance);
        high = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            _low += _f * _band;
            high = input - _low - _damp * _band;
            _band += _f * high;
        }
    }

    /// <summary>Coefficients for a cutoff and resonance, worked out only when they change (a held note keeps them).</summary>
    private void Tune(float cutoff, float resonance)
    {
        _cutoff = cutoff;
        _resonance = resonance;
        // Run twice per sample: this form turns unstable near a sixth of its own rate, and hats need that high.
        float fc = Math.Clamp(cutoff, 20f, SoundBuffer.SampleRate * 0.4f);
        _damp = 2f * (1f - Math.Clamp(resonance, 0f, 0.97f));
        float f = 2f * MathF.Sin(MathF.PI * fc / (2f * SoundBuffer.SampleRate));
        // The loop blows up once f^2 + 2 f damp reaches 4; stay just under that.
        _f = MathF.Min(f, (MathF.Sqrt(_damp * _damp + 4f) - _damp) * 0.95f);
    }
}
