/*
 * Acts as a finger on a headless display and checks which buttons click, which one is selected and
 * how a list scrolls. Patch makes a visible rectangle with components on it, Show puts such
 * objects on a canvas, and the host sends presses at points or to buttons found by name.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine.Ui;

public class UiInputTests
{
    /// <summary>
    /// A patch without a position of its own is centred here, so one that is 100 wide reaches from
    /// x = 220 to 320.
    /// </summary>
    static readonly Vector2 s_middle = new(270, 480);

    static SceneObject Patch(string name, float width, float height, params Component[] components) =>
        new SceneObject(name).With([new UiRect { Size = new(width, height) }, new Image(), .. components]);

    static SceneObject Show(params SceneObject[] children) =>
        new SceneObject("Canvas").With(new Canvas()).With(children).Spawn();

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOnItselfAndStaysSelectedUntilAPressElsewhere() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var clicks = 0;
            var button = Patch("Go", 100, 100, new Button(() => clicks++));
            Show(button);

            host.FingerDown(s_middle);
            // Selection comes with the press, the click not before the release.
            Assert.Equal((0, button), (clicks, UiInput.Selected));
            host.FingerUp();
            Assert.Equal((1, button), (clicks, UiInput.Selected));

            host.FingerDown(s_middle);
            // Slides off the button before letting go, which must cancel the click.
            host.MoveFinger(Vector2.One);
            host.FingerUp();
            host.FingerDown(s_middle);
            // A pause in mid-press must let go of the button without a click, or it would stay
            // pressed after resuming.
            host.Pause();
            host.Resume();
            host.Step();
            Assert.Equal(1, clicks);
            Assert.False(button.Get<Button>().IsPressed);

            host.Click(Vector2.One);
            Assert.Null(UiInput.Selected);
        });

    [Fact]
    public void SortingGroupsAndMasksDecideWhoGetsAPress() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Canvas.SortingLayers.AddRange(["Low", "High"]);
            var (group, mask) = (new UiGroup(), new UiMask { IsEnabled = false });
            // The later sorting layer wins over the order of 9 that Under has within the lower
            // layer.
            var cover = Patch("Cover", 100, 100, new Button(), new Canvas { SortingLayer = "High" });
            var holder = Patch("Holder", 10, 10, group, mask).With(cover);
            // Puts Cover at 250 to 350 and Under at 220 to 320, so each lies over the middle of
            // the other.
            holder.Get<UiRect>().Position = new(30, 0);
            Show(holder, Patch("Under", 100, 100, new Button(), new Canvas { SortingLayer = "Low", SortingOrder = 9 }));
            string Pressable() => string.Join(",", host.PressableButtons.Select(button => button.Owner.Name));

            Assert.Equal("Cover", Pressable());
            Assert.Throws<InvalidOperationException>(() => host.Press("Under"));
            // A group that isn't interactable still blocks: Cover can't be pressed but keeps
            // presses from Under. That ends when BlocksPresses is off.
            group.IsInteractable = false;
            Assert.Equal("", Pressable());
            (group.IsInteractable, group.BlocksPresses) = (true, false);
            Assert.Equal("Under", Pressable());
            (group.BlocksPresses, mask.IsEnabled) = (true, true);
            Assert.Equal("Under,Cover", Pressable());
        });

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndItSettlesAtItsEnd() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var clicks = 0;
            var row = Patch("Row", 0, 100, new RowLayout { FitsContent = true })
                .With(Enumerable.Range(0, 6).Select(i => Patch($"Cell{i}", 100, 100, new Button(() => clicks++))));
            var scroll = new ScrollView { Content = row.Get<UiRect>(), IsHorizontal = true };
            Show(Patch("List", 300, 100, new UiMask(), scroll).With(row));
            // Six cells of 100 don't fit the list's 300, and the mask keeps presses from the last
            // one until it is scrolled in.
            Assert.False(host.CanPress("Cell5"));

            host.FingerDown(s_middle);
            // Drags left by 240 in small moves, starting on a cell, whose button must not click on
            // release.
            for (var i = 1; i <= 6; i++)
                host.MoveFinger(s_middle - new Vector2(40 * i, 0));
            host.FingerUp();
            // Gives the list time to come to rest. It spans 120 to 420, so the row's right edge
            // has to end at 420.
            host.RunFor(2);

            Assert.Equal(0, clicks);
            Assert.Equal(420, row.Get<UiRect>().ScreenRect.Max.X, 0.1f);
            host.Press("Row/Cell5");
            Assert.Equal(1, clicks);
        });
}
