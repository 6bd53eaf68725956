/*
 * Builds scene objects in code and hands their labels and images to the kit's components, which
 * take over from there. Results gives its widget a template from which rows are made, while
 * Leaders makes a fixed set of rows at once. Both get their rows from Row, whose RankingCell is
 * the link between the visible parts and the kit.
 */
using VLGameplay;

namespace Frostivo.Content;

/// <summary>The gameplay kit's timer and rankings.</summary>
public static class KitWidgets
{
    const float ROW_HEIGHT = 48;
    const float ROW_GAP = 6;

    /// <summary>The dots over the local player's row when places lie between it and the leaders.</summary>
    public const string GAP = "Gap";

    public static TimerWidget Timer(TimerWidget.Format format)
    {
        var counter = Ui.Counter("Timer", Icons.Clock);
        return counter.Add(new TimerWidget { m_display = counter.Label(), m_displayFormat = format });
    }

    /// <summary>A card with every ranked player.</summary>
    public static SceneObject Results(float width = 420)
    {
        // The height is 0 because the layout fits the card to its content.
        var card = Ui.Card("Results", width, 0, Ui.Text("Ranking.Title", 28))
            .With(
                new ColumnLayout
                {
                    Spacing = ROW_GAP,
                    Padding = new(0, 22),
                    FitsContent = true,
                }
            );
        // Rows are 48 narrower than the card, which leaves 24 on either side.
        return card.With(
            new RankingWidget { m_cellModel = new(() => Row(width - 48, Ui.Well).Owner), m_layout = card }
        );
    }

    /// <summary>The leaders as they change, to lie over the scene.</summary>
    public static SceneObject Leaders(int count = 3, float width = 280)
    {
        // The further-down row must come last, since the widget gets it as rows[^1] and the others
        // as rows[..^1]; a count of 3 makes four rows.
        RankingCell[] rows =
        [
            .. Enumerable.Range(0, count).Select(_ => Row(width, Theme.Cream)),
            Row(width, Theme.Cream, isFurtherDown: true),
        ];
        return Ui.Column("Leaders", width, ROW_GAP, rows.Select(row => row.Owner))
            .With(new RealTimeRankingWidget { m_elements = rows[..^1], m_extraElement = rows[^1] });
    }

    /// <param name="isFurtherDown">
    /// For the local player's row under the leaders, which comes with a gap, so that the places it leaves out don't
    /// look forgotten.
    /// </param>
    static RankingCell Row(float width, Colour colour, bool isFurtherDown = false)
    {
        const float POINTS_WIDTH = 92;

        var medal = Ui.Panel("Medal", 36, 36, Colour.White, 18).Pin(Align.Left, 25);
        // The name gets what is left: in a row 280 wide it is 112 wide and ends at 166, just short
        // of the points, which begin at 170.
        var name = Ui.Text("", 23, width - POINTS_WIDTH - 76)
            .Aligned(Align.Left)
            .Pivoted(Align.Left)
            .Pin(Align.Left, 54);
        var points = Ui.Text("", 20, POINTS_WIDTH).Aligned(Align.Right).Pivoted(Align.Right).Pin(Align.Right, -18);
        var row = Ui.Panel("Row", width, ROW_HEIGHT, colour, ROW_HEIGHT / 2)
            .With(medal.With(Ui.Heading("", 20, 32).At(0, 1)), name, points);
        // With the dots, the cell sits on the column, so hiding its owner hides dots and row
        // together; the background still comes from the inner row.
        var holder = isFurtherDown
            ? Ui.Column("Further down", width, 0, Ui.Text(Caption.Plain("• • •"), 22, 80).Named(GAP), row)
            : row;
        return holder.Add(
            new RankingCell
            {
                m_pointsFormat = "Ranking.Points",
                m_background = row.Image(),
                m_icon = medal.Image(),
                m_positionText = medal.Label(),
                m_nameText = name.Label(),
                m_pointsText = points.Label(),
                m_colorLocalPlayerDifferent = true,
                m_otherBackgroundColor = colour,
                m_playeBackgroundrColor = Theme.Mint.Light(0.3f),
                m_otherTextColor = Theme.Cocoa,
                m_playerTextColor = Theme.Mint.Deep().Shade(),
                m_firstColor = Theme.Butter.Shade(0.3f),
                m_secondColor = Colour.Hex(0xBFCBDA),
                m_thirdColor = Theme.Crust,
                m_normalColor = Theme.Blush.Shade(0.3f),
            }
        );
    }
}
