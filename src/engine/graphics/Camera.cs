namespace Frostivo.Engine;

/// <summary>Draws the scene as seen along its object's z axis, to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> s_running = [];

    /// <summary>The running cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> Running => s_running;

    /// <summary>The camera that the player looks through.</summary>
    public static Camera? Main =>
        s_running.Find(static camera => camera.IsMain) ?? Scene.FindAll<Camera>().Find(static camera => camera.IsMain);

    public bool IsMain { get; init; }

    /// <summary>Cameras of lower depth draw first.</summary>
    public int Depth { get; init; }

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 5;
    public float Far { get; set; } = 3000;
    public Colour Background { get; set; } = Colour.Clear;
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Where it draws; null means the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The part of its target or the screen that it fills, from 0 to 1 each way.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Vector2 PixelOrigin => Viewport.Min * (Target?.Size ?? Display.Size);
    public Vector2 PixelSize => Viewport.Size * (Target?.Size ?? Display.Size);

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Owner.Position, Owner.Forward, Owner.Up);

    /// <summary>Maps depth from 0 at <see cref="Near"/> to 1 at <see cref="Far"/>.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView),
            PixelSize.X / PixelSize.Y,
            Near,
            Far
        );

    /// <summary>Draws into <see cref="Target"/> now, whether the camera is enabled or not.</summary>
    public void Render() => Host.Port<IRenderer>().Draw(this);

    /// <summary>x and y from 0 to 1 across the picture, and z the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var clip = Vector4.Transform(point, View * Projection);
        return new Vector3((clip.AsVector2() / clip.W + Vector2.One) / 2, clip.W);
    }

    public Vector2 WorldToScreen(Vector3 point) => PixelOrigin + WorldToViewport(point).XY() * PixelSize;

    /// <summary>The point behind a pixel, at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance)
    {
        var projection = Projection;
        var slope = ((pixel - PixelOrigin) / PixelSize * 2 - Vector2.One) / new Vector2(projection.M11, projection.M22);
        return Owner.Position + Owner.DirectionToWorld(new Vector3(slope, 1) * distance);
    }

    internal static void AnnounceRendered()
    {
        foreach (var camera in s_running.ToArray())
        {
            foreach (var component in camera.Owner.Components.ToArray())
            {
                if (component.IsRunning)
                    Hooks.Call(component, static c => c.OnRendered());
            }
        }
    }

    protected internal override void OnEnable() =>
        s_running.Insert(s_running.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected internal override void OnDisable() => s_running.Remove(this);
}
