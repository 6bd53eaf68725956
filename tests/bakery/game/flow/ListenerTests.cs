/*
 * Finds static events that still hold handlers of destroyed components, which would be called
 * after their scene is gone. A level with all three ingredients is played so that the components
 * of every stage get to listen, the scene is loaded again to destroy them, and DestroyedListeners
 * then reads the static delegate fields by reflection. Handlers that are static methods have no
 * target and are passed over.
 */
using System.Reflection;
using Frostivo.Content;
using VLCore.Events;

namespace Frostivo.Tests.Bakery.Game.Flow;

public sealed class ListenerTests
{
    [Fact]
    public void NoEventOutlivesAComponentThatListenedToIt() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze icing topping");
            game.PlayLevel();
            Scene.Load(MainScene.NAME);
            game.RunFor(1);

            Assert.Empty(DestroyedListeners());
        });

    /// <summary>Each handler of a destroyed component that a static event still holds.</summary>
    static IEnumerable<string> DestroyedListeners() =>
        from assembly in new[] { typeof(Component).Assembly, typeof(CoreEvents).Assembly, typeof(GameManager).Assembly }
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where typeof(Delegate).IsAssignableFrom(field.FieldType)
        from handler in (field.GetValue(null) as Delegate)?.GetInvocationList() ?? []
        where handler.Target is Component { IsDestroyed: true }
        select $"{type.Name}.{field.Name}: {handler.Target}";
}
