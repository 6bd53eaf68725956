namespace VLHaptics.Haptics;

/// <summary>The port to the device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Gives the brief feedback of a key press.</summary>
    void Tap();
}
