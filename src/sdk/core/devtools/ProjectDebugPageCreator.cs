/// <summary>Marks the object on which a debug menu puts the game's own pages.</summary>
public sealed class ProjectDebugPageCreator : Component;
