/*
 * Keeps a camera aimed at the dough and takes one picture when the end sequence starts. The event
 * hides the interface, enables the camera and sets a flag; OnRendered turns the flag into a
 * routine, which a frame later gives the picture to CustomerManager, disables the camera and shows
 * the interface again.
 */
using VLCore;

/// <summary>Photographs the finished cake for the earnings pop-ups, through the disabled camera on its object.</summary>
public sealed class CustomerScreenShotHelper : Component
{
    public (int Width, int Height) m_textureResolution = (256, 256);
    public float distance = 5;

    /// <summary>How far the camera looks down, in degrees.</summary>
    public float y;
    public Vector3 m_screenShotOffset;

    bool m_tryTakeCustomerScreenShot;
    Camera m_screenShotCamera = null!;
    RenderTexture m_renderTexture = null!;

    public static void ToggleUI()
    {
        // Any alpha other than 1 becomes 1, so calls have to come in pairs: an extra one between
        // hiding and showing would reverse the state for the picture.
        if (Hubrix.Core.GetCanvas()?.Owner.GetOrAdd<UiGroup>() is { } group)
            group.Alpha = group.Alpha == 1 ? 0 : 1;
    }

    public Texture GenerateTextureFromCamera()
    {
        // Rendering first makes the target hold the present view before it is read back.
        m_screenShotCamera.Render();
        return m_renderTexture.Read();
    }

    protected override void OnCreate()
    {
        GameplayEvents.StartEndSequence += GameplayEvents_StartEndSequence;
        UntilDestroyed(() => GameplayEvents.StartEndSequence -= GameplayEvents_StartEndSequence);
        m_screenShotCamera = Owner.Get<Camera>();
        // The resolution is read once here, so changing it later does not resize the target.
        m_screenShotCamera.Target = m_renderTexture = new(m_textureResolution.Width, m_textureResolution.Height);
    }

    protected override void OnLateUpdate()
    {
        if (!TerrainDough.Exist || TerrainDough.Instance.MeshObject() is not { } dough || !dough.IsAlive())
            return;
        // The rotation has to be set before the position, because Forward depends on it. With y at
        // 30 and distance 5 the camera looks 30 degrees down and stands 5 units back along that
        // line from the offset point.
        Owner.Rotation = Rotations.Euler(y, 0, 0);
        Owner.Position = dough.Position + m_screenShotOffset - Owner.Forward * distance;
    }

    protected override void OnRendered()
    {
        if (!m_tryTakeCustomerScreenShot)
            return;
        // Cleared before the routine starts, or the next rendered frame would start a second
        // capture and toggle the interface once more.
        m_tryTakeCustomerScreenShot = false;
        StartRoutine(Capture());
    }

    protected override void OnDestroy()
    {
        m_renderTexture.Release();
    }

    void GameplayEvents_StartEndSequence()
    {
        GameManager.Instance.GetCakeAndSprinkles();
        m_tryTakeCustomerScreenShot = true;
        m_screenShotCamera.IsEnabled = true;
        ToggleUI();
    }

    IEnumerable<Wait> Capture()
    {
        yield return Wait.Frame;
        // The picture is taken while the interface is still hidden, and only then are the camera
        // and the interface put back.
        CustomerManager.Instance.SetPlayerCakeImage(GenerateTextureFromCamera());
        m_screenShotCamera.IsEnabled = false;
        ToggleUI();
    }
}
