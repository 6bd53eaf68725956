namespace Frostivo.Engine;

/// <summary>Plays a video file into a texture, in unscaled time, until it ends or is stopped or disabled.</summary>
public sealed class VideoPlayer : Component
{
    public const int FRAME_RATE = 30;

    /// <summary>The seconds for which the decoder may deliver nothing before it counts as hung.</summary>
    public const float PATIENCE = 8;

    // A loop's next pass starts decoding this many frames ahead, so that the seam doesn't show.
    const int LOOP_LEAD = FRAME_RATE;

    IVideoStream? m_stream;
    IVideoStream? m_nextPass;
    StreamVoice? m_voice;
    double m_framesOwed;
    float m_starvedFor;

    /// <summary>Raised in the update that puts the first picture into the texture.</summary>
    public event Action? Prepared;

    /// <summary>Raised in an update, once the player has stopped because it can't go on.</summary>
    public event Action? Failed;

    public string? Path { get; set; }

    /// <summary>Where the pictures go, stretched to its size; set it before preparing.</summary>
    public Texture Texture { get; set; } = new(512, 512);

    public bool Loops { get; set; }

    /// <summary>Whether the sound track is decoded at all; set it before preparing.</summary>
    public bool HasSound { get; set; } = true;

    public bool IsMuted { get; set; }

    /// <summary>The source whose volume, group and mute switch apply; with none the sound goes straight out.</summary>
    public SoundSource? Output { get; set; }

    /// <summary>Whether the first picture is in the texture.</summary>
    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }
    public bool HasFailed { get; private set; }

    /// <summary>The index of the picture in the texture.</summary>
    public long Frame { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Starts decoding, as far as the first picture.</summary>
    public void Prepare()
    {
        if (m_stream is not null)
            return;
        m_stream = Open();
        (HasFailed, Frame, m_framesOwed, m_starvedFor) = (false, 0, 0, 0);
    }

    /// <summary>Counts as playing at once, though the pictures move only when it is prepared.</summary>
    public void Play()
    {
        Prepare();
        IsPlaying = true;
    }

    /// <summary>Lets go of the decoder; the last picture stays.</summary>
    public void Stop()
    {
        EndPass();
        m_nextPass?.Dispose();
        (m_nextPass, IsPrepared, IsPlaying) = (null, false, false);
    }

    protected internal override void OnUpdate()
    {
        if (m_stream is null || (IsPrepared && !IsPlaying))
            return;

        m_framesOwed = IsPrepared ? m_framesOwed + Time.UnscaledDelta * FRAME_RATE : 1;
        while (m_framesOwed > 0.5 && m_stream is not null)
        {
            if (!Advance(m_stream))
                break;
        }
    }

    protected internal override void OnDisable() => Stop();

    IVideoStream Open() => Host.Port<IVideoDecoder>().Open(Path ?? "", Texture.Width, Texture.Height, HasSound);

    bool Advance(IVideoStream stream)
    {
        switch (stream.State)
        {
            case VideoStreamState.FrameReady:
                ShowNextFrame(stream);
                return true;
            case VideoStreamState.Waiting when (m_starvedFor += Time.UnscaledDelta) < PATIENCE:
                return false;
            case VideoStreamState.Ended when IsPrepared && Frame >= 0:
                ReachEnd();
                return true;
            default:
                Fail();
                return false;
        }
    }

    void ShowNextFrame(IVideoStream stream)
    {
        stream.ReadFrame(Texture.Pixels);
        Texture.MarkChanged();
        var isFirst = !IsPrepared;
        Frame = isFirst ? 0 : Frame + 1;
        FrameCount = Math.Max((long)Math.Round(stream.Length * FRAME_RATE), Frame + 1);
        (IsPrepared, m_starvedFor) = (true, 0);
        m_framesOwed--;

        if (IsPlaying && HasSound && m_voice is null)
            Speakers.Add(m_voice = new StreamVoice(stream, () => IsMuted ? 0 : Output?.Gain ?? 1));
        if (IsPlaying && Loops && FrameCount - Frame <= LOOP_LEAD)
            m_nextPass ??= Open();
        if (isFirst)
            Prepared?.Invoke();
    }

    void ReachEnd()
    {
        if (!Loops)
        {
            Stop();
            return;
        }
        EndPass();
        (m_stream, m_nextPass, Frame) = (m_nextPass ?? Open(), null, -1);
    }

    void EndPass()
    {
        if (m_voice is not null)
            Speakers.Remove(m_voice);
        m_stream?.Dispose();
        (m_voice, m_stream) = (null, null);
    }

    void Fail()
    {
        Log.Error($"The video '{Path}' can't be played.");
        Stop();
        HasFailed = true;
        Failed?.Invoke();
    }
}
