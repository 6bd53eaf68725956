namespace VLCore;

public partial class Hubrix
{
    /// <summary>Adverts for our other games; without a display none is shown.</summary>
    public sealed class CrossPromotionAccess
    {
        public bool TryShowCrossPromotionAmbient(SceneObject containerTransform) => false;

        public bool TryShowCrossPromotionBootInterstitial() => false;
    }
}
