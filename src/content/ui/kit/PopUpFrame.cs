using VLCore.UI;

namespace Frostivo.Content;

/// <summary>What pop-ups share: a dimmed scene, and an iced card that grows with its rows and springs in and out.</summary>
public sealed class PopUpFrame
{
    const string CLOSE = "Close";
    const float HEAD_ROOM = 82;
    const float ICING_OVERHANG = 8;

    readonly SceneObject m_frosting;

    /// <param name="title">On the icing.</param>
    /// <param name="sortingLayer">Null to lie among the other children of the canvas.</param>
    /// <param name="icing">Raspberry by default.</param>
    /// <param name="width">Of the card.</param>
    /// <param name="intro">The state in which it springs in.</param>
    /// <param name="outro">The state in which it leaves; under another name, closing doesn't play it.</param>
    public PopUpFrame(
        Caption title,
        string? sortingLayer = null,
        Colour? icing = null,
        float width = 440,
        string intro = PopUpBase.ANIM_INTRO,
        string outro = PopUpBase.ANIM_OUTRO
    )
    {
        var colour = icing ?? Theme.Raspberry;
        var heading = Ui.Heading(title, 38, width - 110, colour.Deep()).Named("Title").Pin(Align.Top, 0, -46);
        m_frosting = Ui.Picture(
                UiArt.Frosting(colour, width + 2 * ICING_OVERHANG),
                width + 2 * ICING_OVERHANG,
                FrostingArt.HEIGHT
            )
            .Named("Frosting")
            .Pivoted(Align.Top)
            .Pin(Align.Top, 0, ICING_OVERHANG);
        Title = heading.Label();
        Dim = Ui.Fill(Ui.Dusk).Named("Dim");
        Card = Ui.Card("Card", width, 0, Ui.Space(HEAD_ROOM), m_frosting.With(heading).Floating())
            .At(0, 20)
            .With(
                new ColumnLayout
                {
                    Spacing = 16,
                    Padding = new(0, 34),
                    FitsContent = true,
                }
            );
        Root = Ui.Screen("PopUp", Dim, Card);
        if (sortingLayer is not null)
            Root.Sorted(sortingLayer);

        var (dim, card) = (Dim.Add<UiGroup>(), Card.Add<UiGroup>());
        Action<float> fadeDim = alpha => dim.Alpha = alpha;
        Action<float> fadeCard = alpha => card.Alpha = alpha;
        Intro = new Clip(intro)
            .Set(fadeDim, Keys.From(0).To(1, 0.2f), rest: 1)
            .Set(fadeCard, Keys.From(0).To(1, 0.08f), rest: 1)
            .Scale(Card, Keys.From(0.6f).To(1, 0.34f, Ease.Overshoot));
        Outro = new Clip(outro)
            .Set(fadeDim, Keys.From(1).To(0, 0.22f))
            .Set(fadeCard, Keys.From(1).Hold(0.13f).To(0, 0.09f))
            .Scale(Card, Keys.From(1).To(0.5f, 0.22f, Ease.Anticipate));
    }

    public SceneObject Root { get; }
    public SceneObject Dim { get; }
    public SceneObject Card { get; }
    public Label Title { get; }
    public Clip Intro { get; }
    public Clip Outro { get; }

    /// <summary>Adds rows to the card, from the top down.</summary>
    public PopUpFrame With(params IEnumerable<SceneObject> rows)
    {
        Card.With(rows);
        // Rays behind a picture in the first row must pass under the icing, and the close button lie on it.
        m_frosting.SiblingIndex = Card.Children.Count;
        Card.FindChild(CLOSE)?.SiblingIndex = Card.Children.Count;
        return this;
    }

    /// <summary>Adds a round button called "Close" on the card's corner.</summary>
    public PopUpFrame WithClose(Action pressed)
    {
        var close = Ui.IconButton(CLOSE, Icons.Close, Theme.Butter, pressed, 60);
        return With(close.Pin(Align.TopRight, -8, -4).Floating());
    }

    /// <summary>The finished template, named after its behaviour.</summary>
    public SceneObject Build(Component behaviour, params IEnumerable<Clip> otherClips)
    {
        // One that opens after the animators have had their turn would otherwise flash up at full size.
        Root.Animated([Intro, Outro, .. otherClips]).m_useFirstFrameHack = true;
        return Root.Named(behaviour.GetType().Name).With(behaviour);
    }
}
