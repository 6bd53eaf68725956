/// <summary>A hand-made description of a level, for designers to keep on an object; play uses the backend's records.</summary>
public sealed class Level : Component
{
    public Sprite? m_referencePicture;
    public Template? m_tray;
    public Template? m_template;
    public int m_numBadsAllowedFor2Stars = -1;
    public List<Stage> m_stages = [];

    /// <summary>The materials and limits of one stage.</summary>
    public sealed class Stage
    {
        public Material? doughMaterial;
        public float doughRadius;
        public float bakeIncrease;
        public List<Template> sprinklePrefabs = [];
        public float sprinkleRate;
        public float sprinkleBoostRate;
        public float drawingTimeLimit;
        public Colour icingBagColour;
        public Colour gaugeColour;
        public float collidersOffset;
    }
}
