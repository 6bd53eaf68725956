/*
 * Builds the progress reward pop-up as two views in one frame: the meter with its wrapped present,
 * and the bundle of prizes with its buttons. Build makes the parts first, then hands them to
 * PopUpProgressRewardMervik, which receives both views and the images to fill. Meter does the same
 * for ProgressRewardItem and its animations. The prizes and recipes spring in one after another
 * through delays that SpringingIn is given.
 */
using VLGameplay;

namespace Frostivo.Content;

/// <summary>A present that takes on colour as the meter fills, and bursts into the bundle when it is full.</summary>
static class ProgressRewardPopUp
{
    const float WIDTH = 440;
    const float TILE = 98;
    const int RECIPES = 3;

    public static SceneObject Build()
    {
        // The buttons need the pop-up and the pop-up needs the buttons, so the variable is filled
        // last. The click handlers must stay lambdas that read it when run; naming its methods
        // directly would use null while building.
        PopUpProgressRewardMervik popUp = null!;
        var meter = Meter();
        var shelf = Tile("DisplaySpace", Theme.Butter, 0, out var shelfIcon);
        var icing = Tile("Icing", Theme.Blush, 1, out var icingIcon);
        var topping = Tile("Topping", Theme.Mint, 2, out var toppingIcon);
        var tray = Tile("Tray", Theme.Sky, 3, out var trayIcon);
        // The shelf's picture is fixed here. The other three tiles start without a sprite, and
        // their images go to the pop-up.
        shelfIcon.Sprite = Icons.Shop;

        SceneObject[] recipes = [.. Enumerable.Range(0, RECIPES).Select(Recipe)];
        var comingUp = Ui.Column(
            "Recipes",
            WIDTH,
            8,
            Ui.Text("PopUpProgressReward.Recipes", 22),
            Ui.Row("Row", 104, 12, recipes)
        );
        var video = Ui.Picture(Icons.Video, 46).Pin(Align.Left, 48, 3);
        var claim = Ui.Button("Claim", "PopUpProgressReward.Claim", Theme.Mint, () => popUp.OnRewardVideoClicked());
        claim.FindChild("Face")!.With(video);
        var noThanks = Ui.TextButton("NoThanks", "Generic.NoThanks", () => popUp.OnNoThanksPressed()).Hidden();
        var bundle = Ui.Column(
            "Bundle",
            WIDTH,
            16,
            Ui.Text("PopUpProgressReward.NewUnlock", 30),
            Ui.Row("Prizes", TILE + 28, 8, shelf, icing, topping, tray),
            comingUp,
            claim,
            noThanks
        );

        // The recipe panels and their images come from the same array, so an index means the same
        // recipe in both lists.
        popUp = new PopUpProgressRewardMervik
        {
            m_progressRewardItem = meter,
            m_rewardedVideoButton = claim,
            m_noThanksButton = noThanks,
            m_progressPopUp = meter.Owner,
            m_unlockPopUp = bundle,
            m_newShelfText = shelf,
            m_newShelfIcon = shelfIcon,
            m_newIcing = icing,
            m_icingIcon = icingIcon,
            m_newTopping = topping,
            m_toppingIcon = toppingIcon,
            m_newTray = tray,
            m_trayIcon = trayIcon,
            m_newRecipesUnlocked = comingUp,
            m_nextImageParents = recipes,
            m_nextImages = [.. recipes.Select(recipe => recipe.FindChild("Picture")!.Image())],
            m_noThanks = noThanks,
            m_videoIcon = video,
        };
        return new PopUpFrame("PopUpProgressReward.Title", width: WIDTH + 20).With(meter.Owner, bundle).Build(popUp);
    }

    static ProgressRewardItem Meter()
    {
        const float SIZE = 190;
        // A dark, translucent copy of the gift lies over the present, and its fill decides how
        // much of the present stays covered. If the present gets another sprite, the cover needs
        // the same one to match its outline.
        var cover = Ui.Picture(Icons.Gift, SIZE).Named("Cover").Tinted(Theme.Cocoa with { A = 0.72f });
        cover.Image().Fill = ImageFill.Down;
        var present = Ui.Picture(null, SIZE).With(cover);
        var percentage = Ui.Heading("", 28, 200).At(0, 1);
        var bar = Ui.Bar("Bar", 340, 46, Theme.Mint, out var fill).With(percentage);
        var view = Ui.Column(
            "Meter",
            WIDTH,
            18,
            Ui.Box("Present", SIZE, SIZE + 20, Ui.Rays(SIZE * 1.7f), present),
            bar
        );

        // Four waves of 0.16 s last 0.64 s, exactly as long as the present takes to swell to 1.2;
        // it then shrinks away in 0.2 s.
        var shake = Keys.Wave(Vector3.UnitZ * 9, 0.16f).Repeat(4);
        var animator = view.Animated(
            new Clip("Null"),
            new Clip(ProgressRewardItem.STILL_LOCKED_ANIM)
                .Turn(present, Keys.Wave(Vector3.UnitZ * 5, 0.3f).Repeat(2))
                .Scale(percentage, Keys.From(1).To(1.3f, 0.12f).To(1, 0.3f)),
            new Clip(ProgressRewardItem.UNLOCKED_ANIM)
                .Turn(present, shake)
                .Scale(present, Keys.From(1).To(1.2f, 0.64f).To(0, 0.2f, Ease.Anticipate))
        );
        return view.Add(
            new ProgressRewardItem
            {
                m_displayImage = present.Image(),
                m_fillImageDisplay = cover.Image(),
                m_fillImageBar = fill,
                m_progressDisplayText = percentage.Label(),
                m_uiAnimator = animator,
            }
        );
    }

    static SceneObject Tile(string key, Colour colour, int order, out Image icon)
    {
        var picture = Ui.Picture(null, TILE - 18);
        icon = picture.Image();
        // The box is 28 higher than the plate. Raising the plate by half of that brings its top
        // edge to the box's, 14 + 49 = 63, and leaves the strip below for the caption.
        var plate = Ui.Panel("Plate", TILE, TILE, colour.Light(0.45f), 24).With(picture).At(0, 14);
        var caption = Ui.Text($"PopUpProgressReward.{key}", 16, TILE + 4).At(0, -TILE / 2);
        caption.Label().Wraps = false;
        return Ui.Box(key, TILE, TILE + 28, plate, caption).SpringingIn(0.1f * order);
    }

    /// <summary>
    /// Starts at 0.4 s because the four prize tiles take the delays 0 to 0.3 s.
    /// </summary>
    static SceneObject Recipe(int order) =>
        Ui.Panel("Recipe", 104, 104, Ui.Well, 24).With(Ui.Picture(null, 94)).SpringingIn(0.4f + 0.1f * order);

    static SceneObject SpringingIn(this SceneObject part, float delay) =>
        part.With(
            new Animator(new Clip("Spring in").Scale(part, Keys.From(0).Hold(delay).To(1, 0.3f, Ease.Overshoot)))
            {
                // Keeps the entrance independent of the game's time scale.
                UsesUnscaledTime = true,
            }
        );
}
