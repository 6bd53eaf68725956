/*
 * Compares a random draw with a threshold, and builds a lazy sequence of end-of-frame waits that
 * ends in a callback.
 */
namespace VLCore.Utils;

/// <summary>A probability draw and a wait counted in frames.</summary>
public static class CoreUtils
{
    public static bool CheckProbability(float probability, float minRange = 0, float maxRange = 1) =>
        Rng.Range(minRange, maxRange) <= probability;

    public static IEnumerable<Wait> WaitForFramesAndDo(int frames, Action? onComplete)
    {
        // For zero or fewer frames nothing is yielded, and the callback runs at the first step.
        for (var count = 0; count < frames; count++)
            yield return Wait.EndOfFrame;
        onComplete?.Invoke();
    }
}
