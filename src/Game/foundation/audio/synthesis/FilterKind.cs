/*
 * Selects which Filter method shapes the noise in Synth.Noise and Synth.Bed.
 */
namespace Audio.Synthesis;

public enum FilterKind { LowPass, BandPass, HighPass }
