/*
 * Builds sequences that call back after a wait or carry a value from a start to an end. Moves and
 * scales pass through Drive to LerpVector, which like LerpFloat hands its work to Tween, the loop
 * that keeps the time; the two rotations run loops of their own. Calling a method just builds an
 * iterator, and its steps run as a component advances it. A sequence abandoned midway therefore
 * does not reach its finished callback.
 */
namespace VLGameplay;

/// <summary>Steps that wait, or animate one value in game time; nothing happens until a component starts them.</summary>
public static partial class CoroutineUtils
{
    public static IEnumerable<Wait> Delay(float delayInSeconds, Action finishedCallback)
    {
        // Unlike the optional callbacks of the animations, this one is invoked without a null
        // check, so the caller must supply it.
        yield return Wait.Seconds(delayInSeconds);
        finishedCallback();
    }

    public static IEnumerable<Wait> DelayRealTime(float delayInSeconds, Action finishedCallback)
    {
        yield return Wait.RealSeconds(delayInSeconds);
        finishedCallback();
    }

    /// <summary>
    /// Starts from the origin passed in, not from where the object stands, so the object jumps if
    /// the two differ.
    /// </summary>
    public static IEnumerable<Wait> MoveTo(
        SceneObject transform,
        Vector3 origin,
        Vector3 target,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) => Drive(position => transform.Position = position, origin, target, duration, curve, finishedCallback, clamp);

    public static IEnumerable<Wait> MoveToLocal(
        SceneObject transform,
        Vector3 origin,
        Vector3 target,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) =>
        Drive(position => transform.LocalPosition = position, origin, target, duration, curve, finishedCallback, clamp);

    public static IEnumerable<Wait> ScaleTo(
        SceneObject transform,
        Vector3 startScale,
        Vector3 endScale,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    ) => Drive(scale => transform.LocalScale = scale, startScale, endScale, duration, curve, finishedCallback, clamp);

    /// <summary>Turns to Euler angles, covering <paramref name="rotationSpeed"/> of the way each second.</summary>
    public static IEnumerable<Wait> Rotate(
        SceneObject transform,
        Vector3 targetRot,
        float rotationSpeed,
        Curve? curve = null,
        Action? finishedCallback = null
    )
    {
        // Read at the first step, not at the call, so a turn that is started later begins from
        // wherever the object then points.
        var (oldRotation, newRotation) = (transform.Rotation, Rotations.Euler(targetRot));
        // The speed must be above 0 for the loop to end; at 0.5 the turn takes about two seconds.
        // The first pass has t = 0 and so shows the start of the curve.
        for (var t = 0f; t < 1; t += Time.Delta * rotationSpeed)
        {
            transform.Rotation = Quaternion.Slerp(oldRotation, newRotation, Maths.Clamp01(curve?.Evaluate(t) ?? t));
            yield return Wait.Frame;
        }
        // The loop ends without showing t = 1, and a curve may finish elsewhere, so the target is
        // set outright.
        transform.Rotation = newRotation;
        finishedCallback?.Invoke();
    }

    /// <summary>Turns to Euler angles; without <paramref name="clamp"/> it keeps the overshoot of its last frame.</summary>
    public static IEnumerable<Wait> RotateOverTime(
        SceneObject transform,
        Vector3 targetRot,
        float duration,
        Curve? curve = null,
        Action? finishedCallback = null,
        bool clamp = true
    )
    {
        var (startRotation, endRotation) = (transform.Rotation, Rotations.Euler(targetRot));
        // Remains the result when the duration is 0 or less: the loop is skipped and the object
        // goes straight to its target.
        var currentRot = endRotation;
        for (var time = 0f; time < duration; )
        {
            // Time advances before it is used, so the last pass reaches the full duration. With a
            // duration of 1 and frames of 0.4 the shares are 0.4, 0.8 and 1.2, the last cut to 1
            // when clamped.
            time += Time.Delta;
            var share = curve?.Evaluate(time / duration) ?? time / duration;
            transform.Rotation = currentRot = Quaternion.Lerp(
                startRotation,
                endRotation,
                clamp ? Maths.Clamp01(share) : share
            );
            yield return Wait.Frame;
        }
        // Repeats the last frame's rotation, not the target, so a curve that finishes below 1
        // leaves the turn short.
        transform.Rotation = currentRot;
        finishedCallback?.Invoke();
    }

    /// <summary>
    /// The finished callback receives the exact end value, whereas the last value-changed call
    /// depends on where the curve and the clamp leave the share.
    /// </summary>
    public static IEnumerable<Wait> LerpFloat(
        float startValue,
        float endValue,
        float duration,
        Action<float> valueChangedCallback,
        Action<float>? finishedCallback = null,
        Curve? curve = null,
        bool clamp = true
    ) =>
        Tween(
            duration,
            curve,
            clamp,
            share => valueChangedCallback(float.Lerp(startValue, endValue, share)),
            () => finishedCallback?.Invoke(endValue)
        );

    public static IEnumerable<Wait> LerpVector(
        Vector3 startValue,
        Vector3 endValue,
        float duration,
        Action<Vector3> valueChangedCallback,
        Curve? curve = null,
        Action<Vector3>? finishedCallback = null,
        bool clamp = true
    ) =>
        Tween(
            duration,
            curve,
            clamp,
            share => valueChangedCallback(Vector3.Lerp(startValue, endValue, share)),
            () => finishedCallback?.Invoke(endValue)
        );

    /// <summary>Animates a property, and leaves it exactly at its target wherever the curve ends.</summary>
    static IEnumerable<Wait> Drive(
        Action<Vector3> set,
        Vector3 from,
        Vector3 to,
        float duration,
        Curve? curve,
        Action? finished,
        bool clamp
    ) =>
        LerpVector(
            from,
            to,
            duration,
            set,
            curve,
            end =>
            {
                set(end);
                // Runs after the target is set, so the callback finds the property in its final
                // state.
                finished?.Invoke();
            },
            clamp
        );

    static IEnumerable<Wait> Tween(float duration, Curve? curve, bool clamp, Action<float> apply, Action finished)
    {
        // A duration of 0 still gets one pass, at share 1; a negative one goes straight to the
        // finished callback.
        for (var delta = 0f; delta <= duration; )
        {
            delta += Time.Delta;
            var elapsed = Limit(duration > 0 ? delta / duration : 1);
            // The curve's result is limited as well as its input, so a curve that swings past 1
            // needs clamp to be false.
            apply(Limit(curve?.Evaluate(elapsed) ?? elapsed));
            yield return Wait.Frame;
        }
        // Reached one frame after the last value was applied, because the loop waits before it
        // tests the time again.
        finished();

        float Limit(float share) => clamp ? Maths.Clamp01(share) : share;
    }
}
