/*
 * Assembles the prize-box pop-up and the models for its cells. PopUp gives the kit's component two
 * grids, together with Chest and Key as templates to fill them. Chests, keys and the more-keys
 * button carry clips under the kit's own state names, and clips hand over to one another by name,
 * so a name passed to Then must belong to a clip on the same animator.
 */
using VLCore.UI;
using VLGameplay;
using static VLGameplay.PrizeBoxCell;
using static VLGameplay.PrizeBoxKeyCell;

namespace Frostivo.Content;

/// <summary>The prize box with its chests and keys.</summary>
static class PrizeBox
{
    const float CELL = 112;
    const float KEY = 76;
    /// <summary>
    /// Three chests and the two gaps of 10 between them: 356.
    /// </summary>
    const float WIDTH = 3 * CELL + 20;

    public static SceneObject PopUp()
    {
        // The buttons are needed to build the box, yet call it when pressed. Their lambdas capture
        // the variable, which is filled by the time anyone can press.
        PopUpPrizeBox box = null!;
        var best = Ui.Hero(Icons.Gift, 76).Pin(Align.Left, 76);
        var moreKeys = Ui.VideoButton("More keys", "PrizeBox.MoreKeys", () => box.OnMoreKeysPressed()).At(0, 22);
        var close = Ui.TextButton("NoThanks", "Generic.NoThanks", () => box.OnClosePrizePopUpPressed()).At(0, -46);
        box = new PopUpPrizeBox
        {
            m_cell = new(Chest),
            m_key = new(Key),
            m_cellGrid = Ui.Grid("Chests", 3, new(CELL), 10),
            m_keyGrid = Ui.Grid("Keys", 3, new(KEY), 8).At(0, -10),
            m_moreKeys = moreKeys,
            m_moreKeysAnim = Beckoning(moreKeys),
            m_closeButton = close.FadingIn(),
            m_bestUnlock = best.FindChild("Icon")!.Image(),
            m_bestFallback = Icons.Coins,
        };

        var caption = Ui.Text("PrizeBox.TopPrize", 30, 200).Pin(Align.Right, -124);
        var hint = Ui.Text("PrizeBox.Hint", 22).At(0, 46).With(new ShownWithChildrenOf(box.m_keyGrid));
        return new PopUpFrame("PrizeBox.Title")
            .With(
                Ui.Box("Top prize", WIDTH, 84, best, caption),
                box.m_cellGrid,
                Ui.Box("Footer", WIDTH, 124, hint, box.m_keyGrid, moreKeys, close)
            )
            .Build(box);
    }

    /// <summary>
    /// The intro grows the button from 0.4 to full size and passes to the looping pulse. A wave
    /// swings about zero, so 1 is added to keep the scale between 0.97 and 1.03.
    /// </summary>
    static UIAnimator Beckoning(SceneObject button) =>
        button.Animated(
            new Clip(PopUpPrizeBox.ANIM_DOUBLEBUTTON_INTRO)
                .Scale(button, Keys.From(0.4f).To(1, 0.3f, Ease.Overshoot))
                .Then(PopUpPrizeBox.ANIM_DOUBLEBUTTON_PULSE),
            new Clip(PopUpPrizeBox.ANIM_DOUBLEBUTTON_PULSE)
                .Scale(button, Keys.Wave(0.03f, 1.2f).Select(wave => 1 + wave))
                .Loop()
        );

