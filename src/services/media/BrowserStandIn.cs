namespace Frostivo.Services;

/// <summary>A browser with no process, whose blank pages load at once, note their scripts and say what they are told to.</summary>
public sealed class BrowserStandIn : IBrowser
{
    public bool IsAvailable { get; set; } = true;
    public Conduct Conduct { get; set; }

    /// <summary>The pages that have not been disposed of, oldest first.</summary>
    public List<Page> OpenPages { get; } = [];

    public IWebPage Open(Uri address, int width, int height, IWebPageListener listener)
    {
        OpenPages.Add(new Page(this, address, listener));
        listener.OnStarted();
        if (!IsAvailable || Conduct == Conduct.Fails || (address.IsFile && !File.Exists(address.LocalPath)))
            listener.OnFailed("the stand-in refuses it");
        else if (Conduct == Conduct.Works)
            listener.OnFinished(200);
        return OpenPages[^1];
    }

    /// <summary>One page of the stand-in.</summary>
    public sealed class Page(BrowserStandIn browser, Uri address, IWebPageListener listener) : IWebPage
    {
        bool m_isDrawn;

        public Uri Address => address;
        public List<string> Scripts { get; } = [];

        /// <summary>Sends a message as the page would, such as "webview://close_ad".</summary>
        public void Send(string message) => listener.OnMessage(message);

        public void Evaluate(string script, Action? done)
        {
            Scripts.Add(script);
            if (browser.Conduct != Conduct.Hangs)
                done?.Invoke();
        }

        public void Touch(TouchPhase phase, Vector2 place) { }

        public byte[]? TakePicture()
        {
            if (m_isDrawn || browser.Conduct != Conduct.Works)
                return null;
            m_isDrawn = true;
            return new Texture(1, 1) { [0, 0] = Colour.White }.EncodePng();
        }

        public void Dispose() => browser.OpenPages.Remove(this);
    }
}
