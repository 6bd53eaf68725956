/*
 * Hands points to the Experience on the same object, which decides whether a level was gained, and
 * tells listeners through static delegates. When m_saveBetweenBoots is set, level and points are
 * also kept in the preferences, from which Init restores them.
 */
using VLCore.Utils;

namespace VLGameplay;

/// <summary>Announces, and can save, the <see cref="Experience"/> on its object.</summary>
public sealed class ExperienceManager : MonoSingleton<ExperienceManager>
{
    const string CURRENT_XP = "current_xp";
    const string CURRENT_LEVEL = "current_level";

    public static LevelUpDelegate? LevelUp;
    public static FloatDelegate? XPChanged;

    public bool m_saveBetweenBoots;

    /// <summary>Takes the new level and its reward.</summary>
    public delegate void LevelUpDelegate(int newValue, int reward);

    /// <summary>Takes the progress through the level, from 0 to 1.</summary>
    public delegate void FloatDelegate(float normalizedValue);

    public int Level => m_xp.Level;
    public int CurrentXP => m_xp.CurrentXP;
    public int MaxLevel => m_xp.MaxLevel;
    public float CurrentXPNormalized => m_xp.CurrentXPNormalized;

    Experience m_xp => Owner.Get<Experience>();

    public static void SendXPChangedEvent(float normalizedValue) => XPChanged?.Invoke(normalizedValue);

    public static void SendLevelUpEvent(int newValue, int reward) => LevelUp?.Invoke(newValue, reward);

    public void GiveXP(int xp)
    {
        if (m_xp.GiveXP(xp))
        {
            // Listeners hear of a new level before the progress through it, which is sent after
            // every gift, level or not.
            SendLevelUpEvent(Level, m_xp.GetReward(Level));
            Save(CURRENT_LEVEL, Level);
        }
        SendXPChangedEvent(CurrentXPNormalized);
        Save(CURRENT_XP, CurrentXP);
    }

    protected override void Init()
    {
        // Works in either order of creation: Experience.OnCreate leaves values that are already
        // set, and this call replaces its zeros if it came first.
        if (m_saveBetweenBoots)
            m_xp.Init(Preferences.GetInt(CURRENT_LEVEL), Preferences.GetInt(CURRENT_XP));
    }

    void Save(string key, int value)
    {
        if (m_saveBetweenBoots)
            Preferences.SetInt(key, value);
    }
}
