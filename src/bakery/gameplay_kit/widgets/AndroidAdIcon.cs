using VLCore.Utils;

namespace VLGameplay;

/// <summary>Marks the icon that tells the player that a button plays an advert.</summary>
public sealed class AndroidAdIcon : BaseBehaviour;
