using VLCore.UI;

/// <summary>The hand that teaches a control once; it can be dismissed when it has shown the whole gesture.</summary>
public sealed class ControlFTUE : Component
{
    public const string ANIM_SKUMOVELOOP = "SKUMoveLoop";

    static bool s_showing;

    public required Button m_button;
    public required UIAnimator m_anim;

    bool m_hasFinished;
    string m_bucketKey = "";
    FTUEConfig m_ftueConfig;
    string m_animName = ANIM_SKUMOVELOOP;

    /// <summary>Whether a hint has come or gone.</summary>
    public enum FTUEState
    {
        SHOWING,
        HIDDEN,
    }

    /// <summary>The control that a hint teaches.</summary>
    public enum FTUEConfig
    {
        DOUGH,
        KNIFE,
    }

    public FTUEConfig Teaches => m_ftueConfig;

    public static bool IsShowing() => s_showing;

    /// <param name="bucketKey">Where it is saved that the hint has been seen.</param>
    public void Configure(string bucketKey, FTUEConfig config)
    {
        (m_bucketKey, m_ftueConfig) = (bucketKey, config);
        m_button.IsInteractable = false;
        s_showing = true;
        m_animName = ANIM_SKUMOVELOOP;
        m_anim.PlayAnimation(m_animName, FinishLoop);
    }

    public void FinishLoop()
    {
        m_anim.PlayAnimation(m_animName);
        m_hasFinished = true;
        ShowButton();
    }

    public void ShowButton() => m_button.IsInteractable = true;

    public void OnConinuePressed()
    {
        if (!m_hasFinished)
            return;
        Velora.SetBool(m_bucketKey, true);
        Owner.Destroy();
    }

    protected override void OnFirstFrame() => GameplayEvents.SendFTUEStateEvent(FTUEState.SHOWING);

    protected override void OnDestroy()
    {
        s_showing = false;
        GameplayEvents.SendFTUEStateEvent(FTUEState.HIDDEN);
    }
}
