/*
 * Puts a randomly chosen flavour line over the cake in shop levels, and gives the banner one hook
 * for a haptic pulse and one to tell GameManager that the end sequence is over.
 */
using VLHaptics.Haptics;

/// <summary>The banner over the finished cake.</summary>
public sealed class LevelCompleteUI : Component
{
    public const int NUMBER_OF_FLAVOUR_TEXT = 5;

    public SceneObject? m_flavourTextTerrain;
    public Label? m_shopLevelTerrainCompleteText;

    public void AnimEventPlayStarHaptic() => Velora.TriggerHaptics(HapticsManager.HapticType.MEDIUM);

    public void FinishEndSequence() => GameManager.Instance.FinishEndOfLevelSequence();

    protected override void OnCreate()
    {
        // Both fields are optional; if either is missing, nothing is changed.
        if (
            m_flavourTextTerrain is null
            || m_shopLevelTerrainCompleteText is null
            || !GameManager.Instance.IsShopLevel()
        )
            return;
        m_flavourTextTerrain.IsActive = true;
        // The number drawn completes the key, so 2 gives ShopLevel.FlavourText2.
        m_shopLevelTerrainCompleteText.Text = Velora.GetLocalisedText(
            $"ShopLevel.FlavourText{Rng.Range(0, NUMBER_OF_FLAVOUR_TEXT)}"
        );
    }
}
