using VLCore.Utils;

namespace VLCore.UI;

/// <summary>Plays the animator's states that it knows by name, and calls back when one has ended.</summary>
public class UIAnimator : BaseBehaviour
{
    const float FIRST_FRAME_STEP = 0.02f;

    public List<UIAnimState> m_animStates = [];
    public Animator? m_animator;
    public bool m_useFirstFrameHack;
    public bool m_continueAnimationOnEnable = true;
    public bool m_turnOnAnimatorOnEnable = true;

    Vector3 m_startPosition;
    bool m_animStarted;
    Action? m_animFinishedCallback;
    UIAnimState? m_activeUIAnimState;
    UIAnimState? m_incomingUIAnimState;
    bool m_activeAnimHasFinished = true;
    float m_currentClipTime;
    bool m_isOverrideFirstPosition;
    bool m_isRelativePosition;
    int m_layer;

    public UIAnimator() { }

    /// <summary>Knows every state of the animator.</summary>
    public UIAnimator(Animator animator)
    {
        m_animator = animator;
        foreach (var clip in animator.Clips)
            AddState(clip.Name);
    }

    /// <summary>Does nothing, and never calls back, for an unknown state, an inactive object or a stopped animator.</summary>
    /// <remarks>The callback of a state that is still playing is dropped.</remarks>
    public void PlayAnimation(
        string animationName,
        Action? onFinished = null,
        float startTime = 0,
        bool checkIsPlayingFirst = false,
        float crossFade = 0,
        int layer = 0
    )
    {
        if (GetAnimator() is not { IsEnabled: true } animator || !Owner.IsActiveInScene)
            return;
        if (checkIsPlayingFirst && animator.GetState(layer).Name == animationName)
            return;
        if (GetAnimStateFromAnimationName(animationName) is { } state)
            PlayAnimationInternal(animator, state, onFinished, startTime, crossFade, layer);
    }

    public UIAnimState? GetAnimStateFromAnimationName(string name) =>
        m_animStates.Find(state => state.animationName == name);

    public UIAnimState? GetAnimStateFromAnimationNameHash(int hash) =>
        m_animStates.Find(state => state.NameHash == hash);

    public bool HasAnimationStateWithName(string name) => GetAnimStateFromAnimationName(name) is not null;

    public string GetCurrentAnim() => m_activeUIAnimState?.animationName ?? "";

    public void AddState(string name)
    {
        if (!HasAnimationStateWithName(name))
            m_animStates.Add(new UIAnimState(name));
    }

    public void ChangeAnimaState(int index, string name) => m_animStates[index].Rename(name);

    public List<UIAnimState> GetAnimationList() => m_animStates;

    public void SetAnimator(Animator? animator) => m_animator = animator;

    // A component listed before this one may ask from its own OnCreate.
    public Animator? GetAnimator() => m_animator ??= Owner.Find<Animator>();

    public void SetAnimatorSpeed(float speed) => GetAnimator()?.Speed = speed;

    public void StopAnimator() => GetAnimator()?.IsEnabled = false;

    /// <summary>Calls the pending callback now; a clip's event can use this to report its end early.</summary>
    public void AnimationFinished()
    {
        var callback = m_animFinishedCallback;
        m_animFinishedCallback = null;
        callback?.Invoke();
    }

    protected override void OnEnable()
    {
        if (GetAnimator() is not { } animator)
            return;
        animator.IsEnabled = m_turnOnAnimatorOnEnable;
        if (m_activeUIAnimState is not null && m_incomingUIAnimState is null && m_continueAnimationOnEnable)
            animator.Play(m_activeUIAnimState.animationName, m_layer, m_currentClipTime);
    }

    protected override void OnFirstFrame()
    {
        if (m_useFirstFrameHack)
            m_animator?.Advance(FIRST_FRAME_STEP);
    }

    protected override void OnUpdate()
    {
        if (m_animator is null)
            return;
        var current = m_animator.GetState(m_layer);
        m_currentClipTime = current.NormalisedTime;
        if (m_incomingUIAnimState is null)
        {
            CheckForEnd(current);
            CheckForEntry(current);
        }
        else if (m_incomingUIAnimState.NameHash == current.NameHash)
        {
            Activate(m_incomingUIAnimState);
        }
    }

    protected override void OnLateUpdate()
    {
        // Unless the animator has just set the position afresh, the offset would pile up.
        if (m_animator is not { IsRunning: true })
            return;
        if (m_isRelativePosition)
        {
            Owner.LocalPosition += m_startPosition;
        }
        else if (m_isOverrideFirstPosition)
        {
            var progress = m_animStarted ? m_animator.GetState(m_layer).NormalisedTime : 0;
            Owner.LocalPosition = Maths.Lerp(m_startPosition, Owner.LocalPosition, progress);
        }
    }

    protected override void OnDisable()
    {
        // Hiding rewinds the animator, so a state that was played in this very frame would never be seen running.
        if (m_incomingUIAnimState is not null)
            Activate(m_incomingUIAnimState);
        StopAnimator();
    }

    void PlayAnimationInternal(
        Animator animator,
        UIAnimState state,
        Action? onFinished,
        float startTime,
        float crossFade,
        int layer
    )
    {
        m_animFinishedCallback = onFinished;
        m_incomingUIAnimState = state;
        m_startPosition = Owner.LocalPosition;
        TakePositionModes(state);
        m_layer = layer;
        if (crossFade > 0)
            animator.CrossFade(state.animationName, crossFade);
        else
            animator.Play(state.animationName, layer, startTime);
        m_animStarted = false;
        m_currentClipTime = 0;
    }

    void CheckForEnd(AnimatorState current)
    {
        if (m_activeAnimHasFinished)
            return;
        if (
            current.Length <= float.Epsilon
            || current.NameHash != m_activeUIAnimState?.NameHash
            || current.NormalisedTime >= 1
        )
        {
            m_activeAnimHasFinished = true;
            AnimationFinished();
        }
    }

    void CheckForEntry(AnimatorState current)
    {
        // The callback of the state that has just ended may have played the next one.
        if (m_incomingUIAnimState is not null || current.NameHash == m_activeUIAnimState?.NameHash)
            return;
        if (GetAnimStateFromAnimationNameHash(current.NameHash) is { } entered)
            Activate(entered);
    }

    void Activate(UIAnimState state)
    {
        m_activeUIAnimState = state;
        m_incomingUIAnimState = null;
        m_activeAnimHasFinished = false;
        m_animStarted = true;
        TakePositionModes(state);
    }

    void TakePositionModes(UIAnimState state) =>
        (m_isRelativePosition, m_isOverrideFirstPosition) = (state.isPositionRelative, state.overrideFirstPosition);

    /// <summary>A state of the animator, and how its positions relate to where the object stood when it was played.</summary>
    public sealed class UIAnimState(string name)
    {
        const int NO_HASH = -1;

        public string animationName = name;

        /// <summary>The animated positions are offsets from there.</summary>
        public bool isPositionRelative;

        /// <summary>The object glides from there into the animated positions over the first cycle.</summary>
        public bool overrideFirstPosition;

        int animationNameHash = NO_HASH;

        internal int NameHash =>
            animationNameHash == NO_HASH ? animationNameHash = Animator.Hash(animationName) : animationNameHash;

        internal void Rename(string newName) => (animationName, animationNameHash) = (newName, NO_HASH);
    }
}
