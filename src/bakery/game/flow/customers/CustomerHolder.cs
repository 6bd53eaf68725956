/*
 * Runs a customer's visit through two animators, one for the counter's interface and one for the
 * customer's model. Initialise takes the picture and the model's animator and starts the walk in,
 * after which OnUpdate plays random idles. ReactToCake or WalkOut stops the idles and starts the
 * leaving animation. Both end in WaitForExit, which waits for the clip and then hands control to
 * CustomerManager.OnCustomerExited. Initialise has to come first, because the other steps use the
 * model's animator.
 */
using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLHaptics.Haptics;

/// <summary>The customer's spot at the counter: it directs whoever stands there, and their speech bubble.</summary>
public sealed class CustomerHolder : Component
{
    public const string WALK_IN_ANIM = "Customer_WalkIn";
    public const string ASK_FOR_CAKE_ANIM = "Customer_AskForCake";
    /// <summary>
    /// Played on the interface animator to take the bubble away; the model's own exit is
    /// CUSTOMER_LEAVE.
    /// </summary>
    public const string HIDE_SPEECH_BUBBLE = "Customer_WalkOut";

    public const string REACT = "React";
    public const string REACT_1_STAR = "Anim_One_Star";
    public const string REACT_2_STAR = "Anim_Two_Star";
    public const string REACT_3_STAR = "Anim_Three_Star";
    public const string CUSTOMER_LEAVE = "Anim_Out_01";

    public const string NUM_STARS_ANIM_PARAM = "NumStars";
    public const string IDLE_ANIM_NUM_PARAM = "IdleAnimNum";
    public const string TRIGGER_IDLE_ANIM_PARAM = "UpdateIdleAnim";
    public const string CAN_IDLE_PARAM = "CanIdle";
    /// <summary>
    /// The idle numbers run from 0 to 2, so the model's animator needs a state for each of them.
    /// </summary>
    public const int NUM_IDLE_ANIMS = 3;

    const float WAIT_UNTIL_EXIT_DELAY = 1;
    const float CROSS_FADE_TIME = 0.25f;
    const float MIN_IDLE_WAIT_TIME = 2;
    const float MAX_IDLE_WAIT_TIME = 4;

    public required Image m_requestImage;
    public required UIAnimator m_animator;
    public required SceneObject m_billionaireUI;
    /// <summary>
    /// Needs at least one entry, because WalkIn picks one by a random index.
    /// </summary>
    public required List<string> m_inAnimations;

    /// <summary>For one, two and three stars.</summary>
    public required List<SceneObject> m_reactionEffects;

    /// <inheritdoc cref="m_reactionEffects"/>
    public List<string> m_reactAnimations = [REACT_1_STAR, REACT_2_STAR, REACT_3_STAR];

    /// <summary>
    /// Null until Initialise; OnUpdate does not touch it before then because m_canRandomIdle is
    /// still false.
    /// </summary>
    Animator m_customerModelAnimator = null!;
    bool m_canRandomIdle;
    float m_idleAnimTimer;

    public void Initialise(Sprite? requestSprite, Animator customerAnimator)
    {
        m_requestImage.Sprite = requestSprite;
        m_customerModelAnimator = customerAnimator;
        WalkIn();
    }

    public void ConfigImage() => m_requestImage.Sprite = ReferenceImageManager.Instance.GetCurrentImage();

    /// <summary>
    /// Takes 1 to 3 stars. The animation is looked up first, so a number outside the list throws
    /// before the visit's state has changed.
    /// </summary>
    public void ReactToCake(int numStars)
    {
        var reaction = m_reactAnimations[numStars - 1];
        StopWaiting();
        m_customerModelAnimator.SetInt(NUM_STARS_ANIM_PARAM, numStars);
        m_customerModelAnimator.Play(REACT);
        m_customerModelAnimator.CrossFade(reaction, CROSS_FADE_TIME);
        // The effect and the exit run side by side, each with its own wait, so the reaction delay
        // does not lengthen the visit.
        StartRoutine(ShowReactionEffect(m_reactionEffects[numStars - 1]));
        StartRoutine(WaitForExit(reaction));
    }

    public void WalkOut()
    {
        StopWaiting();
        m_customerModelAnimator.Play(CUSTOMER_LEAVE);
        StartRoutine(WaitForExit(CUSTOMER_LEAVE));
    }

    protected override void OnUpdate()
    {
        if (!m_canRandomIdle)
            return;
        // The limit is drawn anew each frame, so waits gather near the minimum. At 2.1 seconds a
        // frame has a 5% chance to fire, (2.1 - 2) / (4 - 2), and by 4 seconds an idle is certain.
        if (m_idleAnimTimer >= GetRandomWaitTime())
        {
            // The number is set before the trigger, so that the animator already has the new
            // choice when the trigger fires.
            ChooseIdle();
            m_customerModelAnimator.SetTrigger(TRIGGER_IDLE_ANIM_PARAM);
            m_idleAnimTimer = 0;
        }
        m_idleAnimTimer += Time.Delta;
    }

    static float GetRandomWaitTime() => Rng.Range(MIN_IDLE_WAIT_TIME, MAX_IDLE_WAIT_TIME);

    static IEnumerable<Wait> ShowReactionEffect(SceneObject effect)
    {
        yield return Wait.Seconds((float)TimeUtils.MillisecondsToSeconds(Tuning.Customers.customerReactionDelay));
        effect.IsActive = true;
        Hubrix.Haptics.TriggerBurst(5, 0.5f, HapticsManager.HapticType.MEDIUM);
    }

    void WalkIn()
    {
        m_animator.PlayAnimation(WALK_IN_ANIM, AskForCake);
        m_customerModelAnimator.Play(m_inAnimations[Rng.Range(0, m_inAnimations.Count)]);
        m_canRandomIdle = true;
        ChooseIdle();
    }

    void AskForCake()
    {
        m_animator.PlayAnimation(ASK_FOR_CAKE_ANIM);
        m_billionaireUI.IsActive = BillionaireManager.Instance.IsBillionaireLevel();
    }

    void ChooseIdle() => m_customerModelAnimator.SetInt(IDLE_ANIM_NUM_PARAM, Rng.Range(0, NUM_IDLE_ANIMS));

    void StopWaiting()
    {
        m_canRandomIdle = false;
        m_billionaireUI.IsActive = false;
        m_customerModelAnimator.SetBool(CAN_IDLE_PARAM, false);
    }

    IEnumerable<Wait> WaitForExit(string state)
    {
        // Read before the wait, so that the answer belongs to this customer's level even if the
        // level changes meanwhile.
        var isBillionaire = BillionaireManager.Instance.IsBillionaireLevel();
        // The state's name must also be the clip's name. A clip of 2.5 seconds gives a wait of
        // 3.5; with no match the length is 0 and the wait is 1 second.
        var length = m_customerModelAnimator.Clips.LastOrDefault(clip => clip.Name == state)?.Length ?? 0;
        m_animator.PlayAnimation(HIDE_SPEECH_BUBBLE);
        yield return Wait.Seconds(length + WAIT_UNTIL_EXIT_DELAY);

        // An effect plays when it is switched on, so the next customer needs it off.
        m_reactionEffects.ForEach(effect => effect.IsActive = false);
        CustomerManager.Instance.OnCustomerExited(increaseLevel: !isBillionaire);
    }
}
