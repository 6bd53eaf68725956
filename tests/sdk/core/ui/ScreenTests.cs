/*
 * Drives the screen stack through short scripts of words and compares the canvas's children with
 * an expected picture. A row's words are looked up in a table of actions on ScreenManager, which
 * builds every screen from one registered template. The stack count and current screen must then
 * agree with the children.
 */
using Frostivo.Engine.Headless;
using VLUserInterface;

namespace Frostivo.Tests.Sdk.Core.Ui;

public class ScreenTests
{
    /// <summary>
    /// Letters follow the order of creation. In the level1 row with three pushes, D replaces B and
    /// everything above it, leaving A hidden below. Replacing on an empty stack just adds a screen,
    /// and a surplus pop does nothing.
    /// </summary>
    [Theory]
    [InlineData("push push", "(A) B")]
    [InlineData("push behind", "B (A)")]
    [InlineData("push push replace", "(A) C")]
    [InlineData("replace", "A")]
    [InlineData("push push all", "C")]
    [InlineData("push push push level1", "(A) D")]
    [InlineData("push level1", "(A) B")]
    [InlineData("push push pop", "A")]
    [InlineData("push pop pop", "")]
    public void OnlyTheTopScreenShowsAndThoseThatLeftAreGone(string steps, string hiddenInBrackets) =>
        Fresh.Run(
            steps,
            hiddenInBrackets,
            static (steps, expected) =>
            {
                using var host = new HeadlessHost();
                var canvas = new SceneObject().Spawn().Add<Canvas>();
                var screens = ScreenManager.Instance;
                screens.SetRootCanvas(canvas);
                var name = 'A';
                Resources.RegisterTemplate("Screen", () => new SceneObject($"{name++}").With(new Screen()));
                Dictionary<string, Action> actions = new()
                {
                    ["push"] = () => screens.PushScreen("Screen"),
                    ["behind"] = () => screens.PushScreen("Screen", pushBehind: true),
                    ["replace"] = () => screens.ReplaceScreen("Screen"),
                    ["all"] = () => screens.ReplaceAllScreens("Screen"),
                    ["level1"] = () => screens.ReplaceScreenAtStackLevel("Screen", 1),
                    ["pop"] = screens.PopScreen,
                };

                foreach (var step in steps.Split(' '))
                    actions[step]();
                host.Step();

                var children = canvas.Owner.Children;
                Assert.Equal(expected, string.Join(' ', children.Select(s => s.IsActive ? s.Name : $"({s.Name})")));
                Assert.Equal(children.Count, screens.GetScreenStackCount());
                // SingleOrDefault throws if two screens are active, and gives null for an empty
                // stack, where no current screen is expected either.
                Assert.Same(children.SingleOrDefault(screen => screen.IsActive), screens.GetCurrentScreen()?.Owner);
            }
        );
}