    static SceneObject Chest()
    {
        // The seconds for which the shut chest shakes before it gives way to the open one.
        const float RATTLE = 0.3f;

        PrizeBoxCell cell = null!;
        var shut = Ui.Picture(Icons.Chest, 96).At(0, 3);
        var open = Ui.Picture(Icons.ChestOpen, 96).At(0, 3).Hidden();
        var amount = Ui.Heading("", 28, 96).At(0, -24);
        var coins = Ui.Box("Coins", CELL, CELL, Ui.Picture(Icons.Coins, 58).At(0, 16), amount).Hidden();
        var picture = Ui.Picture(null, 62).At(0, 20);
        var item = Ui.Box("Item", CELL, CELL, picture, Ui.Picture(Icons.Sparkle, 30).At(38, 38)).Hidden();
        var well = Ui.Panel("Well", CELL, CELL, Ui.Well, 24);
        var chest = Ui.Pressable("Chest", CELL, CELL, () => cell.OnPress(), well, shut, open, coins, item);

        // Two shakes of 0.15 seconds fill the rattle. The prize is held at scale 0 meanwhile, then
        // grows for 0.35 seconds, so it reaches full size at 0.65.
        Clip Opening(string state, SceneObject prize, string then) =>
            new Clip(state)
                .Turn(shut, Keys.Wave(Vector3.UnitZ * 9, RATTLE / 2).Repeat(2))
                .Show(shut, 0, RATTLE)
                .Show(open, RATTLE)
                .Show(prize, RATTLE)
                .Scale(prize, Keys.From(0).Hold(RATTLE).To(1, 0.35f, Ease.Overshoot))
                .Then(then);
        // Sets the visibility of all three objects itself, so it looks right without relying on
        // what Opening left behind.
        Clip Opened(string state, SceneObject prize) =>
            new Clip(state)
                .Show(shut, false)
                .Show(open, true)
                .Show(prize, true)
                .Move(prize, Keys.Wave(Vector3.UnitY * 1.5f, 2))
                .Loop();

        cell = new PrizeBoxCell
        {
            m_prizeAmount = amount.Label(),
            m_prizeImage = picture.Image(),
            m_anim = chest.Animated(
                new Clip(ANIM_PRIZECHESTCELL_DEFAULT),
                new Clip(ANIM_PRIZECHESTCELL_IDLESHAKE).Turn(shut, Keys.Wave(Vector3.UnitZ * 6, 0.2f).Repeat(3)),
                Opening(ANIM_PRIZECHESTCELL_CHESTOPEN, coins, ANIM_PRIZECHESTCELL_CHESTOPENLOOP),
                Opened(ANIM_PRIZECHESTCELL_CHESTOPENLOOP, coins),
                Opening(ANIM_PRIZECHESTCELL_TOPPRIZEOPEN, item, ANIM_PRIZECHESTCELL_TOPPRIZELOOP),
                Opened(ANIM_PRIZECHESTCELL_TOPPRIZELOOP, item)
            ),
        };
        return chest.With(cell);
    }

    static SceneObject Key()
    {
        var picture = Ui.Picture(Icons.Key, KEY);
        var key = Ui.Box("Key", KEY, KEY, picture);
        // The clips move the picture and leave alone the outer box, which the grid places. An
        // awarded key spins in and settles into idling; a locked one is dimmed.
        var animator = key.Animated(
            new Clip(ANIM_PRIZECHEST_KEYIDLE).Turn(picture, Keys.Wave(Vector3.UnitZ * 5, 1.8f)).Loop(),
            new Clip(ANIM_PRIZECHEST_KEYAWARDED)
                .Scale(picture, Keys.From(0).To(1, 0.5f, Ease.Overshoot))
                .Turn(picture, Keys.From(0, 0, 180).To(Vector3.Zero, 0.5f, Ease.Out))
                .Then(ANIM_PRIZECHEST_KEYIDLE),
            new Clip(ANIM_PRIZECHEST_KEYLOCKED).Set(alpha => picture.Image().Alpha = alpha, 0.3f, rest: 1),
            new Clip(ANIM_PRIZECHEST_KEYUNLOCKED)
        );
        return key.With(new PrizeBoxKeyCell { m_anim = animator });
    }

    /// <summary>Lets its label be seen only while another object has an active child.</summary>
    sealed class ShownWithChildrenOf(SceneObject parent) : Component
    {
        /// <summary>
        /// Hides the label through its alpha and not by deactivating the owner, because an inactive
        /// object would get no further updates and could not show itself again.
        /// </summary>
        protected override void OnLateUpdate() =>
            Owner.Get<Label>().Alpha = parent.Children.Any(static child => child.IsActive) ? 1 : 0;
    }
}
