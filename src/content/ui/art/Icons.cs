/*
 * Turns SVG drawings into sprites with an outline in cocoa. Each property makes its sprite once,
 * when the class is initialised, through Symbol or Picture and then Icon, which also lists it for
 * PaintAhead. The SVG itself is read and drawn only when the sprite is painted. The logo draws on
 * the cupcake from here, and PaintAhead in turn includes the logo.
 */
using SkiaSharp;
using Svg.Skia;

namespace Frostivo.Content;

/// <summary>The drawings under resources/Icons, each with a cocoa outline like a sticker.</summary>
public static class Icons
{
    const int DRAWING_SIDE = 100;
    const float OUTLINE = 3.2f;
    /// <summary>
    /// Outline and drop reach further than this, 3.2 to the sides and 4.7 downwards, so a drawing
    /// has to stay about 1.2 units clear of its sides and 2.7 of its lower edge, or the outline is
    /// cut off.
    /// </summary>
    const float MARGIN = 2;

    /// <summary>
    /// Must stay above the properties: static initialisers run in the order written, and each icon
    /// adds itself to this list.
    /// </summary>
    static readonly List<Sprite> s_all = [];

    // White symbols for buttons. Their outline is faint, so that it comes out as a shade of the button's own colour.
    public static Sprite Speaker { get; } = Symbol(nameof(Speaker));
    public static Sprite SpeakerOff { get; } = Symbol(nameof(SpeakerOff));
    public static Sprite Music { get; } = Symbol(nameof(Music));
    public static Sprite MusicOff { get; } = Symbol(nameof(MusicOff));
    public static Sprite Vibration { get; } = Symbol(nameof(Vibration));
    public static Sprite Mail { get; } = Symbol(nameof(Mail));
    public static Sprite Gear { get; } = Symbol(nameof(Gear));
    public static Sprite Close { get; } = Symbol(nameof(Close));
    public static Sprite Tick { get; } = Symbol(nameof(Tick));
    public static Sprite Plus { get; } = Symbol(nameof(Plus));
    public static Sprite Minus { get; } = Symbol(nameof(Minus));
    public static Sprite Play { get; } = Symbol(nameof(Play));
    public static Sprite Arrow { get; } = Symbol(nameof(Arrow));
    public static Sprite ArrowLeft { get; } = Symbol(nameof(ArrowLeft));
    public static Sprite ArrowUp { get; } = Symbol(nameof(ArrowUp));
    public static Sprite Undo { get; } = Symbol(nameof(Undo));
    public static Sprite Restart { get; } = Symbol(nameof(Restart));
    public static Sprite Video { get; } = Symbol(nameof(Video));
    public static Sprite Info { get; } = Symbol(nameof(Info));
    public static Sprite Wifi { get; } = Symbol(nameof(Wifi));
    public static Sprite Home { get; } = Symbol(nameof(Home));
    public static Sprite Zoom { get; } = Symbol(nameof(Zoom));

