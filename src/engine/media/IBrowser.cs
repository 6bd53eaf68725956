namespace Frostivo.Engine;

/// <summary>The port to a web browser that draws off screen.</summary>
public interface IBrowser
{
    bool IsAvailable { get; }

    /// <summary>Starts loading a page of that many pixels; any trouble goes to the listener.</summary>
    /// <param name="address">A web address, or a file, which is then confined to itself and may send messages.</param>
    IWebPage Open(Uri address, int width, int height, IWebPageListener listener);
}

/// <summary>What a finger does on a page.</summary>
public enum TouchPhase
{
    Down,
    Move,
    Up,
}

/// <summary>An open page, on which scripts and touches take effect in the order of the calls.</summary>
public interface IWebPage : IDisposable
{
    /// <param name="done">Called on any thread once the script has run, even if it threw.</param>
    void Evaluate(string script, Action? done);

    /// <param name="place">From 0 to 1, from the top left corner.</param>
    void Touch(TouchPhase phase, Vector2 place);

    /// <summary>The page as a picture file, or null if it hasn't changed since the last one was taken.</summary>
    byte[]? TakePicture();
}

/// <summary>Hears what happens to a page, on any thread.</summary>
public interface IWebPageListener
{
    void OnStarted();

    void OnFinished(int status);

    /// <summary>The page tried to go to an address of a scheme of its own.</summary>
    void OnMessage(string address);

    void OnFailed(string reason);
}
