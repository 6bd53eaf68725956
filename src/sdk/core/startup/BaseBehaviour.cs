namespace VLCore.Utils;

/// <summary>The base of the SDK's scene components.</summary>
public partial class BaseBehaviour : Component;
