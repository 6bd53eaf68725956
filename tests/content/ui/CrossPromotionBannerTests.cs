/*
 * Shows the cross-promotion banner in the shop and checks that it stays within its strip at the
 * bottom of the screen, where it may not overlap the shop's sign or a button that can be pressed.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using VLCore;

namespace Frostivo.Tests.Content.Ui;

public sealed class CrossPromotionBannerTests
{
    [Fact]
    public void TheBannerKeepsToItsStripClearOfTheStartScreensSignAndButtons() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToShop();
            Hubrix.CrossPromotion.Display.ShowCrossPromotionBanner(null, null);
            game.RunFor(0.5);

            var view = Scene.Find<VLCrossPromotion.UI.CrossPromotionBanner>()!.Owner;
            var banner = view.FindChild("Advert")!.Get<UiRect>().ScreenRect;
            // Screen heights count up from the bottom edge, so the strip runs from 0 to
            // BANNER_HEIGHT.
            Assert.True(banner is { Min.Y: >= 0, Max.Y: <= SampleAdverts.BANNER_HEIGHT }, $"The banner is at {banner}");

            // The name alone may not be unique, so the parent's name is asked for too; Single
            // fails if the sign is renamed or doubled.
            var sign = Scene
                .FindAll<UiRect>()
                .Single(rect => rect.Owner.Name == "Sign" && rect.Owner.Parent!.Name == "Serve");
            List<(string Name, Rect Area)> shown =
            [
                (sign.Owner.ToString(), sign.ScreenRect),
                .. game
                    .PressableButtons.Where(button => !button.Owner.IsWithin(view))
                    .Select(button => (button.Owner.ToString(), button.UiRect.ScreenRect)),
            ];
            Assert.All(
                shown,
                part =>
                    Assert.True(
                        part.Area.Intersect(banner).IsEmpty,
                        $"{part.Name} at {part.Area} meets the banner at {banner}"
                    )
            );
        });
}
