namespace VLGameplay;

/// <summary>Marks an object for authoring tools, and does nothing in play.</summary>
public sealed class MatchBoxCollider : Component;
