namespace Frostivo.Content;

/// <summary>The worktop as the player sees it.</summary>
public static class BakingStation
{
    const float PITCH = 55;
    const float DISTANCE = 300;

    /// <summary>The worktop with the house cake on it, its light and its camera.</summary>
    public static SceneObject StillLife()
    {
        var camera = new SceneObject("Camera") { LocalRotation = Rotations.Euler(PITCH, 0, 0) };
        camera.LocalPosition = new Vector3(0, 8, 4) - camera.Forward * DISTANCE;
        camera.Add(
            new Camera
            {
                IsMain = true,
                FieldOfView = 40,
                Background = Theme.Blush,
            }
        );
        return new SceneObject("Baking station")
            .With(new Lighting { ShadowRadius = 150 })
            .With(camera, Worktop.Build(), DisplayCake.Build());
    }
}