    /// <summary>
    /// Coloured pictures, larger than the symbols and with a full outline unless another strength
    /// is given.
    /// </summary>
    public static Sprite Coin { get; } = Picture(nameof(Coin));
    public static Sprite Coins { get; } = Picture(nameof(Coins));
    public static Sprite Star { get; } = Picture(nameof(Star));
    /// <summary>
    /// The weaker outline lets the empty star stand back behind the gold one.
    /// </summary>
    public static Sprite StarEmpty { get; } = Picture(nameof(StarEmpty), outline: 0.25f);
    public static Sprite Sparkle { get; } = Picture(nameof(Sparkle));
    public static Sprite Lock { get; } = Picture(nameof(Lock));
    public static Sprite Key { get; } = Picture(nameof(Key));
    public static Sprite Chest { get; } = Picture(nameof(Chest));
    public static Sprite ChestOpen { get; } = Picture(nameof(ChestOpen));
    public static Sprite Heart { get; } = Picture(nameof(Heart));
    public static Sprite Gift { get; } = Picture(nameof(Gift));
    public static Sprite Clock { get; } = Picture(nameof(Clock));
    public static Sprite Shield { get; } = Picture(nameof(Shield));
    public static Sprite Hand { get; } = Picture(nameof(Hand));
    public static Sprite Oven { get; } = Picture(nameof(Oven));
    public static Sprite Cupcake { get; } = Picture(nameof(Cupcake));
    public static Sprite Cake { get; } = Picture(nameof(Cake));
    public static Sprite PipingBag { get; } = Picture(nameof(PipingBag));
    public static Sprite Jug { get; } = Picture(nameof(Jug));
    public static Sprite Shaker { get; } = Picture(nameof(Shaker));
    public static Sprite Knife { get; } = Picture(nameof(Knife));
    public static Sprite Tray { get; } = Picture(nameof(Tray));
    public static Sprite Shop { get; } = Picture(nameof(Shop));
    public static Sprite Crown { get; } = Picture(nameof(Crown));
    public static Sprite TopHat { get; } = Picture(nameof(TopHat));
    public static Sprite Moon { get; } = Picture(nameof(Moon));
    public static Sprite Offline { get; } = Picture(nameof(Offline));
    public static Sprite Bubble { get; } = Picture(nameof(Bubble));

    /// <summary>Where the tip of the finger is in <see cref="Hand"/>, as a pivot.</summary>
    public static Vector2 FingerTip => new(0.4f, 0.9f);

    /// <summary>Paints the logo and every icon ahead, so that none holds up the frame in which it first shows.</summary>
    public static void PaintAhead()
    {
        // The logo is not in the list, since it is made in its own class, so it is put in front
        // here.
        foreach (var sprite in s_all.Prepend(Logo.Sprite))
            sprite.PaintAhead();
    }

    /// <summary>A large drawing in the style of the icons, which is not painted ahead.</summary>
    public static Sprite Drawing(string name, float side) =>
        Brush.Sprite(side, side, canvas => Paint(canvas, name, side, outline: 1, thickness: 0.5f));

    /// <summary>
    /// The property's name is also the name of the SVG file, so the two have to be renamed
    /// together.
    /// </summary>
    static Sprite Symbol(string name) => Icon(name, 96, outline: 0.62f);

    static Sprite Picture(string name, float outline = 1) => Icon(name, 160, outline);

    static Sprite Icon(string name, float side, float outline)
    {
        // The lambda only remembers the name. A missing or broken file therefore shows up when the
        // icon is painted, not when the class is initialised.
        s_all.Add(Brush.Sprite(side, side, canvas => Paint(canvas, name, side, outline)));
        return s_all[^1];
    }

    /// <summary>
    /// The outline's strength is its opacity, while the thickness scales its width and drop. Large
    /// drawings use a thickness of 0.5, for 1.6 and 0.75 units, so that the line doesn't grow as
    /// heavy as the picture.
    /// </summary>
    static void Paint(SKCanvas canvas, string name, float side, float outline, float thickness = 1)
    {
        using var svg = SKSvg.CreateFromSvg(ResourceFiles.Text($"Icons/{name}.svg"));
        // Scaled first, so that the margin and all that follows are in the drawing's own units. A
        // symbol of side 96 is scaled by 96 / 104, about 0.92.
        canvas.Scale(side / (DRAWING_SIDE + 2 * MARGIN));
        canvas.Translate(MARGIN, MARGIN);
        // Outline calls the action many times to stamp a silhouette. The colour is applied to the
        // finished layer, so overlapping stamps don't make a faint outline darker.
        canvas.Outline(
            OUTLINE * thickness,
            Theme.Cocoa with
            {
                A = outline,
            },
            () => canvas.DrawPicture(svg.Picture),
            drop: 1.5f * thickness
        );
        // Drawn last, over the silhouette, of which only the rim stays visible.
        canvas.DrawPicture(svg.Picture);
    }
}
