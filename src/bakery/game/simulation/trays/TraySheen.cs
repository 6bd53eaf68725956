/// <summary>A decoration of the empty tray, which goes when baking starts.</summary>
public sealed class TraySheen : Component
{
    protected override void OnCreate()
    {
        GameplayEvents.StartBaking += GameplayEvents_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvents_StartBaking);
    }

    void GameplayEvents_StartBaking() => Owner.Destroy();
}
