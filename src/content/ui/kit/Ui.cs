using VLLocalisation.Localisation;

namespace Frostivo.Content;

/// <summary>The parts of which every screen is built, each a dormant object centred in its parent.</summary>
public static partial class Ui
{
    const float PLUMPNESS = 0.018f;

    /// <summary>Dims the scene behind a pop-up.</summary>
    public static readonly Colour Dusk = Colour.Hex(0x43152B, 0.68f);

    /// <summary>The sunken colour of wells and tracks on a card.</summary>
    public static readonly Colour Well = Colour.Hex(0xF6E3CB);

    public static SceneObject Canvas(string name, params IEnumerable<SceneObject> children) =>
        Screen(name, children).With(new Canvas());

    /// <summary>An unseen rectangle that covers its parent.</summary>
    public static SceneObject Screen(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(UiRect.Stretched()).With(children);

    /// <summary>An unseen rectangle.</summary>
    public static SceneObject Box(string name, float width, float height, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(new UiRect { Size = new(width, height) }).With(children);

    public static SceneObject Space(float size) => Box("Space", size, size);

    /// <summary>As wide as its children need.</summary>
    public static SceneObject Row(string name, float height, float spacing, params IEnumerable<SceneObject> children) =>
        Box(name, 0, height, children).With(new RowLayout { Spacing = spacing, FitsContent = true });

    /// <summary>As high as its children need.</summary>
    public static SceneObject Column(
        string name,
        float width,
        float spacing,
        params IEnumerable<SceneObject> children
    ) => Box(name, width, 0, children).With(new ColumnLayout { Spacing = spacing, FitsContent = true });

    /// <summary>As high as its children need.</summary>
    public static SceneObject Grid(string name, int columns, Vector2 cell, float spacing) =>
        Box(name, columns * (cell.X + spacing) - spacing, 0)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cell,
                    Spacing = spacing,
                    FitsContent = true,
                }
            );

    public static SceneObject Scroller(string name, float width, float height, SceneObject content, bool horizontal) =>
        Box(name, width, height, content)
            .With(
                new Image { Colour = Colour.Clear },
                new UiMask(),
                new ScrollView { Content = content.Get<UiRect>(), IsHorizontal = horizontal }
            );

    /// <summary>A picture in its own proportions, which presses pass through.</summary>
    public static SceneObject Picture(Sprite? sprite, float width, float? height = null) =>
        Box("Picture", width, height ?? width)
            .With(
                new Image
                {
                    Sprite = sprite,
                    KeepsAspect = true,
                    TakesPresses = false,
                }
            );

    /// <summary>A sprite stretched over its parent and an overhang, which presses pass through.</summary>
    public static SceneObject Skin(Sprite? sprite, float overhang = 0) =>
        new SceneObject("Skin").With(UiRect.Stretched(-overhang), new Image { Sprite = sprite, TakesPresses = false });

    /// <summary>A colour over its whole parent, which stops presses.</summary>
    public static SceneObject Fill(Colour colour) => Screen("Fill").With(new Image { Colour = colour });

    public static SceneObject Blocker() => Fill(Colour.Clear).Named("Blocker");

    public static SceneObject Text(Caption caption, float fontSize = 26, float width = 340, float? height = null)
    {
        var label = new Label
        {
            Text = caption.IsKey ? "" : caption.Value,
            FontSize = fontSize,
            Colour = Theme.Cocoa,
        };
        var text = Box("Text", width, height ?? fontSize * 1.4f).With(label);
        return caption.IsKey ? text.With(new UITextLookup { m_stringKey = caption.Value }) : text;
    }

    /// <summary>Text that is as high as it needs to be.</summary>
    public static SceneObject Paragraph(Caption caption, float fontSize = 23, float width = 360)
    {
        var text = Text(caption, fontSize, width).Named("Paragraph");
        text.Label().FitsHeight = true;
        return text;
    }

    /// <summary>One line of white, outlined text, which reads over anything.</summary>
    public static SceneObject Heading(Caption caption, float fontSize = 40, float width = 440, Colour? outline = null)
    {
        var text = Text(caption, fontSize, width).Named("Heading");
        var label = text.Label();
        (label.Colour, label.Wraps, label.Plumpness) = (Colour.White, false, PLUMPNESS);
        (label.OutlineWidth, label.ShadowOffset) = (0.8f + fontSize * 0.05f, new Vector2(0, -fontSize * 0.07f));
        label.OutlineColour = label.ShadowColour = outline ?? Theme.Cocoa;
        return text;
    }

