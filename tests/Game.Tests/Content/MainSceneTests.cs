using Hearthline.Content;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Game.Tests.Content;

public sealed class MainSceneTests
{
    [Fact]
    public void The_shipped_content_boots_and_the_shared_runner_moves_the_crate()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        host.Boot(GameContent.FirstScene);
        var crate = SceneManager.ActiveScene.RootObjects.Single(o => o.Name == "Crate").Transform;
        var start = crate.Position;

        host.Step(30);
        Assert.NotEqual(start.X, crate.Position.X);
        Assert.Single(SceneObject.FindAll<Utilities.RoutineHandler>());
    }
}
