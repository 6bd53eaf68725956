namespace Frostivo.Engine;

/// <summary>Plays named clips on layers; each layer starts with its first clip, and overrides the layers before it.</summary>
public sealed class Animator : Component
{
    public const int ANY_LAYER = -1;

    readonly List<AnimatorLayer> m_layers = [];
    readonly Dictionary<string, int> m_parameters = [];
    readonly HashSet<string> m_triggers = [];
    Pose? m_pose;

    public Animator(params IEnumerable<Clip> clips) => WithLayer(clips);

    /// <summary>At 0, <see cref="Play"/> scrubs: the pose follows, but no event fires and no transition is taken.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether it goes on while game time stands still.</summary>
    public bool UsesUnscaledTime { get; set; }

    public IEnumerable<Clip> Clips => m_layers.SelectMany(layer => layer.Clips);

    /// <summary>A number for a state's name, the same in every run.</summary>
    public static int Hash(string name) =>
        name.Aggregate(17, static (hash, letter) => unchecked((hash ^ letter) * 16777619)) & int.MaxValue;

    public Animator WithLayer(params IEnumerable<Clip> clips)
    {
        if (m_pose is not null)
            throw new InvalidOperationException($"{this} cannot take another layer once it has run.");
        m_layers.Add(new AnimatorLayer([.. clips.DefaultIfEmpty(new Clip(""))]));
        return this;
    }

    public bool HasState(string name, int layer = ANY_LAYER) => Find(name, layer) is not null;

    /// <summary>During a cross-fade, this is the state that is taking over.</summary>
    public AnimatorState GetState(int layer = 0)
    {
        var playback = m_layers[Math.Max(layer, 0)].Current;
        return new(playback.Clip.Name, playback.Clip.NameHash, playback.NormalisedTime, playback.Clip.Length);
    }

    /// <summary>Changes the state at once; the pose follows when the animators next have their turn.</summary>
    public void Play(string state, int layer = ANY_LAYER, float normalisedTime = 0)
    {
        if (FindOrWarn(state, layer) is var (home, clip))
            home.Play(clip, normalisedTime, normalisedTime == 0 && Speed > 0 ? clip.BlendSeconds : 0);
    }

    /// <summary>Blends into a state over a share of the present clip's length, or of the new one's if that has none.</summary>
    public void CrossFade(string state, float normalisedDuration, int layer = ANY_LAYER)
    {
        if (FindOrWarn(state, layer) is not var (home, clip))
            return;
        var length = home.Current.Clip.Length > 0 ? home.Current.Clip.Length : clip.Length;
        home.Play(clip, 0, normalisedDuration * length);
    }

    public int GetInt(string parameter) => m_parameters.GetValueOrDefault(parameter);

    public void SetInt(string parameter, int value) => m_parameters[parameter] = value;

    public bool GetBool(string parameter) => GetInt(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string trigger) => m_triggers.Add(trigger);

    /// <summary>Moves on by that time at the present speed, applies the pose, and then fires the events that were passed.</summary>
    public void Advance(float seconds)
    {
        List<Action> events = [];
        if (seconds * Speed is > 0 and var step)
        {
            for (var layer = 0; layer < m_layers.Count; layer++)
            {
                TakeTransition(layer);
                m_layers[layer].Advance(step, events);
            }
        }

        (m_pose ??= new Pose(m_layers)).Apply();
        foreach (var action in events)
        {
            if (!IsDestroyed)
                Hooks.Call(action, static fire => fire());
        }
    }

    // An object made late in a frame would otherwise be drawn once in its rest pose.
    protected internal override void OnFirstFrame() => Advance(0);

    protected internal override void OnDisable()
    {
        if (Owner.IsActiveInScene)
            return;
        m_layers.ForEach(static layer => layer.Rewind());
        m_triggers.Clear();
    }

    internal override void OnAnimate() => Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    void TakeTransition(int layer)
    {
        // Every state lasts into the next frame, so that whoever polls for it sees it.
        if (m_layers[layer].Current is not { HasAdvanced: true } current)
            return;
        foreach (var (target, waitsForEnd, trigger, condition) in current.Clip.Transitions)
        {
            var isOpen = (!waitsForEnd || current.NormalisedTime >= 1) && (condition?.Invoke(this) ?? true);
            if (isOpen && (trigger is null || m_triggers.Remove(trigger)))
            {
                Play(target, layer);
                return;
            }
        }
    }

    (AnimatorLayer Layer, Clip Clip)? FindOrWarn(string state, int layer)
    {
        var found = Find(state, layer);
        if (found is null)
            Log.Warning($"{this} has no state '{state}'{(layer == ANY_LAYER ? "" : $" on layer {layer}")}.");
        return found;
    }

    (AnimatorLayer Layer, Clip Clip)? Find(string state, int layer)
    {
        for (var i = 0; i < m_layers.Count; i++)
        {
            if ((layer == ANY_LAYER || layer == i) && m_layers[i].Find(state) is { } clip)
                return (m_layers[i], clip);
        }
        return null;
    }
}