    /// <summary>A cream card on a soft shadow, which stops presses.</summary>
    public static SceneObject Card(string name, float width, float height, params IEnumerable<SceneObject> children) =>
        Box(name, width, height, Skin(UiArt.Card, UiArt.CARD_MARGIN).Floating())
            .With(new Image { Colour = Colour.Clear })
            .With(children);

    /// <summary>A flat rounded patch, which presses pass through.</summary>
    public static SceneObject Panel(string name, float width, float height, Colour colour, float radius = 20) =>
        Box(name, width, height)
            .With(
                new Image
                {
                    Sprite = UiArt.Round(radius),
                    Colour = colour,
                    TakesPresses = false,
                }
            );

    public static SceneObject Ribbon(Caption caption, float width = 420, Colour? colour = null)
    {
        var cloth = colour ?? Theme.Raspberry;
        var title = Heading(caption, 34, width - 100, cloth.Deep()).At(0, 9);
        return Box("Ribbon", width, 84, Skin(UiArt.Ribbon(cloth)), title);
    }

    /// <summary>A number on a cream pill, with an icon over its left end.</summary>
    public static SceneObject Counter(string name, Sprite icon, float width = 150)
    {
        var value = Text("", 26, width - 56).At(13, 2);
        (value.Label().Wraps, value.Label().Plumpness) = (false, PLUMPNESS);
        return Box(name, width, 48, Plate(48), value, Picture(icon, 60).Named("Icon").Pin(Align.Left, 10, 1));
    }

    /// <summary>A small coloured tag.</summary>
    public static SceneObject Badge(Caption caption, Colour colour, float width = 76) =>
        Box(
            "Badge",
            width,
            36,
            Skin(UiArt.Pill(colour, 36), UiArt.PILL_MARGIN),
            Heading(caption, 18, width - 16, colour.Deep()).At(0, 2)
        );

    /// <summary>A cream pill behind its whole parent, which has that height.</summary>
    public static SceneObject Plate(float height) => Skin(UiArt.Pill(Theme.Cream, height), UiArt.PILL_MARGIN);

    /// <summary>A track whose fill grows to the right with its fill amount.</summary>
    public static SceneObject Bar(string name, float width, float height, Colour colour, out Image fill)
    {
        const float RIM = 4;
        var filling = Skin(UiArt.BarFill(height - 2 * RIM), -RIM).Named("Fill").Tinted(colour);
        fill = filling.Image();
        (fill.Fill, fill.FillAmount) = (ImageFill.Right, 0);
        return Box(
            name,
            width,
            height,
            Skin(UiArt.Round(height / 2)).Tinted(Theme.Cocoa with { A = 0.25f }).At(0, -3),
            Skin(UiArt.Round(height / 2)),
            Skin(UiArt.Round(height / 2 - RIM), -RIM).Tinted(Well.Shade(0.3f)),
            filling,
            Skin(UiArt.Ring(height / 2, RIM))
        );
    }

    /// <summary>A turning ring of coloured drops.</summary>
    public static SceneObject Spinner(float size = 88)
    {
        const int DROPS = 8;
        Colour[] colours = [Theme.Sky, Theme.Mint, Theme.Butter, Theme.Raspberry];
        var ring = Box("Ring", size, size);
        for (var i = 0; i < DROPS; i++)
        {
            var (x, y) = MathF.SinCos(i * MathF.Tau / DROPS);
            var drop = size * float.Lerp(0.09f, 0.2f, i / (DROPS - 1f));
            ring.With(
                Panel("Drop", drop, drop, colours[i % colours.Length].Shade(0.3f))
                    .At(x * size * 0.27f, y * size * 0.27f)
            );
        }
        return Box("Spinner", size, size, Plate(size), ring.At(0, UiArt.Lip(size) / 2).Spinning(1.1f));
    }

    /// <summary>Slowly turning beams, to go behind a prize.</summary>
    public static SceneObject Rays(float size, Colour? colour = null) =>
        Picture(UiArt.Rays, size).Named("Rays").Tinted(colour ?? Theme.Butter).Spinning(24);

    /// <summary>The picture at the top of a pop-up: an icon that floats before rays.</summary>
    public static SceneObject Hero(Sprite icon, float size = 120, Colour? glow = null) =>
        Box("Hero", size, size, Rays(size * 1.75f, glow), Picture(icon, size).Named("Icon").Bobbing());

    /// <summary>A blush wall of sprinkles over its whole parent, which stops presses.</summary>
    public static SceneObject Wallpaper() => WallpaperArt.Build();
}
