/*
 * Fills a bar with the progress through the current level and writes two level numbers beside it.
 * Creation subscribes to the experience events, then takes a first reading without a glide.
 * Experience gains move the target for the inherited glide, while a level-up runs the same set-up
 * again, so the bar snaps to the new level's fraction.
 */
namespace VLGameplay;

/// <summary>The experience bar, between this level's number and the next one's.</summary>
public sealed class ExperienceWidget : GlidingWidget<float>
{
    public Label? m_levelText;
    public Label? m_nextLevelText;
    public required Image m_progressImage;
    public string m_suffix = "";
    public string m_prefix = "";

    /// <summary>The smallest step of the bar.</summary>
    public float m_stepValue = 0.02f;

    public void Init()
    {
        var manager = ExperienceManager.Instance;
        m_levelText?.Text = $"{m_prefix} {manager.Level + 1} {m_suffix}";
        m_nextLevelText?.Text = $"{m_prefix} {manager.Level + 2} {m_suffix}";
        SetValue(manager.CurrentXPNormalized, animate: false);
    }

    public void HandleXPChanged(float obj) => SetValue(obj, animate: true);

    public void HandleLevelUp(int obj, int reward) => Init();

    /// <summary>
    /// Compares approximately, so that a rounding difference doesn't make a running glide jump to
    /// its end.
    /// </summary>
    protected override bool Differs(float newValue) => !Maths.Approximately(newValue, m_value);

    protected override void Step()
    {
        // With a divisor of 4 and a step of 0.02, a distance of 0.4 moves the bar by 0.1, and one
        // of 0.06 by 0.02 rather than 0.015. A distance below the step, which includes any fall,
        // lands on the target exactly and so ends the glide.
        var distance = m_value - m_followValue;
        m_followValue = distance < m_stepValue ? m_value : m_followValue + Math.Max(distance / Divisor, m_stepValue);
    }

    protected override void Redraw() => m_progressImage.FillAmount = m_followValue;

    protected override IEnumerable<Wait> Glide() => TransitionXPBar();

    IEnumerable<Wait> TransitionXPBar() => base.Glide();

    protected override void OnCreate()
    {
        ExperienceManager.XPChanged += HandleXPChanged;
        UntilDestroyed(() => ExperienceManager.XPChanged -= HandleXPChanged);
        ExperienceManager.LevelUp += HandleLevelUp;
        UntilDestroyed(() => ExperienceManager.LevelUp -= HandleLevelUp);
        Init();
    }
}
