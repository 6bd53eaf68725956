/*
 * Plays the cached video into a texture that an image under the base class's root displays. The
 * base class adds the buttons, and the audio button reaches the player through a static event,
 * which TearDown must unsubscribe. The stage counts as shown only once the player is prepared, and
 * a player failure ends it.
 */
using VLXPromo.Events;

namespace VLXPromo.UI;

/// <summary>The stage for an MP4 video, which loops until the stage ends.</summary>
public sealed class XPromoVideoState(StageSetup setup, bool hasCTA) : XPromoWidgetState(setup, hasCTA, "Video State GB")
{
    const int TEXTURE_SIDE = 512;

    VideoPlayer? m_videoPlayerComponent;

    protected override bool CreateCreative(SceneObject root)
    {
        if (CachedPath is not { } path)
            return false;
        CreateVideoPlayer(root, path);
        XPromoDisplayDriverEvents.OnAudioButtonClickedEvent += OnAudioOnOff;
        return true;
    }

    protected override void TearDown()
    {
        UnregisterEvents();
        base.TearDown();
    }

    void UnregisterEvents() => XPromoDisplayDriverEvents.OnAudioButtonClickedEvent -= OnAudioOnOff;

    void CreateVideoPlayer(SceneObject root, string path)
    {
        var texture = new Texture(TEXTURE_SIDE, TEXTURE_SIDE);
        var player = m_videoPlayerComponent = new VideoPlayer
        {
            Path = path,
            Texture = texture,
            Loops = true,
        };
        new SceneObject("Video Player GB")
            .With(UiRect.Stretched(), new Image { Texture = texture, TakesPresses = false }, player)
            .Spawn(root);
        player.Prepared += OnShown;
        player.Failed += OnFailed;
        player.Play();
    }

    /// <summary>
    /// The event says whether sound is on, while the player wants to know whether it is muted, so
    /// the value is inverted.
    /// </summary>
    void OnAudioOnOff(bool status) => m_videoPlayerComponent?.IsMuted = !status;
}
