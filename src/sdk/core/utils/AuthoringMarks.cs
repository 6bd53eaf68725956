// What authoring tools leave on objects; none of it acts while the game runs.

/// <summary>Marks a field that a tool fills with the matching component.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutohookAttribute : Attribute;

/// <summary>Marks an object that a lighting tool looks after.</summary>
public sealed class AutomatedLightingHelper : Component;

/// <summary>Marks a camera that needs forward rendering, which is the only kind that our renderer does.</summary>
public sealed class CameraRenderMode : Component;

/// <summary>The brush settings of the tool that scatters objects.</summary>
public sealed class PrefabPainter : Component
{
    public LayerMask mask = LayerMask.All;
    public LayerMask layersToCheckContact = LayerMask.All;
    public Colour handleColour = new(1, 0, 0);
    public int maxIterations = 50;
    public float size = 1;
    public float sizeIncrease = 0.1f;
    public int density = 1;
    public bool editorOptions = true;
    public bool spawnOptions = true;
    public float spawnTime = 0.1f;
    public int maxSpawnAttempts = 10;

    /// <summary>The shape of the brush.</summary>
    public enum HandleType
    {
        CIRCLE,
        CUBE,
        SPHERE,
    }

    /// <summary>The point of an object that is put on the surface.</summary>
    public enum SpawnOrigin
    {
        CENTRE,
        BOTTOM,
    }

    /// <summary>The axis that an object is turned about.</summary>
    public enum RotationDirection
    {
        UP,
        DOWN,
        FORWARD,
        BACKWARD,
        RIGHT,
        LEFT,
    }
}
