/*
 * Builds the block of pay buttons and returns its component rather than its scene object, so a
 * caller places it through the component's Owner. All three buttons start hidden, and the double
 * and triple offers occupy the same spot, so only one of those two should be shown at a time.
 */
namespace Frostivo.Content;

/// <summary>The buttons of every pop-up that pays: a video for more, or the plain sum.</summary>
public static class EarningsButtons
{
    const float WIDTH = 350;
    const float HEIGHT = 146;

    public static VideoEarningsButtons Build()
    {
        // The handlers capture this variable, not its value, so they find the finished block when
        // pressed, though it is still null while the buttons are made.
        VideoEarningsButtons block = null!;
        block = new VideoEarningsButtons
        {
            m_doubleButton = Parts(Ui.VideoButton("Double", "", () => block.OnDoublePressed(), WIDTH).At(0, 36)),
            m_tripleButton = Parts(Ui.VideoButton("Triple", "", () => block.OnTriplePressed(), WIDTH).At(0, 36)),
            m_collectButton = Parts(
                Ui.Button("Collect", "", Theme.Mint, () => block.OnCollectPressed(), width: 260, height: 62).At(0, -44)
            ),
        };
        Ui.Box(
                "Buttons",
                WIDTH,
                HEIGHT,
                block.m_doubleButton.m_visual,
                block.m_tripleButton.m_visual,
                block.m_collectButton.m_visual
            )
            .With(block);
        return block;
    }

    /// <summary>
    /// Gathers the three handles on one button: its label, its Button component and the object to
    /// show or hide.
    /// </summary>
    static VideoEarningsButtons.ButtonConfig Parts(SceneObject button) =>
        new()
        {
            m_text = button.Label(),
            m_button = button.Get<Button>(),
            m_visual = button.PoppingIn().Hidden(),
        };
}
