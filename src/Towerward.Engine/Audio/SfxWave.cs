namespace Towerward.Engine.Audio;

/// <summary>The oscillator shapes of the effect synthesiser.</summary>
public enum SfxWave
{
    Square,
    Saw,
    Sine,
    Noise,
    Triangle,
}
