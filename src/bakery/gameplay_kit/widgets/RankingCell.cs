/*
 * Fills one ranking row from a player and a position counted from zero. The caller may set the
 * same row up repeatedly, as positions change: texts and the name's size are written each time,
 * while the two colour switches decide whether the background and name, or the icon, are
 * recoloured at all.
 */
using System.Globalization;
using VLCore;

namespace VLGameplay;

/// <summary>One row of a ranking.</summary>
public sealed class RankingCell : Component
{
    static readonly Colour s_black = new(0, 0, 0, 1);
    static readonly Colour s_grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The localisation key of the points' format.</summary>
    public string m_pointsFormat = "{0}pts";

    public required Image m_background;
    public required Image m_icon;
    public required Label m_nameText;
    public Label? m_pointsText;
    public required Label m_positionText;
    public int m_fontSizeChangePerPosition;

    /// <summary>
    /// When false, the background and the name keep the colours they already have.
    /// </summary>
    public bool m_colorLocalPlayerDifferent;
    public Colour m_otherBackgroundColor = s_black;
    public Colour m_playeBackgroundrColor = s_grey;
    public Colour m_otherTextColor = s_black;
    public Colour m_playerTextColor = s_grey;

    public bool m_colorWinningPositions = true;
    public Colour m_firstColor = new(1, 0.92156863f, 0.015686275f, 1);
    public Colour m_secondColor = s_grey;
    public Colour m_thirdColor = new(1, 0, 1, 1);
    public Colour m_normalColor = s_black;

    /// <summary>
    /// The name's size before any shrinking, taken at the first set-up; null until then.
    /// </summary>
    float? m_fullFontSize;

    /// <param name="player">Who is in this row.</param>
    /// <param name="position">0 for the leader.</param>
    public void Init(RankedPlayer player, int position)
    {
        m_nameText.Text = player.Name;
        m_pointsText?.Text = Velora.GetLocalisedText(m_pointsFormat, player.Points);
        if (m_colorLocalPlayerDifferent)
        {
            m_background.Colour = player.IsLocalPlayer ? m_playeBackgroundrColor : m_otherBackgroundColor;
            m_nameText.Colour = player.IsLocalPlayer ? m_playerTextColor : m_otherTextColor;
        }
        // Positions count from 0 but are shown from 1.
        m_positionText.Text = (position + 1).ToString(CultureInfo.InvariantCulture);

        // A row that is set up again must not shrink again.
        m_fullFontSize ??= m_nameText.FontSize;
        // A full size of 40 with a change of 3 gives 40, 37 and 34 for the first three rows; far
        // down the ranking the size stops at 1 instead of reaching zero or less.
        m_nameText.FontSize = Math.Max(1, m_fullFontSize.Value - position * m_fontSizeChangePerPosition);

        if (m_colorWinningPositions)
        {
            m_icon.Colour = position switch
            {
                0 => m_firstColor,
                1 => m_secondColor,
                2 => m_thirdColor,
                _ => m_normalColor,
            };
        }
    }
}
