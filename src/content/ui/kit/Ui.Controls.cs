/*
 * Each control here ends in Pressable, which keeps the pressed object apart from its visible face.
 * The builders only choose the art and its sizes, and lay it out from the height or size they are
 * given. Toggle also adds animation clips that move its knob, tick and track colour together.
 */
namespace Frostivo.Content;

// The parts that can be pressed.
public static partial class Ui
{
    /// <summary>Anything as a button; the art goes under a child called "Face", which squashes.</summary>
    public static SceneObject Pressable(
        string name,
        float width,
        float height,
        Action? pressed,
        params IEnumerable<SceneObject> art
    )
    {
        var face = Screen("Face", art);
        // The clear image catches the presses, since skins and pictures let them through. It sits
        // on the outer box, which the squash leaves alone, so the pressable area keeps its size
        // while the face wobbles.
        return Box(name, width, height, face)
            .With(new Image { Colour = Colour.Clear }, new Button(pressed), new ButtonSquash(face));
    }

    /// <summary>A pill with a caption, and perhaps an icon before it.</summary>
    public static SceneObject Button(
        string name,
        Caption caption,
        Colour colour,
        Action? pressed,
        Sprite? icon = null,
        float width = 280,
        float height = 76
    )
    {
        // Half the lip lifts the content to the middle of the pill's face: at height 76 the lip is
        // 7 and the lift 3.5.
        var (lift, end) = (UiArt.Lip(height) / 2, height * 0.3f);
        var iconSize = icon is null ? 0 : height * 0.62f;
        // What the two ends, the icon and a gap of 8 leave over: with an icon, 280 by 76 gives
        // about 179.
        var text = Heading(caption, height * 0.4f, width - 2 * end - iconSize - 8, colour.Deep()).Named("Caption");
        // The skin comes first to lie behind the caption, which moves right by half the icon's
        // width.
        List<SceneObject> art = [Skin(UiArt.Pill(colour, height), UiArt.PILL_MARGIN), text.At(iconSize / 2, lift + 1)];
        if (icon is not null)
            art.Add(Picture(icon, iconSize).Named("Icon").Pin(Align.Left, end + iconSize / 2, lift));
        return Pressable(name, width, height, pressed, art);
    }

    /// <summary>The button that plays a video for a reward.</summary>
    public static SceneObject VideoButton(string name, Caption caption, Action? pressed, float width = 300) =>
        Button(name, caption, Theme.Sky, pressed, Icons.Video, width);

    public static SceneObject IconButton(string name, Sprite icon, Colour colour, Action? pressed, float size = 68) =>
        Pressable(
            name,
            size,
            size,
            pressed,
            Skin(UiArt.Pill(colour, size), UiArt.PILL_MARGIN),
            Picture(icon, size * 0.6f).Named("Icon").At(0, UiArt.Lip(size) / 2)
        );

    /// <summary>The quiet way out: plain words.</summary>
    public static SceneObject TextButton(string name, Caption caption, Action? pressed, float width = 280) =>
        Pressable(name, width, 44, pressed, Text(caption, 22, width).Tinted(Theme.Cocoa.Light(0.2f)));

    /// <summary>A switch whose animator has the states "Off", "On", "SlideOn" and "SlideOff".</summary>
    public static SceneObject Toggle(string name, Action? pressed)
    {
        const float TRAVEL = 22;
        const float SLIDE = 0.25f;
        var (offColour, onColour) = (Well.Shade(0.8f), Theme.Mint.Shade(0.35f));
        var track = Panel("Track", 92, 44, offColour, 22);
        var rim = Skin(UiArt.Ring(22, 3)).Tinted(Theme.Cocoa with { A = 0.16f });
        // Lies at the left end of the track, where the knob covers it until it slides right.
        var tick = Picture(Icons.Tick, 26).At(-TRAVEL + 1, 0);
        var knob = Box("Knob", 52, 52, Plate(52));
        var toggle = Pressable(name, 104, 60, pressed, track.With(rim, tick), knob);

        // Here 0 is off and 1 is on, which puts the knob at -22 and 22. An overshoot can take the
        // value below 0, where the tick's scale is held at 0 so that it doesn't appear mirrored.
        Clip Pose(string state, Keys<float> on) =>
            new Clip(state)
                .Move(knob, on.Select(t => new Vector3(TRAVEL * (2 * t - 1), 0, 0)))
                .Scale(tick, on.Select(t => Math.Max(t, 0)))
                .Set(colour => track.Image().Colour = colour, on.Select(t => Colour.Lerp(offColour, onColour, t)));

        toggle.Animated(
            Pose("Off", 0),
            Pose("On", 1),
            Pose("SlideOn", Keys.From(0).To(1, SLIDE, Ease.Overshoot)),
            Pose("SlideOff", Keys.From(1).To(0, SLIDE, Ease.Overshoot))
        );
        return toggle;
    }
}
