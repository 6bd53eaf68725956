using static GameManager;

namespace Frostivo.Content;

/// <summary>A few words above the cake that say what to do now.</summary>
sealed class StagePrompt(Label words, Image icon) : Component
{
    const string POP = "Pop";

    bool m_isBaked;
    bool m_isTrimmed;
    string m_key = "";

    /// <summary>
    /// Whether it has something to say: not over a hint, nor at the end, nor once the top is trimmed, while the cake
    /// goes to its plate and the next stage is set up.
    /// </summary>
    bool IsShown =>
        !ControlFTUE.IsShowing()
        && GameManager.Instance.CurrentStageType() switch
        {
            StageType.END => false,
            StageType.DOUGH => !m_isTrimmed,
            _ => true,
        };

    public static SceneObject Build()
    {
        var (words, icon) = (Ui.Text("", 22, 220), Ui.Picture(null, 54));
        words.Label().Wraps = false;
        var plate = Ui.Box("Plate", 280, 44, Ui.Plate(44), words.At(18, 2), icon.Pin(Align.Left, 16, 4));
        var prompt = new StagePrompt(words.Label(), icon.Image());
        return Ui.Box("Prompt", 0, 0, plate)
            .Pin(Align.Top, 8, -238)
            .With(
                new Animator(
                    new Clip("Still"),
                    new Clip(POP).Scale(plate, Keys.From(0.7f).To(1, 0.35f, Ease.Overshoot))
                ),
                prompt,
                new Fader(() => prompt.IsShown)
            );
    }

    protected override void OnCreate()
    {
        GameplayEvents.EndBaking += NoteBaked;
        UntilDestroyed(() => GameplayEvents.EndBaking -= NoteBaked);
        GameplayEvents.SoapCuttingFinished += NoteTrimmed;
        UntilDestroyed(() => GameplayEvents.SoapCuttingFinished -= NoteTrimmed);
    }

    protected override void OnUpdate()
    {
        var (key, picture) = GameManager.Instance.CurrentStageType() switch
        {
            StageType.DOUGH when m_isBaked => ("FTUE.DragCut", Icons.Knife),
            StageType.DOUGH => ("InGame.Fill", Icons.PipingBag),
            StageType.GLAZING => ("InGame.Pour", Icons.Jug),
            StageType.ICING => (
                GameManager.Instance.IsShopLevel() ? "GameScreen.Decorate" : "InGame.Line",
                Icons.PipingBag
            ),
            StageType.SPRINKLES => ("InGame.Shake", Icons.Shaker),
            _ => (m_key, icon.Sprite),
        };
        if (key == m_key)
            return;
        (m_key, words.Text, icon.Sprite) = (key, Velora.GetLocalisedText(key), picture);
        Owner.Get<Animator>().Play(POP);
    }

    void NoteBaked() => m_isBaked = true;

    void NoteTrimmed() => m_isTrimmed = true;
}
