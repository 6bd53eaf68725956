namespace Frostivo.Engine;

/// <summary>Sound that arrives while it plays, as interleaved stereo at the speakers' sample rate.</summary>
public interface ISoundStream
{
    /// <summary>Hands over as many whole frames as are ready and fit, without waiting; called on the device's thread.</summary>
    /// <returns>The number of samples written.</returns>
    int ReadSound(Span<float> samples);
}
