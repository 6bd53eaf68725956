namespace Frostivo.Engine;

/// <summary>A named state of an animator: its tracks, its events, and the ways out of it.</summary>
public sealed class Clip(string name)
{
    public string Name => name;
    public int NameHash { get; } = Animator.Hash(name);

    /// <summary>In seconds: up to the end of the longest track or the last event.</summary>
    public float Length { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>The states that this one can lead to by itself.</summary>
    public IEnumerable<string> NextStates => Transitions.Select(transition => transition.Target);

    internal float BlendSeconds { get; private set; }
    internal Dictionary<object, Track> Tracks { get; } = [];
    internal List<Cue> Cues { get; } = [];
    internal List<Transition> Transitions { get; } = [];

    /// <summary>Makes the clip at least this long.</summary>
    public Clip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>Has the clip take over gradually from whatever played before it.</summary>
    public Clip BlendIn(float seconds)
    {
        BlendSeconds = seconds;
        return this;
    }

    public Clip Position(SceneObject target, Keys<Vector3> local) =>
        Drive(AnimatedProperty.Position(target), local, static (position, _) => position.AsVector4());

    /// <summary>Shifts the object from its rest position.</summary>
    public Clip Move(SceneObject target, Keys<Vector3> offset) =>
        Drive(AnimatedProperty.Position(target), offset, static (shift, rest) => rest + shift.AsVector4());

    public Clip Rotation(SceneObject target, Keys<Vector3> degrees) =>
        Drive(AnimatedProperty.Rotation(target), degrees, static (angles, _) => Rotations.Euler(angles).AsVector4());

    /// <summary>Turns the object from its rest rotation, about its own axes.</summary>
    public Clip Turn(SceneObject target, Keys<Vector3> degrees) =>
        Drive(
            AnimatedProperty.Rotation(target),
            degrees,
            static (angles, rest) => (rest.AsQuaternion() * Rotations.Euler(angles)).AsVector4()
        );

    /// <summary>Multiplies the object's rest scale.</summary>
    public Clip Scale(SceneObject target, Keys<float> factor) =>
        Drive(AnimatedProperty.Scale(target), factor, static (times, rest) => rest * times);

    /// <inheritdoc cref="Scale(SceneObject, Keys{float})"/>
    public Clip Scale(SceneObject target, Keys<Vector3> factor) =>
        Drive(AnimatedProperty.Scale(target), factor, static (times, rest) => rest * times.AsVector4());

    /// <summary>Switches an object, which must not be the animator's own or one above it.</summary>
    public Clip Show(SceneObject target, Keys<bool> isActive) =>
        Drive(AnimatedProperty.Activity(target), isActive, static (isOn, _) => new Vector4(isOn ? 1 : 0));

    /// <summary>Has the object active only from one time on, or only between two.</summary>
    public Clip Show(SceneObject target, float from, float? until = null) =>
        Show(target, new Keys<bool>(until ?? from, time => time >= from && !(time >= until)));

    /// <summary>Drives any setter; clips that share one delegate blend, and those without it leave it at rest.</summary>
    public Clip Set(Action<float> setter, Keys<float> keys, float? rest = null) =>
        Set(setter, keys, rest, Vector4.Create, static value => value.X);

    /// <inheritdoc cref="Set(Action{float}, Keys{float}, float?)"/>
    public Clip Set(Action<Vector3> setter, Keys<Vector3> keys, Vector3? rest = null) =>
        Set(setter, keys, rest, Vector.AsVector4, Vector.AsVector3);

    /// <inheritdoc cref="Set(Action{float}, Keys{float}, float?)"/>
    public Clip Set(Action<Colour> setter, Keys<Colour> keys, Colour? rest = null) =>
        Set(setter, keys, rest, static colour => colour.ToVector(), Colour.From);

    /// <summary>Calls the action whenever playing, as opposed to scrubbing, passes that time.</summary>
    public Clip At(float seconds, Action action)
    {
        Cues.Add(new Cue(seconds, action));
        return Lasting(seconds);
    }

    public Clip AtEnd(Action action)
    {
        Cues.Add(new Cue(null, action));
        return this;
    }

    /// <summary>Leads to another state once this one has played through.</summary>
    public Clip Then(string state, Func<Animator, bool>? when = null) => Lead(new(state, true, null, when));

    /// <summary>Leads to another state when the trigger is set, and uses the trigger up.</summary>
    public Clip On(string trigger, string state, Func<Animator, bool>? when = null) =>
        Lead(new(state, false, trigger, when));

    /// <summary>Leads to another state as soon as the condition holds.</summary>
    public Clip When(Func<Animator, bool> condition, string state) => Lead(new(state, false, null, condition));

    public override string ToString() => name;

    Clip Set<T>(Action<T> setter, Keys<T> keys, T? rest, Func<T, Vector4> pack, Func<Vector4, T> unpack)
        where T : struct =>
        Drive(
            new AnimatedProperty(setter, () => rest is { } value ? pack(value) : null, value => setter(unpack(value))),
            keys,
            (value, _) => pack(value)
        );

    Clip Drive<T>(AnimatedProperty property, Keys<T> keys, Func<T, Vector4, Vector4> pack)
    {
        if (!Tracks.TryAdd(property.Key, new Track(property, (time, rest) => pack(keys.Evaluate(time), rest))))
            throw new InvalidOperationException($"Clip '{name}' drives {property.Key} twice.");
        return Lasting(keys.Length);
    }

    Clip Lead(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    internal delegate Vector4 Sampler(float time, Vector4 rest);

    internal sealed record Track(AnimatedProperty Property, Sampler Sample);

    internal sealed record Cue(float? Time, Action Action);

    internal sealed record Transition(
        string Target,
        bool WaitsForEnd,
        string? Trigger,
        Func<Animator, bool>? Condition
    );
}
